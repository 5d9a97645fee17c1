using System.Globalization;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>
/// The arena's panel and director: opening uploads the hero's record and shows the season's values; a match asks the
/// server for an opponent, checks its record, shows the ready show, runs the duel in game time, posts the outcome,
/// shows the result and ends back on the field. Every way out of a match ends in <see cref="PVPEnd"/>, so the player
/// is never left in the duel. The duel runs on this component, not on the panel's window, so closing the window (the
/// back key during a duel) never stops the countdown.
/// </summary>
public sealed partial class PvPUIControl : UIPanelBack
{
    /// <summary>From the matching reply to the first blow: the fade in, then the ready-and-fight show.</summary>
    public const float FadeSeconds = 1;
    public const float ReadyShowSeconds = 1.6f;

    /// <summary>The fade to black before the matching reply is shown lasts at least this long.</summary>
    public const float MatchingHold = 0.4f;

    /// <summary>
    /// The hit-point factor of both fighters by the player's position, from position 1; a position past the last
    /// entry takes the last. Chosen so that an even duel lasts about 20 to 60 seconds: with the sudden death growing
    /// from 20 s on, a duel's length follows the factor only slowly (twice the factor is some 8 to 12 s more), and
    /// heroes at one position differ more than that. Positions 6 to 9, the first 200 floors of difficulty 6, keep
    /// the factor of 5 (their even duels lasted 28 to 42 s); the positions after take it unmeasured.
    /// </summary>
    public static readonly int[] multiplyHp = [4, 4, 6, 5, 5, 5, 5, 5, 5];

    public static PvPUIControl current => Scene.Active.Get<PvPUIControl>();

    public HeroStat? heroS { get; private set; }

    /// <summary>The duel under way, or null.</summary>
    public PvPDuel? Duel { get; private set; }

    /// <summary>The last outcome the server took, with whether the tier rose.</summary>
    public (PvPDuel.Result Result, bool NewTier, int Tier)? LastResult { get; private set; }

    /// <summary>The panel's values are shown (a "complete" upload reply came).</summary>
    public bool Shown { get; private set; }

    /// <summary>A match is under way: from the start button to its end.</summary>
    public bool InMatch { get; private set; }

    /// <summary>The ready show is on: the fighters stand, the duel has not begun.</summary>
    public bool ReadyShowing => Duel is not null && readyLeft > 0;

    public event Action? Changed;

    private bool resultPosted;
    private float readyLeft;
    private float matchingAt;
    private long shownSecond = long.MinValue;

    /// <summary>During a match the back key has nothing to close and does not ask to quit: the duel goes on.</summary>
    protected override void Start() => UIPanelControl.CloseOnBackKey(() => InMatch && !NowThisPanelShow);

    protected override void Awake()
    {
        var layout = Layout();
        Node.Add(layout);
        BackgroundObject = layout;
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    private static PvPData Data => PvPData.current;

    private static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    private static string Version => BuildEdition.current.Version.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the arena: refused to a banned account and before the first floors are cleared.</summary>
    public void Show()
    {
        if (GameData.isBan && !GameData.banIgnore)
        {
            PlayerNotice.Dialog(null, Defaults(TextUnit.defaults.banUser), TextUnit.OK);
            return;
        }
        if (BasicData.UserPosition < 1 || BasicData.maxDificulty < 1)
        {
            PlayerNotice.Dialog("", Defaults(TextUnit.defaults.pvpLimitAlert), TextUnit.OK);
            return;
        }
        heroS = HeroStatus.hero.GetHeroPvPStat();
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._version] = Version,
            ["equip"] = ArenaRecord.Encode(heroS),
            ["matchingPoint"] = HeroStatus.hero.GetMatchingPoint().ToString(CultureInfo.InvariantCulture),
        };
        WebAccess.POST("saveUsersEquips", form, Opened, true);
    }

    private void Opened(WebResult result)
    {
        if (!result.IsSuccess)
            return;
        // A reply that does not read is told by this dialog alone, not by the reading's as well.
        if (ServerReply.Parse(result.results) is not { } reply || reply.Text("result") != "complete")
        {
            PlayerNotice.Dialog("", Defaults(TextUnit.defaults.nowMaintenance), TextUnit.OK);
            return;
        }
        var data = Data;
        if (reply.Object(WebKeys._pvpInfo) is { } info)
        {
            data.WinCount = Whole(info, "win");
            data.Rank = Whole(info, "ranking");
            data.LoseCount = Whole(info, "lose");
            data.DrawCount = Whole(info, "draw");
            data.Tier = Math.Clamp(Whole(info, "tier"), 0, PVPRewardObject.HighestTier);
            data.Score = Whole(info, WebKeys._pvpPoint);
            data.TicketCount = Whole(info, "ticket");
            data.nextTicketChargeTime = info.Number("ticketFullChargeTime");
        }
        data.seasonEndDate = reply.Number("seasonEndDate");
        data.pvpHistories.Clear();
        foreach (var row in reply.Array("history")?.OfType<JsonObject>() ?? [])
            data.pvpHistories.Add(
                new PVPHistory(
                    row.Text("userID"),
                    row.Text("againstID"),
                    Whole(row, "battleResult"),
                    Whole(row, WebKeys._pvpPoint),
                    row.Text("userName")
                )
            );
        Shown = true;
        if (NowThisPanelShow)
            OnShown();
        else
            ShowUIDrillDown();
        Changed?.Invoke();
    }

    /// <summary>Each opening shows the season's values as the last reply gave them.</summary>
    protected override void OnShown()
    {
        RefreshLabels();
        SetHistory();
    }

    /// <summary>The season's values as the last opening fetched them.</summary>
    private void RefreshLabels()
    {
        var d = Data;
        Flag.SetFlag(d.Tier, "");
        RankText.Text = d.Rank <= 0 ? "-" : d.Rank.ToString(CultureInfo.InvariantCulture);
        ScoreText.Text = d.Score.ToString(CultureInfo.InvariantCulture);
        WinText.Text = d.WinCount.ToString(CultureInfo.InvariantCulture);
        LoseText.Text = d.LoseCount.ToString(CultureInfo.InvariantCulture);
        DrawText.Text = d.DrawCount.ToString(CultureInfo.InvariantCulture);
        WinRateText.Text = WinRateLabel;
        TicketCountText.Text = TicketCountLabel;
        SetTime(TimeStamp.value);
    }

    /// <summary>One row for each past match, as many as the rows hold; the rest hidden.</summary>
    private void SetHistory()
    {
        var rows = Data.pvpHistories;
        for (var i = 0; i < HistoryRows.Length; i++)
        {
            var shown = i < rows.Count;
            HistoryRows[i].Active = shown;
            if (shown)
                HistoryRows[i].SetData(rows[i].userName, ArenaLooks.Result(rows[i].battleResult), rows[i].pvpPoint);
        }
        NoHistoryText.Active = rows.Count == 0;
    }

    /// <summary>The history rows as shown: name and points of each visible row.</summary>
    public IReadOnlyList<string> HistoryShown => [.. HistoryRows.Where(row => row.Active).Select(row => row.Shown)];

    private static int Whole(JsonObject row, string key) =>
        (int)Math.Clamp(row.Number(key), int.MinValue, int.MaxValue);

    /// <summary>"N / 10" of the server's tickets.</summary>
    public string TicketCountLabel => Data.TicketCount.ToString(CultureInfo.InvariantCulture) + " / 10";

    /// <summary>"MAX" when full, else the minutes and seconds to the next ticket.</summary>
    public string TicketChargeLabel(long now)
    {
        if (Data.TicketCount >= FormulaData.pvpTicketMax)
            return "MAX";
        var left = NextTicketIn(now);
        if (left <= 0)
            return "0:00";
        return string.Format(CultureInfo.InvariantCulture, "{0:#0}:{1:00}", left / 60, left % 60);
    }

    public string WinRateLabel
    {
        get
        {
            var d = Data;
            var total = d.WinCount + d.LoseCount + d.DrawCount;
            return total <= 0
                ? "0%"
                : ((float)d.WinCount / total * 100).ToString("N2", ArenaLooks.Culture(LanguageNeighbours.Chosen)) + "%";
        }
    }

    /// <summary>The start button: spends nothing here; the battle leads the hero off and calls <see cref="PreparePVP"/>.</summary>
    public bool PvPStartBtnClciked()
    {
        if (!Shown || InMatch || Data.TicketCount <= 0 || !DungeonControl.current.EntryOpen)
            return false;
        InMatch = true;
        resultPosted = false;
        DungeonControl.current.currentDungeon = DungeonControl.Dungeon.pvp;
        // The panel's window leaves; the field fades to black once the hero has left it, which a full bag holds back.
        InventoryFullAlert.current.MatchWaits(true);
        HideUI();
        Changed?.Invoke();
        return true;
    }

    public void PreparePVP()
    {
        if (!InMatch)
            return;
        InventoryFullAlert.current.MatchWaits(false);
        matchingAt = (float)Clock.Current.Time;
        ArenaDuelView.current.FadeOut(FadeSeconds);
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._version] = Version,
        };
        WebAccess.POST(WebKeys.pvpMatching, form, Matched, true);
    }

    private void Matched(WebResult result)
    {
        var data =
            result.IsSuccess && ServerReply.Parse(result.results) is { } reply && reply.Text("result") == "complete"
                ? reply.Object("data")
                : null;
        var enemy = data is null ? null : ArenaRecord.Read(ArenaRecord.Decode(BytesText(data.Object("data"))));
        if (data is null || enemy is null || heroS is null || ArenaRecord.Read(heroS.ToJson()) is not { } own)
        {
            PlayerNotice.Dialog(null, Defaults(TextUnit.defaults.getEnemyDataFail), TextUnit.OK, PVPEnd);
            return;
        }
        var d = Data;
        d.EnemyTier = Math.Clamp(Whole(data, "tier"), 0, PVPRewardObject.HighestTier);
        d.EnemyUserId = data.Text("userID");
        d.EnemyUserName = data.Text("userName");
        d.EnemyData = enemy.ToJson();
        var position = BasicData.UserPosition;
        var factor = position < 1 ? 10 : multiplyHp[Math.Min(position - 1, multiplyHp.Length - 1)];
        Duel = new PvPDuel(
            PvPStatus.From(own, factor),
            PvPStatus.From(enemy, factor),
            static (kind, speed) =>
                FormulaData.attackFrameRate(Items.Parse(kind, HeroControl.attackType.sword), (int)speed),
            Rng.Rules
        );
        // The fade to black is seen whole before the fighters show, however fast the reply came.
        readyLeft =
            Math.Max(0, MatchingHold - ((float)Clock.Current.Time - matchingAt)) + FadeSeconds + ReadyShowSeconds;
        AudioSourcePool.PlayBGM(music.pvp);
        // The player's own flag reads as its settings do: the nickname, or the guest name until one is chosen.
        var name = GameData.UserName.Length > 0 ? GameData.UserName : GameData.guestName;
        ArenaDuelView.current.Show(Duel, d.Tier, name, d.EnemyTier, ArenaLooks.Named(d.EnemyUserName), readyLeft);
        Changed?.Invoke();
    }

    /// <summary>The text of a byte container {"type", "data": [bytes]}, or null.</summary>
    private static string? BytesText(JsonObject? container)
    {
        if (container?["data"] is not JsonArray bytes || bytes.Count > 64 * 1024)
            return null;
        var text = new char[bytes.Count];
        for (var i = 0; i < bytes.Count; i++)
        {
            if (bytes[i] is not JsonValue value || !value.TryGetValue<int>(out var b) || b is < 0 or > 127)
                return null;
            text[i] = (char)b;
        }
        return new string(text);
    }

    protected override void Update()
    {
        if (NowThisPanelShow && TimeStamp.value != shownSecond)
        {
            shownSecond = TimeStamp.value;
            SetTime(shownSecond);
        }
        if (Duel is not { Outcome: null } duel)
            return;
        if (readyLeft > 0)
        {
            readyLeft -= Clock.Delta;
            if (readyLeft > 0)
                return;
            ArenaDuelView.current.FightStart();
        }
        duel.Advance(Clock.Delta);
        ArenaDuelView.current.Play(duel.TakeMoments());
        if (duel.Outcome is { } outcome && !resultPosted)
            PostResult(outcome);
    }

    /// <summary>
    /// Each second while the panel shows: the charge countdown, a ticket the server has recharged since, and the
    /// season's end. The count is rewritten whenever it changes.
    /// </summary>
    public void SetTime(long now)
    {
        var d = Data;
        if (d.TicketCount < FormulaData.pvpTicketMax && NextTicketIn(now) <= 0)
        {
            d.TicketCount = Math.Min(d.TicketCount + 1, FormulaData.pvpTicketMax);
            TicketCountText.Text = TicketCountLabel;
        }
        TicketChargeText.Text = TicketChargeLabel(now);
        SeasonEndText.Text = SeasonEndLabel(now);
    }

    /// <summary>
    /// Seconds to the next ticket: the full charge less an hour for each ticket after it. (The remainder of an hour
    /// would read 0 with a whole hour still to wait, and credit a ticket the server has not given.)
    /// </summary>
    private long NextTicketIn(long now) =>
        Data.nextTicketChargeTime - now - (FormulaData.pvpTicketMax - Data.TicketCount - 1) * 3600L;

    /// <summary>How long the season has left, or nothing once it is over or unknown.</summary>
    public string SeasonEndLabel(long now)
    {
        var left = Data.seasonEndDate - now;
        return left <= 0
            ? ""
            : string.Format(
                CultureInfo.InvariantCulture,
                Defaults(TextUnit.defaults.seasonEnd),
                NumberFormat.secToStringShort(left)
            );
    }

    private void PostResult(PvPDuel.Result outcome)
    {
        resultPosted = true;
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            ["againstID"] = Data.EnemyUserId,
            ["battleResult"] = outcome switch
            {
                PvPDuel.Result.win => "1",
                PvPDuel.Result.lose => "0",
                _ => "2",
            },
        };
        WebAccess.POST(WebKeys.pvpResult, form, r => ResultTaken(r, outcome), true);
    }

    private void ResultTaken(WebResult result, PvPDuel.Result outcome)
    {
        var reply = ServerReply.Read(result);
        var word = reply?.Text("result");
        if (word == "complete")
        {
            var d = Data;
            (d.b_tier, d.b_score, d.b_rank) = (d.Tier, d.Score, d.Rank);
            d.Tier = Math.Clamp(Whole(reply!, "tier"), 0, PVPRewardObject.HighestTier);
            d.Score = Whole(reply!, WebKeys._pvpPoint);
            d.Rank = Whole(reply!, "ranking");
            LastResult = (outcome, d.Tier - d.b_tier > 0, d.Tier);
            PvPResultControl.current.ShowResult(outcome, d.Tier - d.b_tier > 0, d.Tier);
            return;
        }
        if (word == "noTicket")
        {
            PlayerNotice.Dialog("", Defaults(TextUnit.defaults.noPVPTicket), TextUnit.OK, PVPEnd);
            return;
        }
        // A refusal, or a request that failed or timed out: the error is told and the duel still ends. A reply that
        // does not read has been told by its reading already, and is not told a second time.
        if (reply is not null || !result.IsSuccess)
            WebAccess.ServerError("");
        PVPEnd();
    }

    /// <summary>Ends the match view: the field comes back, the mode returns to the main battle, the hero walks on.</summary>
    public void PVPEnd()
    {
        if (!InMatch)
            return;
        InMatch = false;
        InventoryFullAlert.current.MatchWaits(false);
        Duel = null;
        readyLeft = 0;
        ArenaDuelView.current.End();
        DungeonControl.current.currentDungeon = DungeonControl.Dungeon.none;
        HeroControl.current.SpawnHero();
        Changed?.Invoke();
    }
}
