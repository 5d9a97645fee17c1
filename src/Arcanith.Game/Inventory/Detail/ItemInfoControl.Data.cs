namespace Arcanith.Game;

public sealed partial class ItemInfoControl
{
    private const int SetBonusRows = 3;

    /// <summary>Draws everything from the copy of the item.</summary>
    public void SetData()
    {
        var item = itemObject;
        var name = ItemNameControl.current.getItemName(item);
        if (item.enhancedLv.val > 0)
            name += " + " + item.enhancedLv.val;
        ShowEnhanceState(item);

        var gradeText = InventoryTexts.Defaults(Enum.Parse<TextUnit.defaults>(item.grade.ToString()));
        ItemNameLabel.Text = name;
        ItemNameLabel.Style = ItemNameLabel.Style with { Color = GradeColors.Of(item.grade) };
        ItemImage.Show((int)item.grade, ItemImageContainer.current.getItemImage(item), item.enhancedLv.val, false);
        ItemLockImg.Sprite = Art.Icon(item.isLock ? "lock" : "unlock");
        EquipBtnText.Text = InventoryTexts.Defaults(
            item.equiped != 0 ? TextUnit.defaults.nowUse : TextUnit.defaults.equip
        );
        ThrowBtnObject.Active = item.equiped == 0 && !item.isLock;
        EnhanceBtn.Active = checkEnhanceEnable();

        var lines = OptionExplainText.current.getOptionItemOptionString(
            item,
            out var atp,
            out var defence,
            out var element,
            out var socketLines
        );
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
        ShowMainValue(item, atp, defence, element);
        ItemInfoLabel.Text = gradeText + " " + InventoryTexts.CategoryName(item.uiCategory);
        ItemInfoLabel.Style = ItemInfoLabel.Style with { Color = GradeColors.Of(item.grade) };
        AttackSpeedLabel.Text = item.uiCategory switch
        {
            Items.UICategory.sword => InventoryTexts.Defaults(TextUnit.defaults.swordSpeed),
            Items.UICategory.hammer => InventoryTexts.Defaults(TextUnit.defaults.hammerSpeed),
            Items.UICategory.dagger => InventoryTexts.Defaults(TextUnit.defaults.daggerSpeed),
            _ => "",
        };
        ShowSetBonuses(item);
        ShowSockets(item);
        for (var i = 0; i < enhanceImages.Length; i++)
        {
            enhanceImages[i].Active = i < item.enhancedCount.val;
            enhanceImages[i].Sprite = getEnhacneImage(item);
        }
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
        SocketSetOptionCell.Active = SetGemData.CheckIsSet(item.sockets);
        if (!SocketSetOptionCell.Active || !Items.TryParse<Items.Gem>(item.sockets[0], out var first))
            return;
        var bonus = SetGemData.SetOption(first);
        SocketSetOptionCell.SetOption(Colored(InventoryLook.SetAvailableColor, OptionText(bonus.key, bonus.min)));
    }

    private void ShowMyth(SavedItemObject item)
    {
        var myth = item.grade == Items.Grade.myth;
        MythSeparator.Active = myth;
        for (var i = 0; i < MythOptionCells.Length; i++)
        {
            MythOptionCells[i].Active = myth;
            if (!myth)
                continue;
            MythOptionCells[i]
                .SetOption(
                    i < item.MythItemOptions.Count
                        ? InventoryTexts.OptionValue(item.MythItemOptions[i])
                        : "<color=#808080>"
                            + InventoryTexts.Defaults(TextUnit.defaults.needMythLv, FormulaData.mythItemOptionLv[i])
                            + "</color>"
                );
        }
        if (!myth)
            return;
        Separator.Active = true;
        var bonuses = MythItemData.current.setOptions;
        var inForce = HeroControl.current.heroStatus.mythCnt - 1;
        for (var i = 0; i < setOptionCells.Length; i++)
        {
            setOptionCells[i].Active = i < bonuses.Count;
            if (i < bonuses.Count)
                setOptionCells[i].SetOption(SetBonusLine(i, bonuses[i].option, bonuses[i].value, i < inForce));
        }
    }

    private void ShowMainValue(SavedItemObject item, string atp, string defence, Items.Option element)
    {
        (MainOptionTitleLabel.Text, MainOptionLabel.Text) = Items.getCategoryType(item.category) switch
        {
            _ when !Items.IsEquipment(item.category) => ("", ""),
            Items.Type.weapon => (OptionTitle(Items.Option.atp), atp),
            Items.Type.armor => (OptionTitle(Items.Option.defence), defence),
            _ => (OptionTitle(element), atp),
        };
    }

    private void ShowSetBonuses(SavedItemObject item)
    {
        if (item.grade == Items.Grade.myth)
            return;
        Separator.Active = item.grade == Items.Grade.set;
        if (item.grade != Items.Grade.set)
        {
            foreach (var row in setOptionCells)
                row.Active = false;
            return;
        }
        var set = SetItemData.current.getSetItem(item.itemKey);
        var worn = HeroControl.current.heroStatus.equipedSetItem.Find(record => record.set == set.setKey);
        var inForce = worn?.count ?? 0;
        for (var i = 0; i < setOptionCells.Length; i++)
        {
            var shown = i < SetBonusRows && i < set.setOptions.Count;
            setOptionCells[i].Active = shown;
            if (shown)
                setOptionCells[i]
                    .SetOption(SetBonusLine(i, set.setOptions[i].option, set.setOptions[i].value, i < inForce));
        }
    }

    /// <summary>"2 Set  Attack + 50", in the colour of a bonus in force or not.</summary>
    private static string SetBonusLine(int index, Items.Option option, double value, bool available) =>
        Colored(
            available ? InventoryLook.SetAvailableColor : InventoryLook.SetNotAvaliableColor,
            (index + 2)
                + InventoryTexts.Defaults(TextUnit.defaults.set)
                + " "
                + InventoryTexts.OptionValue(option, value)
        );

    private static string Colored(Color color, string text) => $"<color={color}>{text}</color>";

    private static string OptionText(string? option, double value) =>
        Items.TryParse<Items.Option>(option, out var parsed) ? InventoryTexts.OptionValue(parsed, value) : "";

    private static string OptionTitle(Items.Option option) =>
        TextUnit.GetText(StringFileName.itemOption, option.ToString());

    private void ShowSockets(SavedItemObject item)
    {
        SocketObject.Active =
            Items.getCategoryType(item.category) != Items.Type.accessory && Items.IsEquipment(item.category);
        if (!SocketObject.Active)
            return;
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
