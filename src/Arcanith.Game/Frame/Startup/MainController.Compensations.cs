/*
 * Gives a save its starting items and pays two compensations, each guarded by a flag stored under
 * its own key. The start-up list drives all three: it creates the alreadyPlayed flag early, and
 * much later offers the iOS reward, schedules the myth item reward and adds the starting items.
 * Each path tests its flag, does its work and marks the save, so running it again on a marked save
 * changes nothing. The flag keys identify what a save has already received, so changing one would
 * make the grant possible again.
 */
namespace Arcanith.Game;

// The starting items, once per save, and two one-off compensations tied to the versions that owed them. The
// shipped version is above both, so neither shows; the code stays for saves that come back from those versions.
public sealed partial class MainController
{
    /// <summary>
    /// An inclusive upper limit: 2.26 still qualifies and 2.27 does not. MythBugVersion below is
    /// instead matched exactly, so both earlier and later versions are left out.
    /// </summary>
    private const float iOSRewardLastVersion = 2.26f;
    private const float MythBugVersion = 2.79f;
    private const int iOSRewardFairystones = 300;
    private const int MythBugStones = 10000;
    /// <summary>
    /// The lowest maxDificulty that qualifies: 6 passes, 5 does not.
    /// </summary>
    private const int MythBugLeastDifficulty = 6;

    /// <summary>The five starting items, each made twice: one worn in set 1, one in set 2.</summary>
    private static readonly (
        Items.Category Category,
        string Key,
        int Sockets,
        (Items.Option, double)[] Options
    )[] StartingItems =
    [
        (Items.Category.sword, nameof(Items.Sword.broadSword), 1, [(Items.Option.atp, FormulaData.defaultItemAtp)]),
        (
            Items.Category.heavyArmor,
            nameof(Items.HeavyArmor.breastPlate),
            0,
            [(Items.Option.defence, FormulaData.defaultDefence), (Items.Option.hp, FormulaData.defaultHP)]
        ),
        (Items.Category.glove, nameof(Items.Glove.leatherGloves), 0, ArmourOptions()),
        (Items.Category.boots, nameof(Items.Boots.leatherBoots), 0, ArmourOptions()),
        (Items.Category.helm, nameof(Items.Helm.sallet), 0, ArmourOptions()),
    ];

    /// <summary>
    /// Null until MakeAlreadyPlayed runs, so that start-up row must stay ahead of the one for
    /// addDefaultItems.
    /// </summary>
    private QVBool alreadyPlayed;

    /// <summary>The iPhone compensation; the mail of that edition calls it too.</summary>
    public void SendiOSReward()
    {
        // The number in the key takes no part in the version test, which uses
        // iOSRewardLastVersion.
        var received = new QVBool(category, "iosRewrd2.35");
        if (
            GameOptions.current.OperatingSystem != OperatingSystemKind.IPhone
            || currentVersion > iOSRewardLastVersion
            || received.val
        )
            return;
        // Nothing is paid or marked until the player presses OK, so a message left unanswered can
        // be offered again at a later start.
        PopUp.Show(null, "iOS 랭던 오류 보상입니다.\n페어리스톤 " + iOSRewardFairystones + " 개", TextUnit.OK, () =>
        {
            // Tested again here: two requests before the first OK pay once.
            var flag = new QVBool(category, "iosRewrd2.35");
            if (flag.val)
                return;
            flag.val = true;
            CurrencyData.current.AddFairystone(iOSRewardFairystones, FairystoneReason.postBox);
        });
    }

    /// <summary>Creates the starting items and makes equipment set 1 active, whatever was there.</summary>
    public void _addDefalutsItem()
    {
        // There is no check for earlier items here: every call adds the whole set again. The
        // once-per-save rule is kept by addDefaultItems.
        foreach (var (itemCategory, key, sockets, options) in StartingItems)
        {
            // The options are built anew for each item from the shared table, so no two containers
            // made here hold the same option object.
            ItemSavedData.current.addDefalutItem(
                new ItemContainer
                {
                    grade = Items.Grade.nomal,
                    category = itemCategory,
                    uiCategory = FormulaData.itemCatToUICat(itemCategory),
                    itemKey = key,
                    itemOptions =
                    [
                        .. options.Select(static o => new ItemOptionContainer(
                            o.Item1,
                            Items.OptionGrade.row,
                            false,
                            o.Item2
                        )),
                    ],
                    socketCount = sockets,
                    setKey = "",
                }
            );
        }
        HeroEquipData.current.currentEquipNum = 1;
    }

    /// <summary>
    /// Shared by gloves, boots and helm, so a change to these values alters all three. The
    /// breastplate has its own figures in the table.
    /// </summary>
    private static (Items.Option, double)[] ArmourOptions() =>
        [(Items.Option.defence, FormulaData.defaultArmorDefence), (Items.Option.hp, FormulaData.defaultArmorHp)];

    /// <summary>
    /// Kept apart from the field's declaration because the flag belongs to the save, whose data the
    /// first start-up row loads.
    /// </summary>
    private void MakeAlreadyPlayed() => alreadyPlayed = new QVBool(category, "alreadyPlayed");

    private void addDefaultItems()
    {
        if (alreadyPlayed.val)
            return;
        _addDefalutsItem();
        HeroEquipData.current.currentEquipNum = 1;
        // Marked last, so an exception while the items are being made leaves the save unmarked and
        // the next start tries again.
        alreadyPlayed.val = true;
    }

    /// <summary>
    /// Started by a delayed Invoke from the start-up list, so it runs after the rows that load the
    /// items, the currencies and BasicData.
    /// </summary>
    private void SendMythitemBugReward()
    {
        Log.Info($"current version : {currentVersion}");
        if (currentVersion != MythBugVersion)
            return;
        var given = new QVBool(category, "mybug1");
        Log.Info($"mythBugsend : {given.val}");
        // A save below the difficulty limit leaves without being marked, so it is tested again at
        // the next start on this version.
        if (given.val || BasicData.maxDificulty < MythBugLeastDifficulty)
            return;
        var total = 0;
        // ToArray takes a snapshot first, because ItemDataChange is called inside the loop and may
        // alter the collection being read.
        foreach (
            var item in ItemSavedData.current.savedItemObjects.Where(static i => i.grade == Items.Grade.myth).ToArray()
        )
        {
            var changed = item.Copy();
            changed.mythItemChangeCount.val = 0;
            ItemSavedData.current.ItemDataChange(changed, "");
            // Counts per item, so three myth items give 30000 stones, credited in one step after
            // the loop.
            total += MythBugStones;
        }
        CurrencyData.current.enhance_gem_infinity += total;
        PopUp.Show(
            "신화아이템 버그보상",
            $"신화 아이템 버그 보상입니다. 무한강화석 {total} 개 및 모든 신화아이템 옵션변경 횟수 초기화",
            TextUnit.OK
        );
        // Reached even when no myth item was found; the total is then 0 and the save counts as
        // settled.
        given.val = true;
    }
}
