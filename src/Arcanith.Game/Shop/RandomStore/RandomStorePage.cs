/*
 * Lays out the random store's tab once and rewrites its texts on demand. The constructor builds
 * the stone counters, then a reset button and a grid of cards for each side, leaving the labels
 * blank; Show fills them from the currency, clock and store data and has each card refill itself.
 * A reset tap goes through a rewarded ad to the store, then back to Show. Nothing here redraws by
 * itself, so Show has to be called after any other change to that data.
 */
namespace Arcanith.Game;

/// <summary>
/// The random store's tab: the stones on hand, the time to the next day's offers, and for pets and for skins the
/// two offers with the button that draws them again for an ad, three times a day.
/// </summary>
public sealed class RandomStorePage : Column
{
    /// <summary>
    /// Filled side by side in the order of the enum's values, then by index: with two offers a
    /// side, the second side's first card stands at position 2.
    /// </summary>
    private readonly List<RandomStoreCell> cells = [];
    private readonly Dictionary<RandSide, (Button button, Label count)> resets = [];
    private readonly Label petStones;
    private readonly Label skinStones;
    private readonly Label refresh;

    public RandomStorePage()
        : base(gap: Space.M)
    {
        Add(
            new Row(gap: Space.M)
            {
                Stones(CurrencyType.petStone, out petStones),
                Stones(CurrencyType.skinStone, out skinStones),
                new Label("", ShopLooks.Owned with { Align = TextAlign.Right })
                    .Into(out refresh)
                    .Grow()
                    .Aligned(Align.Center),
            }
        );
        // Each pass has its own side variable, so the button's click handler keeps the side it was
        // built for. Going through every enum value also gives resets an entry for each side,
        // which ResetText relies on.
        foreach (var side in Enum.GetValues<RandSide>())
        {
            var count = new Label("", TextStyles.Body with { Align = TextAlign.Center });
            var button = new Button(ToneLooks.Of(Tone.Info), () => ResetBtnClicked(side))
            {
                new Row(gap: Space.XS)
                {
                    new Image(Art.Icon("ad-reset")).Sized(40, 40).Aligned(Align.Center),
                    count.Aligned(Align.Center),
                }.Padded(new Spacing(Space.S, Space.XS)),
            }.Named("rand reset " + side);
            resets[side] = (button, count);
            Add(
                new Row(gap: Space.M)
                {
                    new QVLabel(
                        TextStyles.Title with
                        {
                            Align = TextAlign.Left,
                        },
                        TextUnit.GetTextUnit(
                            StringFileName.defaults,
                            side == RandSide.pet ? TextUnit.defaults.pet : TextUnit.defaults.skin
                        )
                    )
                        .Grow()
                        .Aligned(Align.Center),
                    button,
                }
            );
            // As many columns as offers, so a side's cards stand in a single line.
            var grid = new Grid(columns: FormulaData.RandStoreItemCount, gap: Space.M) { CellAspect = 0.95f };
            for (var i = 0; i < FormulaData.RandStoreItemCount; i++)
                cells.Add(grid.AddChild(new RandomStoreCell(side, i)));
            Add(grid);
        }
    }

    public IReadOnlyList<RandomStoreCell> Cells => cells;

    public string ResetText(RandSide side) => resets[side].count.Text;

    private static Widget Stones(CurrencyType kind, out Label count) =>
        new Row(gap: Space.XS)
        {
            new Image(RewardArt.Of(kind)).Sized(36, 36).Aligned(Align.Center),
            new Label("", TextStyles.Number).Into(out count).Aligned(Align.Center),
        };

    /// <summary>Writes the stones, the time to the next offers, the resets left and the offers.</summary>
    public void Show()
    {
        var currency = CurrencyData.current;
        petStones.Text = NumberFormat.ToNumString(currency.petStone, NumberFormat.Type.Dot);
        skinStones.Text = NumberFormat.ToNumString(currency.skinStone, NumberFormat.Type.Dot);
        // Held at zero once midnight has passed: with midnight at 1000 and the clock at 1010 the
        // difference is -10, and 0 is written. The text is a snapshot of this call and does not
        // count down.
        var left = Math.Max(0, TimeStamp.current.MidnightTimestamp - TimeStamp.value);
        refresh.Text = $"({ShopTexts.Get(TextUnit.defaults.refresh)} : {NumberFormat.secToStringLong(left)})";
        var store = RandomStoreData.current;
        foreach (var (side, (button, count)) in resets)
        {
            var shown = store.AdShowCount(side);
            count.Text = $"({ShopTexts.Number(shown)} / {ShopTexts.Number(FormulaData.RandStoreAdCount)})";
            // Half alpha only changes the look; the tap is turned away by the count test in
            // ResetBtnClicked.
            button.Alpha = shown > 0 ? 1 : 0.5f;
        }
        foreach (var cell in cells)
            cell.SetData();
    }

    // The ad's failure shows nothing and leaves the count.
    private void ResetBtnClicked(RandSide side)
    {
        if (RandomStoreData.current.AdShowCount(side) <= 0)
            return;
        ADControl.current.ShowRewardedAd(
            () =>
            {
                // The store redraws its offers first, because Show reads both the new offers and
                // the lowered count from it.
                RandomStoreData.current.ResetByAd(side);
                Show();
            },
            null
        );
    }
}
