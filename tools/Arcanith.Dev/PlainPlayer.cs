using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// A player who watches and does the obvious: wears what is better, spends essence on stat levels, collects the
/// essence collector, enhances a worn item now and then when the attempt is all but safe (or, for a pain-load item,
/// which only loses a level on a failure, while a success is likelier than a loss, making the enhance gems of its
/// kind in the gem exchanges when they run short while others pile up), and extracts the rest of the bag when it is
/// full, but for a spare weapon; and, as a thrifty player plays the rest of the game, the companions, the boxes, the
/// dungeons, the arena, the ranking boss and the guild (<c>PlainPlayer.Systems.cs</c>). No ads, no purchases. Every
/// move goes through the game's own public operations, as the screens would make it.
/// </summary>
internal sealed partial class PlainPlayer
{
    private static readonly EssenceLvUpType[] Raised =
    [
        EssenceLvUpType.strength,
        EssenceLvUpType.dex,
        EssenceLvUpType.stamina,
    ];

    /// <summary>A worn item is enhanced only while the next attempt is this likely to succeed: a failure destroys it.</summary>
    private const float SafeEnhanceChance = 90;

    /// <summary>
    /// A failure costs a pain-load item one level, not the item: an attempt gains on average while its chance is
    /// above even.
    /// </summary>
    private const float PainLoadEnhanceChance = 50;

    /// <summary>How long a screen may take to open or to answer before the player gives up on it.</summary>
    private const int PatientSteps = Clock.StepsPerSecond * 5;

    private readonly HashSet<string> judged = [];
    private readonly HashSet<string> worn = [];

    /// <summary>One look at the game and whatever the look calls for.</summary>
    public void Act(TestGame game)
    {
        ClaimMissions();
        PlaySystems(game);
        WearBetter();
        UsePainLoadItems(game);
        SpendEssence();
        Collect();
        EnhanceWorn(game);
        if (ItemSavedData.current.InventoryFull)
        {
            InfinityExtract(game);
            ClearBag(game);
        }
    }

    private void WearBetter()
    {
        var store = ItemSavedData.current;
        // A worn item that is gone (an enhancement destroyed it) leaves its place to the best of those judged before.
        if (worn.Any(id => store.getItem(id).IsEmpty))
            judged.Clear();
        foreach (var item in store.savedItemObjects.ToList())
        {
            if (item.equiped != 0 || !judged.Add(item.itemId))
                continue;
            FormulaData.itemCatToEquip(item.category, out var notEquipment);
            if (notEquipment)
                continue;
            if (Worth(item) > Worth(null))
                HeroEquipData.current.SetEquip(store.getItem(item.itemId));
        }
        HeroStatusCompare.current.EndCompare();
        // Only items still held are remembered, or the player's own memory would grow all day.
        judged.RemoveWhere(id => store.getItem(id).IsEmpty);
        worn.Clear();
        worn.UnionWith(store.savedItemObjects.Where(item => item.equiped != 0).Select(item => item.itemId));
    }

    /// <summary>
    /// What the status panel's comparison shows, weighed as a fight against a plain monster of the hero's floor: the
    /// damage it takes a second through that monster's defence, times how long it stands against the monster's blows
    /// (its hit points against what a blow takes through its defence, its resistance to each element in turn, its
    /// dodge and its cut to the monster's attack).
    /// </summary>
    internal static double Worth(SavedItemObject? candidate)
    {
        var compare = HeroStatusCompare.current;
        if (candidate is null)
        {
            compare.EndCompare();
            compare.StatCompare();
        }
        else
            compare.StatCompare(candidate);
        var monster = EnemyStatus.ValuesAt(BasicData.currentDificulty, BasicData.currentStage, 1, isBoss: false);
        return Math.Log(Dealt(compare, monster.Defence)) + Math.Log(Stood(compare, monster.Atp, monster.Element));
    }

    /// <summary>How much of a blow's defence a weapon meets: its damage roll's middle.</summary>
    private static double DefenceMet(Items.Category weapon) =>
        weapon switch
        {
            Items.Category.dagger => 0.5,
            Items.Category.hammer => 1.5,
            _ => 1.0,
        };

    /// <summary>The hero's damage a second against a defence: a blow's, with its critical hits, at its pace.</summary>
    private static double Dealt(HeroStatus hero, System.Numerics.BigInteger enemyDefence)
    {
        var atp = Math.Max((double)hero.atp, 1);
        var defence = (double)enemyDefence * (1 - hero.enemyReduceDef * 0.01);
        var through = Math.Max(atp - defence * 0.3 * DefenceMet(hero.weaponCategory), 1);
        var blow = through * through * 2 / atp;
        var critical = 1 + Math.Min(hero.criticalRate, 100) * 0.01 * hero.criticalDam * 0.01;
        return Math.Max(blow * critical * (double)hero.dps / atp, double.Epsilon);
    }

    /// <summary>How many of a monster's blows the hero's hit points stand, its element taken in turn as each of four.</summary>
    private static double Stood(
        HeroStatus hero,
        System.Numerics.BigInteger monsterAtp,
        System.Numerics.BigInteger monsterElement
    )
    {
        var difficulty = EnemyStatus.DifficultyRow(BasicData.currentDificulty);
        var atp = Math.Max((double)monsterAtp * (1 - hero.enemyReduceAtp * 0.01), 1);
        var through = Math.Max(atp - (double)hero.defence * 0.3, 0);
        var blow = Math.Max(through * through * 2 / atp, 1);
        blow *= 1 + difficulty.criticalRate * 0.01 * difficulty.criticalDam * 0.01;
        var element = (double)monsterElement;
        double[] resistances = [hero.fireResistance, hero.waterResistance, hero.earthResistance, hero.windResistance];
        var elementBlow = resistances.Average(resistance => Math.Pow(1 - resistance * 0.007, 2)) * element * 2;
        var taken = (blow + elementBlow) * (1 - hero.avoid * 0.01);
        return Math.Max((double)hero.hp, 1) / Math.Max(taken, 1);
    }

    /// <summary>Presses the one-level button of the lowest of the three fighting stats while the balance pays.</summary>
    private static void SpendEssence()
    {
        var cells = EssenceLvUpUIControl.current.cells;
        var hero = HeroSaveData.current;
        for (var presses = 0; presses < 1000; presses++)
        {
            var type = Raised.MinBy(hero.StatLv);
            var cell = cells[(int)type];
            var before = hero.StatLv(type);
            cell.CellClicked();
            if (hero.StatLv(type) == before)
                return;
        }
    }

    /// <summary>Takes the reward on screen, then claims every mission step, first goal, level and pass reward that is ready.</summary>
    private void ClaimMissions()
    {
        var popup = SpecialItemGetControl.current;
        if (popup.NowThisPanelShow)
        {
            popup.OkBtnClicked();
            return;
        }
        foreach (var counter in TimeMissionData.MissionContainers.Where(c => c.readyToComplete && !c.completeMission))
        {
            TimeMissionData.MissionComplete(counter._key);
            Used("missions");
        }
        foreach (var daily in DailyMissionData.missionDatas.Where(d => d.missionStat == MissionStatus.readyToComplete))
        {
            DailyMissionData.MissionComplete(daily.Mission);
            Used("missions");
        }
        foreach (var goal in FirstMissionData.firstMissionObjects.Where(g => g.complete && !g.rewardGet))
        {
            FirstMissionData.getRewrad(goal.mission);
            Used("missions");
        }
        foreach (var levelled in MissionData.missionContainers.Where(m => m.readyToComplete))
        {
            MissionData.MissionComplete(levelled.mission);
            Used("missions");
        }
        foreach (var row in BattlePassData.RewardObjects.Where(BattlePassData.CanClaimNormal))
        {
            BattlePassData.ClaimNormal(row);
            Used("battle_pass");
        }
    }

    private static void Collect()
    {
        var collector = EssenceCollectorControl.current;
        if (collector.ButtonShown && collector.EssenceCount > 0)
            collector.ReceiveAction();
    }

    /// <summary>
    /// The first worn item whose next attempt is worth making and paid for goes through the enhance screen. A
    /// pain-load item short only of enhance gems of its kind has them made first in the gem exchanges, from the
    /// surplus of the other kinds or of the infinity gems (<see cref="TopUpGems"/>).
    /// </summary>
    private void EnhanceWorn(TestGame game)
    {
        var wornItems = ItemSavedData.current.savedItemObjects.Where(item => item.equiped != 0).ToList();
        var worthy = wornItems
            .Where(item =>
                EnhanceUIControl.MayEnhance(item)
                && (
                    item.getPainLoad.val
                        ? EnhanceUIControl.Chance(item) > PainLoadEnhanceChance
                        : EnhanceUIControl.Chance(item) >= SafeEnhanceChance
                )
                && (
                    EnhanceUIControl.InfinityCost(item) == 0
                    // The gems put by for an evolution are not spent on attempts: a failure at the evolution level
                    // lowers the item below it, and the saving with it.
                    || CurrencyData.current.enhance_gem_infinity - EvolutionSaving()
                        >= EnhanceUIControl.InfinityCost(item)
                )
            )
            .ToList();
        if (worthy.Count == 0 || !Idle())
            return;
        var worn = worthy.FirstOrDefault(Paid);
        if (worn is null)
        {
            var waiting = worthy.Where(item => item.getPainLoad.val).MinBy(item => item.enhancedLv.val);
            if (waiting is null || !TopUpGems(game, waiting, wornItems) || !Paid(waiting))
                return;
            worn = waiting;
        }
        var open = OpenPanels();
        var screen = EnhanceUIControl.current;
        screen.Show(ItemSavedData.current.getItem(worn.itemId));
        if (Within(game, () => screen.TakesInput))
        {
            var before = (worn.enhancedCount.val, worn.enhancedLv.val);
            screen.EnhanceBtnClicked();
            if (Within(game, () => game.Dialog is not null))
                game.Confirm();
            // A success counts; a pain-load item's failure lowers its level instead.
            Within(game, () =>
                ItemSavedData.current.getItem(worn.itemId) is var held
                && (held.enhancedCount.val, held.enhancedLv.val) != before
            );
        }
        CloseWhatOpened(game, open);
    }

    private static bool Paid(SavedItemObject item) =>
        EnhanceUIControl.GemBalance(EnhanceUIControl.GemTypeOf(item)) >= EnhanceUIControl.GemCost(item);

    /// <summary>How many attempts of its worn items a balance is kept for before its surplus is exchanged.</summary>
    private const int ReserveAttempts = 10;

    /// <summary>
    /// Makes the enhance gems of <paramref name="item"/>'s kind for some attempts in the gem exchanges, as a player
    /// does whose one kind of gem runs out while others pile up: three of another kind for one, from a kind that
    /// keeps enough for its own worn items' next attempts, or else fifteen infinity gems for one, from those beyond
    /// what the worn items' next attempts ask and, once a worn epic stands at the evolution level, the evolution's. False when no surplus pays for the next attempt.
    /// </summary>
    private bool TopUpGems(TestGame game, SavedItemObject item, IReadOnlyList<SavedItemObject> wornItems)
    {
        var kind = Currency(EnhanceUIControl.GemTypeOf(item));
        var wanted = EnhanceUIControl.GemCost(item) * ReserveAttempts - EnhanceExchangeCell.Balance(kind);
        var least = EnhanceUIControl.GemCost(item) - EnhanceExchangeCell.Balance(kind);
        long Reserve(CurrencyType type) =>
            ReserveAttempts
            * wornItems
                .Where(worn => Currency(EnhanceUIControl.GemTypeOf(worn)) == type)
                .Select(EnhanceUIControl.GemCost)
                .DefaultIfEmpty(0)
                .Max();
        var gems = EnhanceExchangeGemControl.current;
        var donor = GemKinds
            .Where(type => type != kind)
            .Select(type => (type, spare: (EnhanceExchangeCell.Balance(type) - Reserve(type)) / gems.Cost))
            .MaxBy(pair => pair.spare);
        if (donor.spare >= least)
            return Exchange(
                game,
                gems,
                () => gems.Show(donor.type),
                [gems.changeObjectA, gems.changeObjectB],
                kind,
                (int)Math.Min(wanted, donor.spare)
            );
        var infinityReserve =
            ReserveAttempts * wornItems.Select(EnhanceUIControl.InfinityCost).DefaultIfEmpty(0).Max()
            + EvolutionSaving();
        var infinity = ExchangeInfinityGemControl.current;
        var spareInfinity = (CurrencyData.current.enhance_gem_infinity - infinityReserve) / infinity.Cost;
        return spareInfinity >= least
            && Exchange(
                game,
                infinity,
                infinity.Show,
                [infinity.Weapon, infinity.Armor, infinity.Accessory],
                kind,
                (int)Math.Min(wanted, spareInfinity)
            );
    }

    private static readonly CurrencyType[] GemKinds =
    [
        CurrencyType.gem_enhance_weapon,
        CurrencyType.gem_enhance_defence,
        CurrencyType.gem_enhance_acce,
    ];

    private static CurrencyType Currency(EnhanceUIControl.enhanceGemType type) =>
        type switch
        {
            EnhanceUIControl.enhanceGemType.armor => CurrencyType.gem_enhance_defence,
            EnhanceUIControl.enhanceGemType.weapon => CurrencyType.gem_enhance_weapon,
            _ => CurrencyType.gem_enhance_acce,
        };

    /// <summary>Opens an exchange, types the count into the row of the kind wanted, and confirms.</summary>
    private static bool Exchange(
        TestGame game,
        ExchangePanel panel,
        Action show,
        IReadOnlyList<ExchangeRow> rows,
        CurrencyType kind,
        int count
    )
    {
        var before = EnhanceExchangeCell.Balance(kind);
        var open = OpenPanels();
        show();
        if (Within(game, () => panel.TakesInput) && rows.FirstOrDefault(row => row.GemType == kind) is { } row)
        {
            row.GemCountInputEvent(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            panel.OKBtnClicked();
            if (Within(game, () => game.Dialog is not null))
                game.Confirm();
            Within(game, () => EnhanceExchangeCell.Balance(kind) != before);
        }
        CloseWhatOpened(game, open);
        return EnhanceExchangeCell.Balance(kind) > before;
    }

    /// <summary>
    /// A full bag is extracted whole but for one spare weapon, the unworn one that would fight best, kept locked: a
    /// failed enhancement destroys the worn weapon, and a hero left with none may not bring down even the first
    /// monster of its difficulty. Other items that came locked (sets and legends) are unlocked first, through the
    /// item screen, and their locking on arrival switched off, as a player does who finds his bag clogged with them.
    /// </summary>
    private static void ClearBag(TestGame game)
    {
        if (InventoryControl.current.Extracting || !Idle())
            return;
        var unworn = ItemSavedData.current.savedItemObjects.Where(item => item.equiped == 0).ToList();
        var spare = unworn.Where(IsWeapon).MaxBy(item => Worth(item));
        HeroStatusCompare.current.EndCompare();
        var locked = unworn.Where(item => item.isLock && item.itemId != spare?.itemId).ToList();
        if (locked.Count > 0)
        {
            StopLockingOnArrival(game);
            foreach (var item in locked)
                SetLock(game, item, false);
        }
        if (spare is { isLock: false })
            SetLock(game, spare, true);
        InventoryControl.current.AllUseBtnClicked();
        var panel = InventoryAllItemExtractControl.current;
        if (Within(game, () => panel.TakesInput))
            panel.AllCategoryBtnClicked();
    }

    private static bool IsWeapon(SavedItemObject item) =>
        FormulaData.itemCatToEquip(item.category, out var notEquipment) == Items.Equip.weapon && !notEquipment;

    private static void StopLockingOnArrival(TestGame game)
    {
        var settings = AutoExtractControl.current;
        if (settings.setAutoLockOff.val && settings.legendAutoLockOff.val)
            return;
        var open = OpenPanels();
        settings.Show();
        if (Within(game, () => settings.TakesInput))
        {
            if (!settings.setAutoLockOff.val)
                settings.SetAutoBtnClicked();
            if (!settings.legendAutoLockOff.val)
                settings.LegendAutoBtnClicked();
        }
        CloseWhatOpened(game, open);
    }

    private static void SetLock(TestGame game, SavedItemObject item, bool locked)
    {
        var open = OpenPanels();
        var screen = ItemInfoControl.current;
        screen.Show(ItemSavedData.current.getItem(item.itemId));
        if (Within(game, () => screen.TakesInput) && screen.itemObject.isLock != locked)
            screen.ItemLockBtnClicked();
        CloseWhatOpened(game, open);
    }

    /// <summary>No dialog and no reward waits on screen: the moment a player would open a screen of his own.</summary>
    private static bool Idle() => !PopUp.current.NowThisPanelShow && !SpecialItemGetControl.current.NowThisPanelShow;

    /// <summary>Closes the dialogs and the panels that this player's last move opened, as its close buttons would.</summary>
    private static void CloseWhatOpened(TestGame game, HashSet<UIPanelBack> openBefore)
    {
        for (var presses = 0; presses < 10; presses++)
        {
            if (game.Dialog is not null)
                game.Confirm();
            else if (
                UIPanelControl.current.panels.FirstOrDefault(panel =>
                    panel.NowThisPanelShow && !openBefore.Contains(panel)
                ) is
                { } opened
            )
                opened.HideUI();
            else
                return;
            Within(game, () => false, steps: Clock.StepsPerSecond / 2);
        }
    }

    private static HashSet<UIPanelBack> OpenPanels() =>
        [.. UIPanelControl.current.panels.Where(panel => panel.NowThisPanelShow)];

    /// <summary>Plays until the condition holds, for a few seconds at most.</summary>
    private static bool Within(TestGame game, Func<bool> condition, int steps = PatientSteps)
    {
        for (; steps > 0; steps--)
        {
            if (condition())
                return true;
            game.Step();
        }
        return condition();
    }
}
