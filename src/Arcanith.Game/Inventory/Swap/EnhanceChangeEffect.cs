/*
 * Plays the animation after a swap and changes no item. ShowEffect sets the start state, and the
 * steps then run in a chain: MoveCells2 brings the cells together, MoveCells3 flashes, and
 * MoveCells4 parts them and starts the counting. The links are timed Invokes, except that
 * MoveCells3 follows the end of the second cell's move. Undisturbed, the counting ends about 4.6
 * seconds after the start: 0.5 of waiting, 0.6 of moving, 0.5 of flash and 3 of counting. The OK
 * button can close it at any point and has the bag reload its cells.
 */
namespace Arcanith.Game;

/// <summary>
/// The swap's presentation: the two items meet in the middle with a flash, part again, and each level counts to
/// the one it took.
/// </summary>
public sealed class EnhanceChangeEffect : Component
{
    /// <summary>
    /// How far each cell rests from the middle. It exceeds half of Cell.Side, 190 against 75, which
    /// leaves a gap of 230 between the two.
    /// </summary>
    private const float Origin = 190;
    private const float CountSeconds = 3;

    public static EnhanceChangeEffect current => Scene.Active.Get<EnhanceChangeEffect>();

    private Layer BackgroundObject = null!;
    private readonly Cell Cell1 = new();
    private readonly Cell Cell2 = new();
    private Box CenterEffect = null!;

    /// <summary>The levels the two cells count to.</summary>
    public int cell1Lv { get; private set; }
    public int cell2Lv { get; private set; }

    /// <summary>
    /// Remains true during the closing fade, since Active is cleared only when the fade ends.
    /// </summary>
    public bool IsShowing => BackgroundObject.Active;

    protected override void Awake()
    {
        Node.Order = InventoryLook.ShowOrder;
        Node.Add(
            new Layer
            {
                new Overlay(PanelWindow.Dim),
                new Card
                {
                    new Column(gap: Space.L)
                    {
                        new Label(
                            InventoryTexts.Defaults(TextUnit.defaults.changeEnhanceTitle),
                            TextStyles.Title with
                            {
                                Align = TextAlign.Center,
                            }
                        ),
                        new Layer
                        {
                            new Box(
                                new BoxStyle(Palette.Gold.WithAlpha(0.45f))
                                {
                                    Radius = 90,
                                    Halo = Palette.Gold.WithAlpha(0.8f),
                                }
                            )
                                .Sized(180, 180)
                                .Anchored(0.5f, 0.5f)
                                .Into(out CenterEffect),
                            Cell1.Anchored(0.5f, 0.5f),
                            Cell2.Anchored(0.5f, 0.5f),
                        }.High(260),
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                            Tone.Confirm,
                            OkBtnClicked
                        ).Named("swap ok"),
                    }.Padded(Space.L),
                }
                    .Wide(640)
                    .Anchored(0.5f, 0.5f),
            }.Into(out BackgroundObject)
        );
        // Built at once but kept hidden until ShowEffect.
        BackgroundObject.Active = false;
    }

    /// <summary>
    /// Takes the items after the swap together with the levels they had before it, so the cells can
    /// start from the old numbers.
    /// </summary>
    public void ShowEffect(SavedItemObject sio1, SavedItemObject sio2, int oldLv1, int oldLv2)
    {
        // Clears the steps and tweens of an earlier showing, so that neither a late step nor an
        // unfinished closing fade disturbs this one.
        CancelInvoke();
        foreach (var node in new Node[] { BackgroundObject, Cell1, Cell2, CenterEffect })
            node.KillTweens();
        BackgroundObject.Active = true;
        BackgroundObject.Alpha = 0;
        BackgroundObject.TweenAlpha(1, 0.25f);
        CenterEffect.Active = false;
        // The levels cross over: with old levels 12 and 7, the first cell starts at +12 and counts
        // down to 7, the second starts at +7 and counts up to 12.
        cell1Lv = oldLv2;
        cell2Lv = oldLv1;
        Cell1.Show(sio1, oldLv1);
        Cell2.Show(sio2, oldLv2);
        Cell1.X = -Origin;
        Cell2.X = Origin;
        Invoke(MoveCells2, 0.5f);
    }

    public void OkBtnClicked()
    {
        if (!IsShowing)
            return;
        // Stops the step that is waiting on a timer; the background is switched off only after its
        // fade.
        CancelInvoke();
        BackgroundObject.KillTweens();
        BackgroundObject.TweenAlpha(0, 0.2f).Then(() => BackgroundObject.Active = false);
        InventoryControl.current.ReloadCell();
    }

    private void MoveCells2()
    {
        AudioSourcePool.AudioPlay(SfxEffect.enhanceMove);
        // Half a side from the middle on each hand, 75, is where the two cells touch.
        Cell1.TweenX(-Cell.Side / 2, 0.6f).Eased(Ease.InBack);
        // Both moves last equally long, so the next step hangs on one of them alone; on both it
        // would run twice.
        Cell2.TweenX(Cell.Side / 2, 0.6f).Eased(Ease.InBack).Then(MoveCells3);
    }

    private void MoveCells3()
    {
        CenterEffect.Active = true;
        // Starts small so that the flash grows out of the point where the cells meet.
        CenterEffect.Scale = new Vector2(0.4f);
        CenterEffect.TweenScale(1.3f, 0.5f).Eased(Ease.OutExpo);
        AudioSourcePool.AudioPlay(SfxEffect.enhanceSuccess);
        Invoke(MoveCells4, 0.5f);
    }

    private void MoveCells4()
    {
        CenterEffect.TweenAlpha(0, 0.5f);
        Cell1.TweenX(-Origin, 0.5f).Eased(Ease.OutExpo);
        Cell2.TweenX(Origin, 0.5f).Eased(Ease.OutExpo);
        // The counting outlasts the half-second parting, so the numbers go on changing after the
        // cells are back in place.
        Cell1.CountTo(cell1Lv, CountSeconds);
        Cell2.CountTo(cell2Lv, CountSeconds);
    }

    /// <summary>One item of the presentation with its level under it.</summary>
    private sealed class Cell : Column
    {
        public const float Side = 150;

        private readonly ItemFrame frame = new();
        private readonly Label level = new(
            "",
            TextStyles.Title with
            {
                Align = TextAlign.Center,
                Color = Palette.Gold,
            }
        );
        /// <summary>
        /// The level now on the label, kept as a number so CountTo knows where to start.
        /// </summary>
        private int shown;

        public Cell()
            : base(gap: Space.S)
        {
            Add(frame.Sized(Side, Side));
            Add(level);
            Width = Side;
        }

        public void Show(SavedItemObject item, int lv)
        {
            frame.Show((int)item.grade, ItemImageContainer.current.getItemImage(item), 0, false);
            Set(lv);
        }

        /// <summary>
        /// Counts from the level now shown, so Show must have set the old level first.
        /// </summary>
        public void CountTo(int lv, float seconds)
        {
            var from = shown;
            // Works in both directions: from 4 to 10 the halfway value is 4 + 3 = 7, and from 10
            // to 4 it is 10 - 3 = 7. At t = 1 the rounded step is the whole difference, so the
            // count ends exactly on lv.
            Tween.Value(0, 1, seconds, t => Set(from + (int)Math.Round((lv - from) * (double)t)), this);
        }

        /// <summary>
        /// Keeps the number and the label in step; Show and CountTo both write the level through
        /// here.
        /// </summary>
        private void Set(int lv)
        {
            shown = lv;
            level.Text = "+" + lv;
        }
    }
}
