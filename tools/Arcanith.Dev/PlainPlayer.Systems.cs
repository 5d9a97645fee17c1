using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// The rest of the game, as a thrifty player plays it: the free and owned boxes and the stage chests (also those a
/// reward opens by itself), the pets, skins and charms worn and levelled (spare pieces turned into stones when the
/// companions are stuck), the day's login reward, one mode at a time while its tickets last (the boss dungeon, the
/// training, the summoner, the arena against the server's fighters, the ranking boss), and the guild's missions. Each use is counted by system, so that a system the player stops reaching
/// shows.
/// </summary>
internal sealed partial class PlainPlayer
{
    /// <summary>The nickname the player takes once the ranking and the guilds ask for one.</summary>
    public const string Nickname = "Plainplayer";

    private readonly Dictionary<string, int> uses = [];
    private int lastRewardDay = -1;
    private bool named;

    /// <summary>How often each system has been used so far.</summary>
    public IReadOnlyDictionary<string, int> Uses => uses;

    /// <summary>The guild of the server's own that takes anyone, which the player joins.</summary>
    private const string SeededGuild = "Wanderers";

    private void Used(string system)
    {
        uses[system] = uses.GetValueOrDefault(system) + 1;
        if (TimeStamp.value >= 0)
            lastUsed[system] = TimeStamp.value;
    }

    /// <summary>When each system was last used, in server time.</summary>
    private readonly Dictionary<string, long> lastUsed = [];

    /// <summary>
    /// The systems the game has kept shut at every look since <see cref="DayBegins"/> where the player was free to
    /// start a mode: the boss dungeon is refused on the first ten floors of a difficulty. A floor past the tenth seen
    /// only while another mode ran, or a dialog stood open, is not a day the player could have entered it.
    /// </summary>
    public IReadOnlySet<string> ShutAllDay => bossDungeonToday.Open > 0 ? Nothing : BossDungeonOnly;

    /// <summary>
    /// Today's free looks at which the boss dungeon was open, those of them without a ticket, and those at which the
    /// dungeon turned a ticket-holder away: on a day it missed, this says why.
    /// </summary>
    public (int Open, int NoTicket, int Refused) BossDungeonToday => bossDungeonToday;

    private static readonly IReadOnlySet<string> Nothing = new HashSet<string>();
    private static readonly IReadOnlySet<string> BossDungeonOnly = new HashSet<string> { BossDungeon };

    /// <summary>The name the boss dungeon's uses are counted under.</summary>
    public const string BossDungeon = "boss_dungeon";
    private (int Open, int NoTicket, int Refused) bossDungeonToday;

    /// <summary>A game day begins: what the game keeps shut is looked at afresh.</summary>
    public void DayBegins() => bossDungeonToday = default;

    private void PlaySystems(TestGame game)
    {
        PutAwayOnANewDay(game);
        CountLoginReward();
        CloseRewardedChest(game);
        if (CloseModeResults(game) || ModeRunning())
            return;
        if (!Idle())
            return;
        OpenChests(game);
        OpenBoxes(game);
        Pets();
        Skins();
        Buffs();
        Charms();
        if (SpendSpareFairystones(game))
            return;
        if (!StartMode(game))
            PlayGuild(game);
    }

    /// <summary>
    /// Once a day the player puts the game away and comes back to it, as a player does: the game asks the server's
    /// time again and the day's tickets, boxes and rewards follow.
    /// </summary>
    private void PutAwayOnANewDay(TestGame game)
    {
        var now = TimeStamp.value;
        if (now < 0)
            return;
        if (lastAway < 0)
            lastAway = now;
        if (DateTimeCheck.DayCount((int)lastAway, now) <= 0)
            return;
        lastAway = now;
        game.App.Pause(true);
        game.App.Pause(false);
        Within(game, () => false, steps: Clock.StepsPerSecond);
    }

    private long lastAway = -1;

    /// <summary>The login reward comes by itself once a day, and its popup is taken as any reward on screen.</summary>
    private void CountLoginReward()
    {
        var day = DailyRewardControl.current.currentRewardNum;
        if (lastRewardDay >= 0 && day != lastRewardDay)
            Used("daily_reward");
        lastRewardDay = day;
    }

    private static bool ModeRunning() =>
        DungeonControl.current.currentDungeon != DungeonControl.Dungeon.none
        || PvPUIControl.current.InMatch
        || ChestControl.current.Showing;

    /// <summary>Whatever a mode left on screen at its end is closed, as its ok buttons would.</summary>
    private static bool CloseModeResults(TestGame game)
    {
        // A mode that meets a refusal or a server error ends when its dialog is answered.
        var closed = false;
        if (game.Dialog is not null)
        {
            game.Confirm();
            closed = true;
        }
        foreach (
            var panel in new UIPanelBack[]
            {
                DungeonResults.current,
                PvPResultControl.current,
                PvPRankUpControl.current,
                RankingResultUIControl.current,
                RankingUIControl.current,
                PvPUIControl.current,
                SummonerResultControl.current,
                // An offer that opens by itself is turned down: this player buys nothing.
                PromotionPackageControl.current,
            }
        )
            if (panel.NowThisPanelShow)
            {
                panel.HideUI();
                closed = true;
            }
        if (closed)
            Within(game, () => false, steps: Clock.StepsPerSecond / 2);
        return closed;
    }

    /// <summary>Every stage chest held, each show skipped to its results and closed.</summary>
    private void OpenChests(TestGame game)
    {
        for (var opened = 0; opened < 20 && ChestData.current.ChestCount > 0; opened++)
        {
            if (!Reveal(game, () => ChestControl.current.StageChestOpen()))
                return;
            Used("stage_chests");
        }
    }

    /// <summary>
    /// A stage chest that a reward opened by itself (a mission step that pays one) is skipped to its results and
    /// closed, as its buttons would: every show this player starts itself is closed before its move ends.
    /// </summary>
    private void CloseRewardedChest(TestGame game)
    {
        var chests = ChestControl.current;
        if (!chests.Showing)
            return;
        var stage = chests._chestType == ChestType.stage;
        chests.SkipBtnClicked();
        Within(game, () => ChestResultControl.current.showthis);
        ChestResultControl.current.ResultClose();
        if (Within(game, () => !chests.Showing) && stage)
            Used("stage_chests");
    }

    /// <summary>Today's free boxes and every box owned, never one for fairystones.</summary>
    private void OpenBoxes(TestGame game)
    {
        foreach (var (sort, grade) in BoxShop.Boxes)
            for (var opened = 0; opened < 20; opened++)
            {
                if (BoxShop.Refusal(sort, grade) is not null)
                    break;
                if (!BoxShop.IsFree(sort, grade) && ChestData.current.BoxCount(sort, grade) <= 0)
                    break;
                var paid = BoxPayment.refused;
                if (!Reveal(game, () => paid = BoxShop.Buy(sort, grade)) || paid == BoxPayment.refused)
                    return;
                Used("boxes");
            }
    }

    /// <summary>Opens a chest through <paramref name="open"/>, skips its show and closes its results.</summary>
    private static bool Reveal(TestGame game, Action open)
    {
        var chests = ChestControl.current;
        open();
        if (!Within(game, () => chests.Showing))
            return false;
        chests.SkipBtnClicked();
        Within(game, () => ChestResultControl.current.showthis);
        ChestResultControl.current.ResultClose();
        return Within(game, () => !chests.Showing);
    }

    /// <summary>Every pet that can gain a level gains it, spare pieces paying for short stones; the best owned is worn.</summary>
    private void Pets()
    {
        var pets = PetData.current;
        var wallet = CurrencyData.current;
        LevelCompanions(
            pets.Records,
            new(
                FormulaData.PetMaxLv,
                record => PetRules.LevelUp(pets, wallet, record.pet).done,
                FormulaData.NeedPetPiecePerLv,
                FormulaData.NeedPetStonePerLv,
                () => wallet.petStone,
                (record, count) => PetRules.Extract(pets, wallet, record.pet, count)
            ),
            "pets"
        );
        var best = pets.Records.Where(record => record.Owned).MaxBy(record => (record.lv, (int)record.pet));
        if (best is not null && pets.EquipedPet != best.pet.ToString())
        {
            pets.EquipPet(best);
            Used("pets");
        }
    }

    /// <summary>Every skin that can gain a level gains it, spare pieces paying for short stones; the best owned is worn.</summary>
    private void Skins()
    {
        var skins = HeroSkinData.current;
        var wallet = CurrencyData.current;
        LevelCompanions(
            skins.Records.Where(record => record.skin != HeroSkin.Default).ToList(),
            new(
                FormulaData.HeroSkinMaxLv,
                record => SkinRules.LevelUp(skins, wallet, record.skin).done,
                FormulaData.HeroSkinLvNeedCount,
                FormulaData.HeroSkinStoneNeedCount,
                () => wallet.skinStone,
                (record, count) => SkinRules.Extract(skins, wallet, record.skin, count)
            ),
            "skins"
        );
        var best = skins
            .Records.Where(record => record.Owned && record.skin != HeroSkin.Default)
            .MaxBy(record => (record.lv, (int)record.skin));
        if (best is not null && HeroSaveData.current.currentSkin != best.skin)
        {
            SkinRules.WearOrTakeOff(skins, best.skin);
            Used("skins");
        }
    }

    /// <summary>How pets or skins level: the top level, the level-up, each level's pieces and stones, the stones held, the extraction.</summary>
    private sealed record CompanionLevelling<T>(
        int TopLevel,
        Func<T, bool> LevelUp,
        Func<int, int> Pieces,
        Func<int, int> Stones,
        Func<int> StonesHeld,
        Func<T, int, int> Extract
    )
        where T : CompanionRecord;

    /// <summary>
    /// Every record that can gain a level gains it. Once half a day has gone by without a level of the kind, one whose
    /// pieces are there but whose stones are short is paid as a player pays it who finds his companions stuck: the
    /// pieces beyond what each record's own next level asks are turned into stones, the largest spare first, and only
    /// when they cover the whole shortfall.
    /// </summary>
    private void LevelCompanions<T>(IReadOnlyList<T> records, CompanionLevelling<T> levelling, string system)
        where T : CompanionRecord
    {
        var now = TimeStamp.value;
        if (now >= 0 && !lastLevelled.ContainsKey(system))
            lastLevelled[system] = now;
        int Spare(T record) =>
            !record.Owned ? 0
            : record.lv >= levelling.TopLevel ? record.Extractable
            : Math.Min(record.Extractable, Math.Max(0, record.pieceCount - levelling.Pieces(record.lv)));
        for (var levels = 0; levels < 1000; levels++)
        {
            var ready = records.FirstOrDefault(levelling.LevelUp);
            if (ready is not null)
            {
                Levelled(system, now);
                continue;
            }
            if (now < 0 || now - lastLevelled[system] < StuckSeconds)
                return;
            var waiting = records
                .Where(record =>
                    record.Owned && record.lv < levelling.TopLevel && record.pieceCount >= levelling.Pieces(record.lv)
                )
                .MinBy(record => levelling.Stones(record.lv));
            if (waiting is null)
                return;
            var shortfall = levelling.Stones(waiting.lv) - levelling.StonesHeld();
            var pieces = (shortfall + FormulaData.cardToStoneVal - 1) / FormulaData.cardToStoneVal;
            if (shortfall <= 0 || records.Sum(Spare) < pieces)
                return;
            foreach (var spare in records.OrderByDescending(Spare).ToList())
                if (pieces > 0)
                    pieces -= levelling.Extract(spare, Math.Min(pieces, Spare(spare))) / FormulaData.cardToStoneVal;
            if (!levelling.LevelUp(waiting))
                return;
            Levelled(system, now);
        }
    }

    private void Levelled(string system, long now)
    {
        Used(system);
        if (now >= 0)
            lastLevelled[system] = now;
    }

    /// <summary>How long companions of a kind may stand without a level before spare pieces are turned into stones.</summary>
    private const long StuckSeconds = 12 * 3600;

    private readonly Dictionary<string, long> lastLevelled = [];

    /// <summary>
    /// Every charm that can gain a level gains it, and the loadout is judged again whenever the charms held or their
    /// levels change: the best owned fill the usable positions, then a charm held takes the place of a worn one while
    /// the hero fights the better for it. Past the first climb, whose held player spends on eggs, the fairystones
    /// above the reserve buy the next position.
    /// </summary>
    private void Charms()
    {
        var store = CharmStaticData.current;
        var loadout = CharmData.current;
        var wallet = CurrencyData.current;
        foreach (var record in store.Records.ToList())
            while (CharmRules.LevelUp(store, loadout, wallet, record.charm).done)
                Used("charms");
        if (
            BasicData.maxDificulty > StuckSpendingUpTo
            && loadout.NextSlotPrice > 0
            && Spares(loadout.NextSlotPrice)
            && loadout.BuySlot(wallet) == SlotPurchase.bought
        )
            Used("charms");
        var owned = store.Records.Where(record => record.Owned).ToList();
        var held = string.Join(",", owned.Select(record => $"{record.charm}:{record.lv}")) + "/" + loadout.EquipCount;
        if (held == charmsJudged)
            return;
        charmsJudged = held;
        static (int, int) Rank(CharmDataObject record) => ((int)record.grade, record.lv);
        foreach (var free in owned.Where(record => !loadout.CheckEquiped(record.charm)).OrderByDescending(Rank))
            if (loadout.EquipCharm(free.charm))
                Used("charms");
        while (BetterCharm(owned))
            Used("charms");
    }

    private string charmsJudged = "";

    /// <summary>Puts in the one change of a worn charm for a held one that most helps the hero's fight, if any does.</summary>
    private static bool BetterCharm(IReadOnlyList<CharmDataObject> owned)
    {
        var loadout = CharmData.current;
        var worn = owned.Where(record => loadout.CheckEquiped(record.charm)).Select(record => record.charm).ToList();
        var held = owned.Where(record => !loadout.CheckEquiped(record.charm)).Select(record => record.charm).ToList();
        var best = Worth(null);
        (Charm Out, Charm In)? change = null;
        foreach (var putIn in held)
        foreach (var takenOut in worn)
        {
            loadout.UnEquipCharm(takenOut);
            loadout.EquipCharm(putIn);
            var worth = Worth(null);
            if (worth > best + CharmGain)
                (best, change) = (worth, (takenOut, putIn));
            loadout.UnEquipCharm(putIn);
            loadout.EquipCharm(takenOut);
        }
        HeroStatusCompare.current.EndCompare();
        if (change is not { } made)
            return false;
        loadout.UnEquipCharm(made.Out);
        return loadout.EquipCharm(made.In);
    }

    /// <summary>How much better the fight must be for a charm to be changed: not for a rounding.</summary>
    private const double CharmGain = 1e-4;

    /// <summary>The buffs of the pets and skins that a fight gains by, levelled with the free coins the lowest first.</summary>
    private static readonly SkinPetBuff[] FightingBuffs =
    [
        SkinPetBuff.increaseATP,
        SkinPetBuff.increaseHP,
        SkinPetBuff.increaseDEF,
        SkinPetBuff.allResistance,
        SkinPetBuff.criticalDam,
        SkinPetBuff.criticalRate,
    ];

    /// <summary>The coins the pets' and skins' levels give buy buff levels, the lowest fighting buff first.</summary>
    private static void Buffs()
    {
        var buffs = SkinPetBuffData.current;
        while (true)
        {
            var affordable = FightingBuffs.Where(buffs.CanLevelUp).ToList();
            if (affordable.Count == 0 || !buffs.LevelUp(affordable.MinBy(buffs.GetBuffLv)))
                return;
        }
    }

    /// <summary>
    /// The fairystones above a reserve buy what the game sells for them of a kind of companion that has gone most of a
    /// day with nothing new: one pet egg, or one normal skin or charm box, each of whose pieces and stones then go to
    /// the levels as any others. A kind is bought for only once the player has met it.
    /// </summary>
    private bool SpendSpareFairystones(TestGame game)
    {
        var now = TimeStamp.value;
        if (now < 0)
            return false;
        var wallet = CurrencyData.current;
        foreach (var (system, price) in Bought)
        {
            if (!lastUsed.TryGetValue(system, out var last) || now - last < StaleSeconds)
                continue;
            if (wallet.fairystone < FairystoneReserve + price)
                break;
            switch (system)
            {
                case "pets":
                    if (PetGacha.SummonOne(PetData.current, wallet, ChanceData.current).Count == 0)
                        return false;
                    Used(system);
                    Pets();
                    break;
                case "skins":
                    if (!BuyBox(game, BoxSort.skin))
                        return false;
                    Used(system);
                    Skins();
                    break;
                default:
                    if (!BuyBox(game, BoxSort.charm))
                        return false;
                    Used(system);
                    Charms();
                    break;
            }
            return true;
        }
        if (
            BasicData.maxDificulty > StuckSpendingUpTo
            || !StuckClimbing(now)
            || wallet.fairystone < FairystoneReserve + FormulaData.pet1Cost
        )
            return false;
        for (var eggs = 0; eggs < 10 && wallet.fairystone >= FairystoneReserve + FormulaData.pet1Cost; eggs++)
            if (PetGacha.SummonOne(PetData.current, wallet, ChanceData.current).Count > 0)
                Used("pets");
        Pets();
        return false;
    }

    /// <summary>
    /// Whether the best floor has stood for a while: a player held at a boss in the first climb spends what he has put
    /// by, down to the reserve, on pet eggs. The wait counts again from each spending.
    /// </summary>
    private bool StuckClimbing(long now)
    {
        var floor = BasicData.CurrentStageVal();
        if (firstLook < 0)
            firstLook = now;
        if (floor > bestFloor || bestFloorAt < 0)
        {
            bestFloor = Math.Max(bestFloor, floor);
            bestFloorAt = now;
            return false;
        }
        if (now - bestFloorAt < Math.Max(StuckClimbSeconds, (now - firstLook) / 20))
            return false;
        bestFloorAt = now;
        return true;
    }

    /// <summary>
    /// The last difficulty in which a held player spends on eggs: a wait there is long against the little time played,
    /// and later the fairystones are kept for the companions' purchases.
    /// </summary>
    private const int StuckSpendingUpTo = 1;

    private int bestFloor;
    private long bestFloorAt = -1;
    private long firstLook = -1;

    /// <summary>
    /// How long the best floor may stand before the player spends on pet eggs to pass it: 20 minutes, or a twentieth of
    /// the time played once that is longer, as a long game climbs slowly.
    /// </summary>
    private const long StuckClimbSeconds = 20 * 60;

    private bool BuyBox(TestGame game, BoxSort sort)
    {
        var paid = BoxPayment.refused;
        if (!Reveal(game, () => paid = BoxShop.Buy(sort, SkinPetBoxGrade.normal)) || paid == BoxPayment.refused)
            return false;
        Used("boxes");
        return true;
    }

    /// <summary>What the spare fairystones buy, by system, and its price.</summary>
    private static readonly (string system, int price)[] Bought =
    [
        ("pets", FormulaData.pet1Cost),
        ("skins", FormulaData.normalBox),
        ("charms", FormulaData.charmNormalBox),
    ];

    /// <summary>How long a kind of companion may go without anything new before spare fairystones buy it some.</summary>
    private const long StaleSeconds = 18 * 3600;

    /// <summary>The fairystones the player never spends on companions, against a want it cannot foresee.</summary>
    internal const int FairystoneReserve = 500;

    /// <summary>
    /// Whether the fairystones pay a dearer buy (a charm position, a level swap) and still leave, above the reserve,
    /// one of each companion purchase: else a day of such a buy can pass with a kind of companion unable to have
    /// anything new.
    /// </summary>
    internal static bool Spares(int price) =>
        CurrencyData.current.fairystone >= FairystoneReserve + CompanionPurchases + price;

    /// <summary>One of each of the companions' purchases.</summary>
    internal static int CompanionPurchases => Bought.Sum(bought => bought.price);

    /// <summary>One mode at a time while its tickets last.</summary>
    private bool StartMode(TestGame game)
    {
        var dungeon = DungeonControl.current;
        var wallet = CurrencyData.current;
        // The boss dungeon first: it asks for a floor that a hero who falls in the trainings may lose.
        if (BasicData.currentStage > DungeonControl.BossDungeonLowestFloor)
        {
            bossDungeonToday.Open++;
            if (wallet.BossChallengeTicket <= 0)
                bossDungeonToday.NoTicket++;
            else if (dungeon.BossBattleDungeonEnterBtnClicked() == DungeonEntry.entered)
            {
                Used(BossDungeon);
                return true;
            }
            else
                bossDungeonToday.Refused++;
        }
        if (wallet.TrainingTicket > 0 && dungeon.SandBagDungeonEnterBtnClicked() == DungeonEntry.entered)
        {
            Used("training");
            return true;
        }
        if (BasicData.currentDificulty >= SummonerUIControl.OpensAtDifficulty && wallet.SummonGem > 0 && Summoner(game))
        {
            Used("summoner");
            return true;
        }
        if (BasicData.UserPosition >= 1 && BasicData.maxDificulty >= 1 && Due(ref nextArenaTry) && Arena(game))
        {
            Used("arena");
            return true;
        }
        if (BasicData.maxDificulty >= 1 && Named(game) && Due(ref nextRankingTry) && Ranking(game))
        {
            Used("ranking");
            return true;
        }
        return false;
    }

    /// <summary>Summons at the highest level unlocked, through the level screen, for a gem.</summary>
    private static bool Summoner(TestGame game)
    {
        var page = SummonerUIControl.current;
        var open = OpenPanels();
        page.Show();
        if (Within(game, () => page.NowThisPanelShow && page.TakesInput))
        {
            var level = SummonLvSelectControl.current;
            level.Show(SummonData.current.SummonerMaxLv);
            if (Within(game, () => level.TakesInput))
                level.OkBtnClicked();
            if (page.SummonBtnClicked() == DungeonEntry.entered)
                return true;
        }
        CloseWhatOpened(game, open);
        return false;
    }

    /// <summary>Opens the arena, waits for the server's answer and starts a duel against the fighter it finds.</summary>
    private static bool Arena(TestGame game)
    {
        var arena = PvPUIControl.current;
        var open = OpenPanels();
        arena.Show();
        if (!Within(game, () => arena.NowThisPanelShow && arena.TakesInput) || !arena.PvPStartBtnClciked())
        {
            CloseWhatOpened(game, open);
            return false;
        }
        return true;
    }

    /// <summary>Opens the ranking, waits for the day's answer and starts an attempt while the day has one.</summary>
    private static bool Ranking(TestGame game)
    {
        var ranking = RankingUIControl.current;
        var open = OpenPanels();
        ranking.Show();
        if (!Within(game, () => ranking.NowThisPanelShow && ranking.TakesInput) || RankingData.current.BattleCount < 1)
        {
            CloseWhatOpened(game, open);
            return false;
        }
        ranking.BattleStartBtnClicked();
        if (DungeonControl.current.currentDungeon == DungeonControl.Dungeon.ranking)
            return true;
        CloseWhatOpened(game, open);
        return false;
    }

    /// <summary>Takes the nickname once, through the nickname screen, as the ranking asks for one.</summary>
    private bool Named(TestGame game)
    {
        if (!string.IsNullOrEmpty(GameData.UserName))
            return true;
        if (named)
            return false;
        named = true;
        var open = OpenPanels();
        var input = NicknameInputControl.current;
        input.Show(null);
        if (Within(game, () => input.TakesInput))
        {
            input.CheckSlang(Nickname);
            input.EnterBtnClicked();
            if (Within(game, () => game.Dialog is not null))
                game.Confirm();
            Within(game, () => GameData.UserName == Nickname && !WebAccess.current.nowWebAccess);
        }
        CloseWhatOpened(game, open);
        return !string.IsNullOrEmpty(GameData.UserName);
    }

    /// <summary>
    /// Without a guild, the seeded guild that takes anyone is searched for and joined once the position allows it;
    /// in one, every guild mission level reached is claimed.
    /// </summary>
    private void PlayGuild(TestGame game)
    {
        var mine = MyGuildData.current;
        if (mine.HasGuild)
        {
            foreach (var mission in Enum.GetValues<GuildMissionKind>())
                if (GuildMissionData.current.MissionComplete(mission))
                {
                    Within(game, () => !GuildMissionData.current.Get(mission).Claiming);
                    Used("guild");
                }
            return;
        }
        if (BasicData.UserPosition < GuildFounding.SearchPosition || !Due(ref nextGuildTry) || !Named(game))
            return;
        IReadOnlyList<SearchGuildObject>? found = null;
        Guild.current.Search(SeededGuild, list => found = list);
        if (!Within(game, () => found is not null) || found!.FirstOrDefault(guild => guild.FreeJoin) is not { } open)
            return;
        Guild.current.JoinGuild(open.GuildId, null, null);
        if (Within(game, () => mine.HasGuild))
            Used("guild");
        CloseWhatOpened(game, OpenPanels());
    }

    /// <summary>
    /// Whether a screen that asks the server may be opened again: each opening waits a quarter of an hour of server
    /// time, as a player looks in now and then rather than at every glance.
    /// </summary>
    private static bool Due(ref long next)
    {
        var now = TimeStamp.value;
        if (now < next)
            return false;
        next = now + RetrySeconds;
        return true;
    }

    private const long RetrySeconds = 15 * 60;
    private long nextArenaTry;
    private long nextRankingTry;
    private long nextGuildTry;
}
