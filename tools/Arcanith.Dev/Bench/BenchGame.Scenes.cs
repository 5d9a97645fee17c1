using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Arcanith.Dev;

/// <summary>The steady scenes of the modes, the chat and the companions, each played and painted as the battle is.</summary>
internal sealed partial class BenchGame
{
    /// <summary>Lines of the chat in four scripts, each sent with a count so that every message is a new text.</summary>
    private static readonly (string Name, string Text)[] ChatLines =
    [
        ("Ayla", "anyone past floor 50 yet? the boss hits hard"),
        ("민준", "50층 보스 어렵네요 같이 하실 분"),
        ("Мира", "Привет всем! Кто в гильдию?"),
        ("小龙", "大家好，今天的排名首领很强"),
    ];

    /// <summary>
    /// Frames of arena duels against the server's fighters, measured only while a duel is fought: when one ends, its
    /// result is taken and the next match is started, unmeasured, until the frames are counted.
    /// </summary>
    public double DuelFrameMs(int frames)
    {
        game.App.MakeCurrent();
        BasicData.UserPosition = 1;
        BasicData.maxDificulty = Math.Max(BasicData.maxDificulty, 1);
        var arena = PvPUIControl.current;
        var measured = TimeSpan.Zero;
        var watch = new Stopwatch();
        for (var counted = 0; counted < frames; )
        {
            StartDuel(arena);
            while (counted < frames && arena.Duel is { Outcome: null })
            {
                watch.Restart();
                Frame();
                measured += watch.Elapsed;
                counted++;
            }
            if (counted < frames)
                EndDuel(arena);
        }
        return measured.TotalMilliseconds / frames;
    }

    /// <summary>Opens the arena, starts a match and plays through the ready show to the first blow.</summary>
    private void StartDuel(PvPUIControl arena)
    {
        PvPData.current.TicketCount = FormulaData.pvpTicketMax;
        arena.Show();
        game.PlayUntil(() => arena.Shown, withinSeconds: 30);
        if (!arena.PvPStartBtnClciked())
            throw new InvalidOperationException("The arena did not start a match.");
        game.PlayUntil(() => arena.Duel is not null || game.Dialog is not null, withinSeconds: 60);
        if (arena.Duel is null)
            throw new InvalidOperationException("The arena found no fighter: " + game.Dialog);
        // The fade and the ready show, painted: the frames measured are of the fight.
        for (var frame = 0; frame < Clock.StepsPerSecond * 4; frame++)
            AnsweredFrame();
    }

    private void EndDuel(PvPUIControl arena)
    {
        game.PlayUntil(() => PvPResultControl.current.NowThisPanelShow, withinSeconds: 60);
        PvPResultControl.current.OkBtnClicked();
        game.Play(0.5);
        if (PvPRankUpControl.current.NowThisPanelShow)
            PvPRankUpControl.current.OkBtnClicked();
        game.PlayUntil(() => !arena.InMatch, withinSeconds: 60);
    }

    /// <summary>
    /// Frames of the full chat open while it fills: fifty messages in four scripts arrive over the frames measured,
    /// each a text the chat has not shown before.
    /// </summary>
    public double ChatFrameMs(int frames)
    {
        game.App.MakeCurrent();
        if (GameData.UserName.Length == 0)
            GameData.UserName = "Bencher";
        ChatAreaControl.current.ShowTotalChat();
        Frames(Clock.StepsPerSecond);
        if (!ChatAreaControl.current.NowThisPanelShow)
            throw new InvalidOperationException("The full chat did not open.");
        const int messages = 50;
        var every = Math.Max(1, frames / messages);
        var chat = ChattingManager.current;
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % every == 0)
            {
                var n = frame / every;
                var (name, text) = ChatLines[n % ChatLines.Length];
                chat.Received(
                    JsonSerializer.Serialize(
                        new MessageData
                        {
                            name = name,
                            message = text + " " + n.ToString(CultureInfo.InvariantCulture),
                            scope = SocketCommand.NormalScope,
                            lv = n % 25,
                            userID = "bench" + name,
                        }
                    )
                );
            }
            Frame();
        }
        var mean = watch.Elapsed.TotalMilliseconds / frames;
        ChatAreaControl.current.TotalChatOff();
        Frames(Clock.StepsPerSecond);
        return mean;
    }

    /// <summary>Frames of the companions' page with every pet owned, its grid scrolled to and fro.</summary>
    public double CompanionsFrameMs(int frames)
    {
        game.App.MakeCurrent();
        var pets = PetData.current;
        foreach (var pet in Enum.GetValues<Pet>())
            pets.AddPetPiece(pet, 1);
        game.Tap("companions");
        game.Play(1);
        game.Tap("companions pets");
        game.Play(1);
        var grid = Scene
            .Active.Root.Descendants()
            .OfType<VirtualGrid<PetCell>>()
            .FirstOrDefault(grid => grid.Name == "pet grid");
        if (grid is null)
            throw new InvalidOperationException("The pets' grid is not on screen.");
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            // Down and back up, a slow drag's pace, so that rows come and go.
            var span = Math.Max(grid.MaxOffset, 1);
            var at = frame * (ScrollPerFrame / 4) % (2 * span);
            grid.ScrollTo(at <= span ? at : 2 * span - at);
            Frame();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}

internal sealed partial class BenchGame
{
    /// <summary>The screens the longer play visits beside the panels: each opens in one frame and plays in the measured ones.</summary>
    private BenchPanel[] NewScreens()
    {
        var arena = PvPUIControl.current;
        var chat = ChattingManager.current;
        var said = 0;
        return
        [
            new(
                "chest",
                () => ChestControl.current.PetRareChestOpen(),
                () =>
                {
                    if (ChestResultControl.current.showthis)
                        ChestResultControl.current.ResultClose();
                },
                moment =>
                {
                    if (moment % ChestTapFrames != ChestTapFrames - 1 || ChestResultControl.current.showthis)
                        return false;
                    if (ChestControl.current.Showing)
                        ChestRewardEffectObject.current.EffectBackgroundClicked();
                    return true;
                },
                Seconds: 10
            ),
            new(
                "duel",
                () =>
                {
                    (BasicData.UserPosition, BasicData.maxDificulty) = (1, Math.Max(BasicData.maxDificulty, 1));
                    PvPData.current.TicketCount = FormulaData.pvpTicketMax;
                    arena.Show();
                },
                () =>
                {
                    AnswerResult(PvPResultControl.current);
                    AnswerResult(PvPRankUpControl.current);
                    if (arena.NowThisPanelShow)
                        arena.HideUI();
                },
                moment =>
                {
                    if (moment == Clock.StepsPerSecond && arena.Shown)
                        return arena.PvPStartBtnClciked();
                    return AnswerResult(PvPResultControl.current) || AnswerResult(PvPRankUpControl.current);
                },
                // The ready show, a match of twenty seconds at the most, and its result.
                Seconds: 29
            ),
            new(
                "ranking",
                () => RankingData.current.EnterBattle(),
                () => AnswerResult(RankingResultUIControl.current),
                moment => AnswerResult(RankingResultUIControl.current),
                Seconds: 26
            ),
            new(
                "chat",
                () =>
                {
                    if (GameData.UserName.Length == 0)
                        GameData.UserName = "Bencher";
                    ChatAreaControl.current.ShowTotalChat();
                },
                () => ChatAreaControl.current.TotalChatOff(),
                moment =>
                {
                    if (moment % 6 != 0)
                        return false;
                    var (name, text) = ChatLines[said % ChatLines.Length];
                    chat.Received(
                        JsonSerializer.Serialize(
                            new MessageData
                            {
                                name = name,
                                message = text + " " + (said++).ToString(CultureInfo.InvariantCulture),
                                scope = SocketCommand.NormalScope,
                                lv = said % 25,
                                userID = "bench" + name,
                            }
                        )
                    );
                    return true;
                },
                Seconds: 6
            ),
            new("companions", () => Tab("companions").Set(true), () => Tab("companions").Group?.Toggles[0].Set(true)),
        ];
    }

    /// <summary>A result panel on show is closed with its OK, as a player reads it and goes on.</summary>
    private static bool AnswerResult(UIPanelBack result)
    {
        if (!result.NowThisPanelShow)
            return false;
        switch (result)
        {
            case PvPResultControl duel:
                duel.OkBtnClicked();
                break;
            case PvPRankUpControl tier:
                tier.OkBtnClicked();
                break;
            case RankingResultUIControl ranking:
                ranking.OkBtnClicked();
                break;
        }
        return true;
    }

    private static Toggle Tab(string name) =>
        Scene.Active.Root.Descendants().OfType<Toggle>().First(toggle => toggle.Name == name);
}
