/*
 * Fills the item screen from itemObject. SetData writes the labels, images and button states, and
 * hands the groups of lines to the Show helpers. These switch a fixed set of rows on or off
 * instead of building new ones, so a second call overwrites what the first drew. The widgets come
 * from Layout, which must have run first, and FitLines ends the pass because the height depends on
 * which rows are active.
 */
namespace Arcanith.Game;

public sealed partial class ItemInfoControl
{
    /// <summary>Draws everything from the copy of the item.</summary>
    public void SetData()
    {
        var item = itemObject;
        ShowEnhanceState(item);
        ItemNameLabel.Text = ItemLines.Name(item);
        ItemNameLabel.Style = ItemNameLabel.Style with { Color = GradeColors.Of(item.grade) };
        ItemImage.Show((int)item.grade, ItemImageContainer.current.getItemImage(item), item.enhancedLv.val, false);
        ItemLockImg.Sprite = Art.Icon(item.isLock ? "lock" : "unlock");
        // A worn item's button takes it off, and says so: "In Use" on a green button read as a state, not an action.
        EquipBtnText.Text =
            item.equiped != 0
                ? InventoryTexts.CaptionText(Caption.takeOff)
                : InventoryTexts.Defaults(TextUnit.defaults.equip);
        EquipBtnText.Look = ToneLooks.Of(item.equiped != 0 ? Tone.Plain : Tone.Confirm);
        // Extraction is offered only for an item that is neither worn nor locked.
        ThrowBtnObject.Active = item.equiped == 0 && !item.isLock;
        EnhanceBtn.Active = checkEnhanceEnable();
        MythEvolutionBtn.Active = item.grade == Items.Grade.epic && item.getPainLoad.val;
        MythOptionChangeBtn.Active = item.grade == Items.Grade.myth;
        // The swap screen opens only for players past the sixth place on the road.
        EnhanceChangeBtn.Active =
            EnhanceChangeControl.current.Available && (MythEvolutionBtn.Active || MythOptionChangeBtn.Active);
        InfinityExtractBtn.Active = MythEvolutionBtn.Active;
        // The swap and extract buttons also need one of these two, so hiding the row never hides a
        // usable button: an epic item without getPainLoad shows none of the four.
        PainLoadRow.Active = MythEvolutionBtn.Active || MythOptionChangeBtn.Active;
        DictionaryBtn.Active = ChatLinkBtn.Active = DictionaryTab(item.grade) is not null;

        // The same call yields the option lines and the three values that MainValue needs further
        // down.
        var lines = OptionExplainText.current.getOptionItemOptionString(
            item,
            out var atp,
            out var defence,
            out var element,
            out var socketLines
        );
        // Only these three grades tell drawn options apart: a legend line with isAbsolute false
        // turns yellow, while the same line on a myth item stays white.
        var tinted = item.grade is Items.Grade.set or Items.Grade.legend or Items.Grade.epic;
        ShowRows(optionCells, lines.Count, i =>
            optionCells[i].SetOption(lines[i].optionStr, !tinted || lines[i].isAbsolute)
        );
        ShowRows(SocketOptionCells, socketLines.Count, i =>
            SocketOptionCells[i].SetOption(socketLines[i].option, socketLines[i].socketNum)
        );
        SocketOptionSeparator.Active = socketLines.Count > 0;
        ShowGemPair(item);
        ShowMyth(item);
        (MainOptionTitleLabel.Text, MainOptionLabel.Text) = ItemLines.MainValue(item, atp, defence, element);
        ItemInfoLabel.Text = ItemLines.GradeAndCategory(item);
        ItemInfoLabel.Style = ItemInfoLabel.Style with { Color = GradeColors.Of(item.grade) };
        AttackSpeedLabel.Text = ItemLines.AttackSpeed(item);
        ShowBonuses(item);
        ShowSockets(item);
        for (var i = 0; i < enhanceImages.Length; i++)
        {
            enhanceImages[i].Active = i < item.enhancedCount.val;
            enhanceImages[i].Sprite = getEnhacneImage(item);
        }
        // Must come last, as it measures the rows with their final text and Active state.
        FitLines();
    }

    private void ShowEnhanceState(SavedItemObject item)
    {
        EnhanceCountObject.Active = !item.getPainLoad.val;
        InfinityEnhanceObject.Active = item.getPainLoad.val;
        if (item.getPainLoad.val)
            MaxEnhanceLvLabel.Text =
                InventoryTexts.Defaults(TextUnit.defaults.maxEnhance) + " " + BasicData.MaxEnhanceLv;
    }

    /// <summary>
    /// Calls fill only for indexes below count, so the callbacks can index their lists directly;
    /// with 3 lines and 12 rows, rows 0 to 2 are filled and 3 to 11 hidden.
    /// </summary>
    private static void ShowRows(ItemInfoCell[] rows, int count, Action<int> fill)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].Active = i < count;
            if (i < count)
                fill(i);
        }
    }

    private void ShowGemPair(SavedItemObject item)
    {
        var pair = ItemLines.GemPair(item);
        SocketSetOptionCell.Active = pair is not null;
        if (pair is not null)
            SocketSetOptionCell.SetOption(pair);
    }

    private void ShowMyth(SavedItemObject item)
    {
        var lines = ItemLines.Myth(item);
        MythSeparator.Active = lines.Count > 0;
        ShowRows(MythOptionCells, lines.Count, i => MythOptionCells[i].SetOption(lines[i]));
    }

    private void ShowBonuses(SavedItemObject item)
    {
        var lines = ItemLines.Bonuses(item);
        // This rule follows the grade, unlike the myth rule, which follows the number of lines.
        Separator.Active = item.grade is Items.Grade.myth or Items.Grade.set;
        ShowRows(setOptionCells, lines.Count, i => setOptionCells[i].SetOption(lines[i]));
    }

    private void ShowSockets(SavedItemObject item)
    {
        SocketObject.Active =
            Items.getCategoryType(item.category) != Items.Type.accessory && Items.IsEquipment(item.category);
        if (!SocketObject.Active)
            return;
        // Sockets open in order, so the count alone decides: with one open, the first place shows
        // its gem button and the second its bore button.
        var open = item.sockets.Count;
        for (var n = 0; n < 2; n++)
        {
            BoreSocketBtns[n].Active = open <= n;
            SocketSetBtns[n].Active = open > n;
            var gem = open > n ? getGemImage(item.sockets[n]) : null;
            SocketGemImgs[n].Active = gem is not null;
            SocketGemImgs[n].Sprite = gem;
        }
    }
}
