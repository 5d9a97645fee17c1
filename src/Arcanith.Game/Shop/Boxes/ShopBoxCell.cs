namespace Arcanith.Game;

/// <summary>One box of the shop's page: its picture and name, and what opening it costs now.</summary>
public sealed class ShopBoxCell : Button
{
    private readonly Label title;
    private readonly Label price;
    private readonly Widget priceRow;
    private readonly Label owned;
    private readonly Widget free;
    private readonly Label freeWord;

    public ShopBoxCell(BoxSort sort, SkinPetBoxGrade grade)
        : base(ToneLooks.Of(Tone.Plain))
    {
        Sort = sort;
        Grade = grade;
        Clicked = () => ShopPetSkinBoxUIControl.CellClicked(Sort, Grade);
        Name = "box " + BoxShop.TypeOf(sort, grade);
        Add(
            new Column(gap: Space.XS)
            {
                new Label(ShopTexts.BoxTitle(sort, grade), ShopLooks.CellTitle).Into(out title),
                new Layer
                {
                    new ShowGlow(ShopTexts.GradeColour(grade), 130, withRays: grade != SkinPetBoxGrade.normal)
                    {
                        Active = true,
                    },
                    new Image(ShopTexts.BoxPicture(sort, grade)).Sized(104, 104).Anchored(0.5f, 0.5f),
                }.High(118),
                new Layer
                {
                    new Row(gap: Space.XS)
                    {
                        new Image(RewardArt.Of(CurrencyType.fairystone)).Sized(34, 34),
                        new Label("", ShopLooks.Price).Into(out price),
                    }
                        .Aligned(Align.Center)
                        .Into(out priceRow),
                    new Label("", ShopLooks.Owned).Into(out owned),
                    new Row(gap: Space.XS)
                    {
                        new Image(Art.Icon("box-free")).Sized(34, 34),
                        new Label("", ShopLooks.Free).Into(out freeWord),
                    }
                        .Aligned(Align.Center)
                        .Into(out free),
                }.High(40),
            }.Padded(new Spacing(Space.S))
        );
    }

    public BoxSort Sort { get; }
    public SkinPetBoxGrade Grade { get; }

    /// <summary>The price is shown.</summary>
    public bool PriceShown => priceRow.Active;

    /// <summary>What the cell reads now: free, the owned count, or the price.</summary>
    public string Shows =>
        free.Active ? "free"
        : owned.Active ? owned.Text
        : price.Text;

    /// <summary>
    /// Fills the cell: today's free box shows its mark alone; otherwise the owned count, or the price when none is
    /// owned. The price never shows beside the free mark.
    /// </summary>
    public void SetData()
    {
        title.Text = ShopTexts.BoxTitle(Sort, Grade);
        var count = ChestData.current.BoxCount(Sort, Grade);
        var isFree = BoxShop.IsFree(Sort, Grade);
        free.Active = isFree;
        freeWord.Text = ShopTexts.Get(TextUnit.defaults.freeOpen);
        owned.Active = !isFree && count > 0;
        owned.Text = ShopTexts.Owned(count);
        priceRow.Active = !isFree && count <= 0;
        price.Text = ShopTexts.Number(BoxShop.Price(Sort, Grade));
    }
}
