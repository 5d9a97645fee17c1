/*
 * Lays out the page once and then redraws it from SkinPetBuffData, which holds the levels, coins
 * and current slot. Show(true) subscribes Refresh to the data's change event and to the language
 * change, and Show(false) takes both off again and closes the level-up popup. A slot toggle
 * switches the slot in the data and redraws; a cell only opens the popup, whose changes come back
 * to the page through the change event. Layout has to run before Show, which needs the coin label
 * and the toggles.
 */
namespace Arcanith.Game;

/// <summary>
/// The buffs' page: the free coins of the current slot, the three slot toggles, the bonuses now in force, and one
/// cell per buff. A cell opens the buff's level-up popup; the reset-all button sets every buff of the slot back to 0.
/// </summary>
public sealed class SkinPetBuffUIControl
{
    private Label BuffCoinCountLabel = null!;
    private readonly ToggleGroup slots = new();
    /// <summary>
    /// One cell per enum value, in the order Enum.GetValues gives, which is also the order of the
    /// list on the page.
    /// </summary>
    private readonly SkinPetBuffCell[] cells = [.. Enum.GetValues<SkinPetBuff>().Select(b => new SkinPetBuffCell(b))];
    /// <summary>
    /// SetBuffExplain indexes these by (int)buff, so the enum's values have to run from 0 upwards
    /// without gaps.
    /// </summary>
    private readonly Label[] buffExplains =
    [
        .. Enum.GetValues<SkinPetBuff>().Select(_ => new Label("", TextStyles.Quiet)),
    ];
    /// <summary>
    /// True while Refresh is subscribed; it keeps a repeated Show(true) from subscribing twice,
    /// which would redraw the page twice per change.
    /// </summary>
    private bool eventAdded;
    private bool on;

    /// <summary>
    /// Null while the scene has no CompanionsControl, so callers have to check.
    /// </summary>
    public static SkinPetBuffUIControl? current => Scene.Active.Find<CompanionsControl>()?.Buffs;

    public IReadOnlyList<SkinPetBuffCell> Cells => cells;

    /// <summary>
    /// The icon's name is made from the enum member's name, so renaming a member also needs a
    /// renamed icon.
    /// </summary>
    public static Sprite GetIconImg(SkinPetBuff buff) => Art.Icon("buff-" + buff);

    public Widget Layout()
    {
        var slotRow = new Row(gap: Space.XS);
        for (var i = 0; i < SkinPetBuffData.SlotCount; i++)
        {
            // A copy per pass: the lambda would otherwise capture the loop variable itself, and
            // each toggle would ask for slot SlotCount once the loop is over.
            var slot = i;
            slotRow.Add(
                slots
                    .Add(new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), isOn =>
                        {
                            // The callback also gets the toggle's off state, which is ignored, so
                            // that only the newly chosen slot is applied.
                            if (isOn)
                                SetSlotToggle(slot);
                        }) { new Label((slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyles.Button with { Align = TextAlign.Center }) })
                    .Named("buff slot " + (slot + 1))
                    .Wide(88)
            );
        }
        var grid = new Column(gap: Space.XS);
        // Two cells to a row: cells 0 and 1, then 2 and 3, and so on. The number of buffs has to
        // be even, as the last row also reads cells[i + 1].
        for (var i = 0; i < cells.Length; i += 2)
            grid.Add(new Row(gap: Space.XS) { cells[i].Grow(), cells[i + 1].Grow() }.High(136));
        return new Column(gap: Space.S)
        {
            new Row(gap: Space.M)
            {
                new Image(Art.Icon("buff-coin")).Sized(48, 48).Aligned(Align.Center),
                new Label("0", TextStyles.Number)
                    .Aligned(Align.Center)
                    .Named("buff coins")
                    .Into(out BuffCoinCountLabel),
                new Widget().Grow(),
                slotRow,
            }.High(72),
            new ScrollView(grid).Grow().Named("buff list"),
            new Card
            {
                new Column(gap: 2)
                {
                    new QVLabel(
                        TextStyles.Button,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.buffEffect)
                    ),
                    new Column(gap: 2) { buffExplains },
                }.Padded(new Spacing(Space.M, Space.S)),
            },
            new TextButton(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.resetAllBuff),
                Tone.Plain,
                ResetAllBtnClicked
            )
                .Named("buff reset all")
                .High(72),
        };
    }

    public void Show(bool on)
    {
        this.on = on;
        var buffs = SkinPetBuffData.current;
        if (on)
        {
            if (!eventAdded)
            {
                eventAdded = true;
                buffs.changed += Refresh;
                Localize.LocalChangeEvent += Refresh;
            }
            // The toggles show the slot that is stored.
            for (var i = 0; i < slots.Toggles.Count; i++)
                slots.Toggles[i].Show(i == buffs.CurrentSlot);
            // Levels may have changed while the page was off and not listening, so it is drawn
            // anew on each opening.
            Refresh();
        }
        else
        {
            if (eventAdded)
            {
                eventAdded = false;
                buffs.changed -= Refresh;
                // The language handler is taken off only while the scene still has a Localize,
                // which may be gone when the page closes late.
                if (Scene.Active.Find<Localize>() is not null)
                    Localize.LocalChangeEvent -= Refresh;
            }
            if (Scene.Active.Find<SkinPetBuffLvUpUIControl>() is { NowThisPanelShow: true } popup)
                popup.HideUI();
        }
    }

    private void Refresh()
    {
        // Nothing is drawn for a page that is off; Show(true) catches up with a full redraw.
        if (!on)
            return;
        SetCurrentCoinText();
        SetCell();
        SetBuffExplain();
    }

    public void SetCurrentCoinText() =>
        BuffCoinCountLabel.Text = NumberFormat.ToNumString(SkinPetBuffData.current.currentCoin, NumberFormat.Type.Dot);

    public void SetCell()
    {
        foreach (var cell in cells)
            cell.SetCell();
    }

    /// <summary>The bonuses of the current slot, each that is not 0 on a line.</summary>
    public void SetBuffExplain()
    {
        var buffs = SkinPetBuffData.current;
        foreach (var buff in Enum.GetValues<SkinPetBuff>())
        {
            var value = buffs.GetBuffValue(buff);
            var label = buffExplains[(int)buff];
            // A line with no bonus is switched off rather than left blank. Its old text can stay,
            // since it is written again before the line is next of use.
            label.Active = value != 0;
            if (value != 0)
                label.Text = CompanionTexts.OptionLine(buff.ToString(), value);
        }
    }

    public void SetSlotToggle(int slotNum)
    {
        // The slot changes first, since all that follows reads the current slot. An open popup
        // would still show the old slot's level, so it is closed before the page is redrawn.
        SkinPetBuffData.current.ChangeSlot(slotNum);
        if (Scene.Active.Find<SkinPetBuffLvUpUIControl>() is { NowThisPanelShow: true } popup)
            popup.HideUI();
        Refresh();
    }

    public void ResetAllBtnClicked()
    {
        // The popup closes before the question is asked, so it can't go on showing a level that
        // the reset sets to 0.
        if (Scene.Active.Find<SkinPetBuffLvUpUIControl>() is { NowThisPanelShow: true } popup)
            popup.HideUI();
        PopUp.Show(
            "",
            CompanionTexts.Defaults(TextUnit.defaults.resetAllBuff),
            TextUnit.Yes,
            () => SkinPetBuffData.current.ResetAll(),
            TextUnit.No,
            null
        );
    }
}

/// <summary>One buff of the page: its icon, name, what it raises, and its level in the current slot.</summary>
public sealed class SkinPetBuffCell : Button
{
    private readonly Label nameLabel;
    private readonly Label effectLabel;
    private readonly Label lvLabel;

    /// <summary>
    /// Builds the cell with empty texts; SetCell writes them, and runs again on each refresh, which
    /// also brings a new language in.
    /// </summary>
    public SkinPetBuffCell(SkinPetBuff buff)
        : base(ToneLooks.Of(Tone.Plain))
    {
        this.buff = buff;
        Name = "buff " + buff;
        Add(
            new Row(gap: Space.S)
            {
                new Image(SkinPetBuffUIControl.GetIconImg(buff)).Sized(64, 64).Aligned(Align.Center),
                new Column(gap: 0)
                {
                    new Label("", TextStyles.Button) { Wrap = true }.Into(out nameLabel),
                    new Label("", TextStyles.Quiet) { Wrap = true }.Into(out effectLabel),
                }
                    .Grow()
                    .Aligned(Align.Center),
                new Label("", TextStyles.Button).Aligned(Align.Center).Into(out lvLabel),
            }.Padded(new Spacing(Space.S, Space.XS))
        );
        Clicked = CellClicked;
    }

    public SkinPetBuff buff { get; }

    public void SetCell()
    {
        nameLabel.Text = TextUnit.GetText(StringFileName.buffName, buff.ToString());
        effectLabel.Text = TextUnit.GetText(StringFileName.itemOption, buff.ToString());
        lvLabel.Text = CompanionTexts.Level(SkinPetBuffData.current.GetBuffLv(buff));
    }

    /// <summary>
    /// Only names the buff; the popup reads the level from the data itself, so a cell that was
    /// drawn earlier can't pass on an old one.
    /// </summary>
    public void CellClicked() => SkinPetBuffLvUpUIControl.current.Show(buff);
}
