namespace Arcanith.Game;

/// <summary>
/// One random option of a pet, a skin or a myth item, as a row that can be chosen for the next change. A tap
/// chooses it on the screen that shows it.
/// </summary>
public sealed class RandOptionCell : Button
{
    private readonly Label OptionLabel;
    private readonly Image SelectedObject;

    public RandOptionCell()
        : base(ToneLooks.Of(Tone.Plain))
    {
        Height = 56;
        Add(OptionLabel = new Label("", TextStyles.Body).Anchored(0, 0.5f).With(l => l.Position = new(Space.L, 0)));
        Add(
            SelectedObject = new Image(Art.Icon("equipped"))
                .Sized(34, 34)
                .Anchored(1, 0.5f)
                .With(image => image.Position = new(-Space.M, 0))
        );
        Selected = false;
        Clicked = CellClicked;
    }

    public ItemOptionContainer optionValue { get; private set; }

    /// <summary>The pet's or skin's option the row shows.</summary>
    public OptionValue? petOption { get; private set; }

    public int index { get; private set; }

    /// <summary>The row shows a myth item's option.</summary>
    public bool isItem { get; private set; }

    private Action<int>? picked;

    public string Text => OptionLabel.Text;

    /// <summary>The chosen row stands out in the selected blue, with a check mark.</summary>
    public bool Selected
    {
        get => SelectedObject.Active;
        set
        {
            SelectedObject.Active = value;
            Look = ToneLooks.Of(value ? Tone.Info : Tone.Plain);
        }
    }

    /// <summary>A myth item's option, its value written as a plain number.</summary>
    public void SetDataItem(ItemOptionContainer option, int index)
    {
        optionValue = option;
        this.index = index;
        isItem = true;
        OptionLabel.Text = InventoryTexts.OptionValue(option);
    }

    /// <summary>
    /// A pet's or skin's option, its value a whole number with dot grouping; pressed, the cell tells
    /// <paramref name="picked"/> its index.
    /// </summary>
    public void SetData(OptionValue option, int index, Action<int> picked)
    {
        this.picked = picked;
        petOption = option;
        this.index = index;
        isItem = false;
        Selected = false;
        OptionLabel.Text = TextUnit.GetText(
            StringFileName.itemOptionValue,
            option.storedName,
            NumberFormat.ToNumString((long)option.value, NumberFormat.Type.Dot)
        );
    }

    public void CellClicked()
    {
        if (isItem)
            MythItemOptionChangeControl.current.SetSelected(index);
        else
            picked?.Invoke(index);
    }
}
