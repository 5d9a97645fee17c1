using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>What the pain load's items can do beyond enhancement, as a thrifty player comes to use it.</summary>
internal enum PainLoadMove
{
    /// <summary>Three unworn pain-load epics of one kind go through the infinity extraction rather than the bag's.</summary>
    InfinityExtraction,

    /// <summary>A worn pain-load epic at the evolution level becomes its myth item.</summary>
    MythEvolution,

    /// <summary>A worn pain-load item and an unworn one of its slot exchange levels when the hero is the stronger for it.</summary>
    LevelSwap,

    /// <summary>A pain-load accessory is worn in place of one that cannot be enhanced past the first difficulties' cap.</summary>
    Accessories,
}

/// <summary>
/// The pain load's items as a thrifty player comes to use them once he has them: a worn epic that reaches the
/// evolution level becomes a myth item as soon as the infinity gems are there (they are put by for it once a worn
/// epic stands at that level); three unworn epics of one kind go through the infinity extraction, which pays seven
/// times the bag's infinity gems; a new item of a worn item's slot is tried with the worn one's level by a level swap,
/// kept when the hero is the stronger for it and swapped back otherwise; and a pain-load accessory takes the place of
/// a worn accessory that is not one, since only it can be enhanced on. Each move is counted.
/// </summary>
internal sealed partial class PlainPlayer
{
    /// <summary>The moves this player leaves alone, for a run that measures what one of them gives.</summary>
    public IReadOnlySet<PainLoadMove> Leaves { get; init; } = new HashSet<PainLoadMove>();

    private readonly Dictionary<PainLoadMove, int> painLoadMoves = [];

    /// <summary>How often each pain-load move was made.</summary>
    public IReadOnlyDictionary<PainLoadMove, int> PainLoadMoves => painLoadMoves;

    /// <summary>A level swap is tried at most once a game day: a swap back costs as much again.</summary>
    private const long SwapTrySeconds = 24 * 3600;

    /// <summary>
    /// How much stronger the hero must be for a swap to be kept: one in a hundred of damage or staying power. Two
    /// items of one kind at one level differ only by their rounding, which is not worth the fairystones.
    /// </summary>
    internal const double SwapGain = 0.01;

    private readonly HashSet<string> swapTried = [];
    private long nextSwapTry;

    private bool Makes(PainLoadMove move) => !Leaves.Contains(move);

    private void Made(PainLoadMove move) => painLoadMoves[move] = painLoadMoves.GetValueOrDefault(move) + 1;

    /// <summary>The difficulty whose items are the pain load's: nothing here looks at an item before it.</summary>
    private const int PainLoadDifficulty = 6;

    private static bool InPainLoad() => BasicData.maxDificulty >= PainLoadDifficulty;

    private static bool PainLoadGear(SavedItemObject item) =>
        item.getPainLoad.val && item.grade is Items.Grade.epic or Items.Grade.myth;

    /// <summary>The pain-load moves that are due, one screen at a time; nothing at all before the pain load's items.</summary>
    private void UsePainLoadItems(TestGame game)
    {
        if (!InPainLoad() || !ItemSavedData.current.savedItemObjects.Any(PainLoadGear) || !Idle())
            return;
        if (Makes(PainLoadMove.MythEvolution))
            EvolveWorn(game);
        if (Makes(PainLoadMove.Accessories))
            WearPainLoadAccessories();
        if (Makes(PainLoadMove.LevelSwap))
            TrySwap(game);
    }

    /// <summary>
    /// The infinity gems the evolution of a worn epic asks for, once one stands at its level: put by from then on,
    /// not before, since the exchanges that the saving stops are what carry the item to that level.
    /// </summary>
    private long EvolutionSaving() =>
        Makes(PainLoadMove.MythEvolution)
        && InPainLoad()
        && ItemSavedData.current.savedItemObjects.Any(item =>
            item.equiped != 0
            && item.getPainLoad.val
            && item.grade == Items.Grade.epic
            && item.enhancedLv.val >= SavedItemObject.MythEvolutionLevel
        )
            ? FormulaData.mythUpgradeNeed
            : 0;

    /// <summary>Evolves a worn epic at the evolution level through the item screen's evolution button.</summary>
    private void EvolveWorn(TestGame game)
    {
        if (CurrencyData.current.enhance_gem_infinity < FormulaData.mythUpgradeNeed)
            return;
        var ready = ItemSavedData
            .current.savedItemObjects.Where(item =>
                item.equiped != 0
                && item.getPainLoad.val
                && item.grade == Items.Grade.epic
                && item.enhancedLv.val >= SavedItemObject.MythEvolutionLevel
            )
            .MaxBy(item => item.enhancedLv.val);
        if (ready is null)
            return;
        var open = OpenPanels();
        var screen = ItemInfoControl.current;
        screen.Show(ItemSavedData.current.getItem(ready.itemId));
        if (Within(game, () => screen.TakesInput))
        {
            screen.MythEvolutionBtnClicked();
            var ask = UseCurrencyPopUp.current;
            if (Within(game, () => ask.TakesInput))
                ask.OkBtnClicked();
            var show = MythItemEvolveEffectControl.current;
            if (Within(game, () => show.OkShown))
                show.OkBtnClicked();
        }
        CloseWhatOpened(game, open);
        if (ItemSavedData.current.getItem(ready.itemId).grade == Items.Grade.myth)
            Made(PainLoadMove.MythEvolution);
    }

    /// <summary>
    /// A worn accessory that is not a pain-load item gives way to the pain-load accessory of its slot at the highest
    /// level held, which the enhancement and the piled accessory gems then carry on.
    /// </summary>
    private void WearPainLoadAccessories()
    {
        var store = ItemSavedData.current;
        var wornItems = store.savedItemObjects.Where(item => item.equiped != 0).ToList();
        foreach (var old in wornItems.Where(item => Items.IsAccessory(item.category) && !item.getPainLoad.val))
        {
            var slot = FormulaData.itemCatToEquip(old.category, out _);
            var better = store
                .savedItemObjects.Where(item =>
                    item.equiped == 0
                    && item.getPainLoad.val
                    && FormulaData.itemCatToEquip(item.category, out var notEquipment) == slot
                    && !notEquipment
                )
                .MaxBy(item => (item.grade, item.enhancedLv.val));
            if (better is null)
                continue;
            HeroEquipData.current.SetEquip(store.getItem(better.itemId));
            // The old accessory is not worn again for looking better today: it has no levels ahead of it.
            judged.Add(old.itemId);
            Made(PainLoadMove.Accessories);
        }
    }

    /// <summary>
    /// Once a day, a worn pain-load item and an unworn one of its slot and grade at another level are tried with their
    /// levels swapped: an old item left in the bag at a higher level than the new one worn in its place (the new one
    /// was better even at its low level), or else the new item that would cost the hero least at its own level. The
    /// worn one is taken off, the levels are swapped and the better of the two is worn; when the hero is not the
    /// stronger for it, the levels go back as they were and the old item is worn again. Only with the fairystones
    /// for both swaps to spare.
    /// </summary>
    private void TrySwap(TestGame game)
    {
        var now = TimeStamp.value;
        // The fairystones are counted first: the swap's own test of them tells a player who is short in a dialog.
        if (now < nextSwapTry || !Spares(2 * FormulaData.EnhanceChangeFairystone))
            return;
        if (!EnhanceSwapRules.current.Affordable)
            return;
        var store = ItemSavedData.current;
        var unworn = store
            .savedItemObjects.Where(item => item.equiped == 0 && PainLoadGear(item) && !swapTried.Contains(item.itemId))
            .ToList();
        if (unworn.Count == 0)
            return;
        var held = Worth(null);
        var pairs = (
            from worn in store.savedItemObjects
            where worn.equiped != 0 && PainLoadGear(worn)
            let slot = FormulaData.itemCatToEquip(worn.category, out _)
            from candidate in unworn
            where
                candidate.grade == worn.grade
                && candidate.enhancedLv.val != worn.enhancedLv.val
                && FormulaData.itemCatToEquip(candidate.category, out _) == slot
            select (worn, candidate)
        ).ToList();
        var ranked = pairs
            .Select(pair =>
                (
                    pair.worn,
                    pair.candidate,
                    rank: (pair.candidate.enhancedLv.val > pair.worn.enhancedLv.val, Worth(pair.candidate))
                )
            )
            .ToList();
        HeroStatusCompare.current.EndCompare();
        swapTried.UnionWith(unworn.Select(item => item.itemId));
        swapTried.IntersectWith(store.savedItemObjects.Select(item => item.itemId));
        if (ranked.Count == 0)
            return;
        var (old, fresh, _) = ranked.MaxBy(pair => pair.rank);
        nextSwapTry = now + SwapTrySeconds;
        var equip = HeroEquipData.current;
        var swap = EnhanceSwapRules.current;
        // Epics come locked, and the swap takes only unlocked items: both are unlocked on the item screen first.
        foreach (var item in new[] { old, fresh }.Where(item => store.getItem(item.itemId).isLock))
            SetLock(game, item, false);
        equip.UnEquip(store.getItem(old.itemId));
        if (swap.Swap(old.itemId, fresh.itemId).Outcome != SwapOutcome.Swapped)
        {
            equip.SetEquip(store.getItem(old.itemId));
            return;
        }
        equip.SetEquip(store.getItem(old.itemId));
        var keptOld = Worth(null);
        var withFresh = Worth(store.getItem(fresh.itemId));
        HeroStatusCompare.current.EndCompare();
        if (Math.Max(keptOld, withFresh) > held + SwapGain)
        {
            var wear = withFresh > keptOld ? fresh : old;
            equip.SetEquip(store.getItem(wear.itemId));
            judged.Add(wear == fresh ? old.itemId : fresh.itemId);
            Made(PainLoadMove.LevelSwap);
            return;
        }
        equip.UnEquip(store.getItem(old.itemId));
        swap.Swap(old.itemId, fresh.itemId);
        equip.SetEquip(store.getItem(old.itemId));
    }

    /// <summary>
    /// Before a full bag is extracted, every three unworn pain-load epics of one kind go through the
    /// infinity extraction, which pays seven times the infinity gems of the bag's extraction for them.
    /// </summary>
    private void InfinityExtract(TestGame game)
    {
        if (!Makes(PainLoadMove.InfinityExtraction) || !InPainLoad() || !Idle())
            return;
        var groups = ItemSavedData
            .current.savedItemObjects.Where(item =>
                item.equiped == 0 && item.getPainLoad.val && item.grade == Items.Grade.epic
            )
            .GroupBy(item => item.itemKey)
            .Where(group => group.Count() >= InfinityExtractControl.SlotCount)
            .ToList();
        foreach (var group in groups)
        {
            var batches = group
                .Chunk(InfinityExtractControl.SlotCount)
                .Where(batch => batch.Length == InfinityExtractControl.SlotCount);
            foreach (var batch in batches)
            {
                // Epics come locked, as the bag's extraction finds them too: they are unlocked on the item screen.
                foreach (var item in batch.Where(item => ItemSavedData.current.getItem(item.itemId).isLock))
                    SetLock(game, item, false);
                var open = OpenPanels();
                var screen = InfinityExtractControl.current;
                screen.Show();
                if (!Within(game, () => screen.TakesInput))
                {
                    CloseWhatOpened(game, open);
                    return;
                }
                foreach (var item in batch)
                    screen.SetData(ItemSavedData.current.getItem(item.itemId));
                var before = CurrencyData.current.enhance_gem_infinity;
                if (screen.allCellReady)
                    screen.ExtractBtnClicked();
                var reward = SpecialItemGetControl.current;
                if (Within(game, () => reward.NowThisPanelShow))
                    reward.OkBtnClicked();
                CloseWhatOpened(game, open);
                if (CurrencyData.current.enhance_gem_infinity > before)
                    Made(PainLoadMove.InfinityExtraction);
            }
        }
    }
}
