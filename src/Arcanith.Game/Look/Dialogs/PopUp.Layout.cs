/*
 * Builds the dialog's widgets in Awake and refills them for each request. Layout creates the tree
 * and its Into calls catch the parts in the fields, which are null until then. Open calls Fill
 * once the panel has opened, and the three buttons lead back to the click handlers, which run the
 * actions that Open stored.
 */
namespace Arcanith.Game;

public sealed partial class PopUp
{
    /// <summary>In front of every panel: a dialog always answers first.</summary>
    public const int Layer = 1000;

    private Label TitleLabel = null!;
    private Label ContextLabel = null!;
    private TextButton YesBtn = null!;
    private TextButton NoBtn = null!;
    private TextButton OKBtn = null!;
    private Overlay RestrictArea = null!;
    private Card window = null!;

    private Widget Layout() =>
        new Layer
        {
            new Overlay(PanelWindow.Dim).Into(out RestrictArea),
            new Card
            {
                new Column(gap: Space.L)
                {
                    new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out TitleLabel),
                    new Label("", TextStyles.Body with { Align = TextAlign.Center })
                        .With(label => label.Wrap = true)
                        .Into(out ContextLabel),
                    new Row(gap: Space.M)
                    {
                        new TextButton("", Tone.Plain, NOBtnClicked).Grow().Into(out NoBtn),
                        new TextButton("", Tone.Confirm, YESBtnClicked).Grow().Into(out YesBtn),
                        new TextButton("", Tone.Confirm, OKBtnClicked).Grow().Into(out OKBtn),
                    },
                }.Padded(Space.XL),
            }
                .Wide(620)
                .Anchored(0.5f, 0.5f)
                .Into(out window),
        };

    protected override void Awake()
    {
        Node.Order = Layer;
        Node.Add(Layout());
        // Has to follow Layout(), which sets window.
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>
    /// Sets each text and visibility afresh, so nothing of the previous dialog stays. Show(null,
    /// "Saved", "OK") gives a non-null okBtnText, so IsOk is true: the title, Yes and No are hidden
    /// and OK stands alone.
    /// </summary>
    private void Fill(PopUpItem item)
    {
        TitleLabel.Active = !string.IsNullOrEmpty(item.title);
        TitleLabel.Text = item.title ?? "";
        ContextLabel.Text = item.context;
        OKBtn.Active = item.IsOk;
        YesBtn.Active = NoBtn.Active = !item.IsOk;
        OKBtn.Text = item.okBtnText ?? "";
        YesBtn.Text = item.yesBtnText ?? "";
        NoBtn.Text = item.noBtnText ?? "";
    }
}
