namespace Arcanith.Game;

// Two one-off compensations, tied to the versions that owed them. The shipped version is above both, so neither
// shows; the code stays for saves that come back from those versions.
public sealed partial class MainController
{
    private const float iOSRewardLastVersion = 2.26f;
    private const float MythBugVersion = 2.79f;
    private const int iOSRewardFairystones = 300;

    /// <summary>The iPhone compensation; the mail of that edition calls it too.</summary>
    public void SendiOSReward()
    {
        if (GameOptions.current.OperatingSystem != OperatingSystemKind.IPhone || currentVersion > iOSRewardLastVersion)
            return;
        // The flag "iosRewrd2.35" of this category and its 300 fairystones join with the save's values.
        PopUp.Show(null, "iOS 랭던 오류 보상입니다.\n페어리스톤 " + iOSRewardFairystones + " 개", TextUnit.OK);
    }

    /// <summary>Creates the starting items and makes equipment set 1 active, whatever was there.</summary>
    public void _addDefalutsItem()
    {
        var store = ItemSavedData.current;
        store.addDefalutItem(
            StartingItem(
                Items.Category.sword,
                nameof(Items.Sword.broadSword),
                1,
                (Items.Option.atp, FormulaData.defaultItemAtp)
            )
        );
        store.addDefalutItem(
            StartingItem(
                Items.Category.heavyArmor,
                nameof(Items.HeavyArmor.breastPlate),
                0,
                (Items.Option.defence, FormulaData.defaultDefence),
                (Items.Option.hp, FormulaData.defaultHP)
            )
        );
        (Items.Category Category, string Key)[] armour =
        [
            (Items.Category.glove, nameof(Items.Glove.leatherGloves)),
            (Items.Category.boots, nameof(Items.Boots.leatherBoots)),
            (Items.Category.helm, nameof(Items.Helm.sallet)),
        ];
        foreach (var (category, key) in armour)
            store.addDefalutItem(
                StartingItem(
                    category,
                    key,
                    0,
                    (Items.Option.defence, FormulaData.defaultArmorDefence),
                    (Items.Option.hp, FormulaData.defaultArmorHp)
                )
            );
        HeroEquipData.current.currentEquipNum = 1;
    }

    private void addDefaultItems()
    {
        var played = new QVBool(category, "alreadyPlayed");
        if (played.val)
            return;
        _addDefalutsItem();
        HeroEquipData.current.currentEquipNum = 1;
        played.val = true;
    }

    private static ItemContainer StartingItem(
        Items.Category category,
        string key,
        int sockets,
        params (Items.Option Option, double Value)[] options
    ) =>
        new()
        {
            grade = Items.Grade.nomal,
            category = category,
            uiCategory = FormulaData.itemCatToUICat(category),
            itemKey = key,
            socketCount = sockets,
            setKey = "",
            itemOptions =
            [
                .. options.Select(o => new ItemOptionContainer(o.Option, Items.OptionGrade.row, false, o.Value)),
            ],
        };

    private void SendMythitemBugReward()
    {
        Log.Info($"current version : {currentVersion}");
        if (currentVersion != MythBugVersion)
            return;
        // The flag "mybug1" and the infinity stones join with the save's values and the item store.
    }
}
