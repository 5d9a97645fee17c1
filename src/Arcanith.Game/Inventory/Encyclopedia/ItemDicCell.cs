/*
 * Draws one encyclopedia entry as a framed picture for whichever tab the grid is showing. SetCell
 * does the work: it picks the grade and picture list from the tab, shows the icon, and then
 * decides tint, new mark and name. Myth takes its own branch because its cells are built from epic
 * entries whose key is converted first. Index turns the key into a position in the picture list
 * for the other tabs.
 */
namespace Arcanith.Game;

/// <summary>One named item of the encyclopedia: bright once found, grey until then, with a mark while new.</summary>
public sealed class ItemDicCell : ItemFrame
{
    private static readonly Color Unlit = Color.FromFloats(0.5f, 0.5f, 0.5f);
    private readonly Badge Badge;

    public ItemDicCell() => Add(Badge = new Badge());

    public ItemDic itemDic { get; private set; }

    /// <summary>The myth key shown on the myth tab, empty on the others.</summary>
    public string mythItemKey { get; private set; } = "";

    public void SetCell(ItemDic entry, ItemDicUIControl.GradeSelect select, Action clicked)
    {
        itemDic = entry;
        Clicked = clicked;
        bool lit;
        if (select == ItemDicUIControl.GradeSelect.myth)
        {
            // Converted before the picture and the name are set, as both read the myth key.
            mythItemKey = SavedItemKey.ConvertEpicToMyth(entry.itemKey);
            Show(
                (int)Items.Grade.myth,
                Art.Icon(ItemImageContainer.MythItemImages[(int)Items.Parse<Items.Myth>(mythItemKey)]),
                0,
                false
            );
            // A myth lights up by the highest level its epic reached, not by how many were found.
            lit = entry.maxLv >= SavedItemObject.MythEvolutionLevel;
            Badge.Active = false;
        }
        else
        {
            // A cell may be filled again for another tab, and a myth key left over would win over
            // the entry's own key when Name is set below.
            mythItemKey = "";
            var (grade, pictures) = select switch
            {
                ItemDicUIControl.GradeSelect.legend => (Items.Grade.legend, ItemImageContainer.LegendItemImages),
                ItemDicUIControl.GradeSelect.set => (Items.Grade.set, ItemImageContainer.SetItemImages),
                _ => (Items.Grade.epic, ItemImageContainer.EpicItemImages),
            };
            Show((int)grade, Art.Icon(pictures[Index(select, entry.itemKey)]), 0, false);
            lit = entry.getCount > 0;
            Badge.Active = entry.isNew;
        }
        Tint = lit ? Color.White : Unlit;
        Name = mythItemKey != "" ? mythItemKey : entry.itemKey;
    }

    private static int Index(ItemDicUIControl.GradeSelect select, string key) =>
        select switch
        {
            ItemDicUIControl.GradeSelect.legend => (int)Items.Parse<Items.Legend>(key),
            ItemDicUIControl.GradeSelect.set => (int)Items.Parse<Items.Set>(key),
            _ => (int)Items.Parse<Items.Epic>(key),
        };
}
