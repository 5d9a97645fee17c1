/*
 * Gives both explanation panels one shared look. Each panel's Awake creates an ExplainFace, which
 * mounts its boxes on the panel and takes HideUI as the tap action; each Refresh then pushes the
 * panel's current picture and text into it. Refresh therefore needs Awake to have run.
 */
namespace Arcanith.Game;

/// <summary>The small explanation panel's face: a picture over a wrapped line, closed by a tap anywhere.</summary>
internal sealed class ExplainFace
{
    private readonly Image image;
    private readonly Label text;

    public ExplainFace(UIPanelBack owner, Action close)
    {
        var shade = new Overlay(new BoxStyle(Color.Hex("#0a0710").WithAlpha(0.45f)) { Radius = 0 }, close);
        var panel = shade.AddChild(
            new Box(BattleLooks.Panel)
            {
                Width = 520,
                Anchor = new Vector2(0.5f, 0.3f),
                Padding = new Spacing(24),
            }
        );
        // Into hands the new image and label to the readonly fields, so Show can change them
        // without searching the tree.
        panel.Add(
            new Column(gap: 14)
            {
                new Image { NaturalSize = new Vector2(88) }.Into(out image),
                new Label("", BattleLooks.Body(28)) { Wrap = true }.Into(out text),
            }
        );
        PanelFace.Mount(owner, shade, panel, order: 55);
    }

    public void Show(Sprite? picture, string line)
    {
        image.Sprite = picture;
        // With no picture the image is switched off, and a later call with one switches it back
        // on.
        image.Active = picture is not null;
        text.Text = line;
    }
}

public sealed partial class BuffExplainView
{
    private ExplainFace face = null!;

    protected override void Awake()
    {
        // Made before base.Awake, so the face is already mounted when the base class does its own
        // setup.
        face = new ExplainFace(this, HideUI);
        base.Awake();
    }

    private void Refresh() => face.Show(BuffImage, ExplainLabel);
}

public sealed partial class EnemyBuffExplain
{
    private ExplainFace face = null!;

    protected override void Awake()
    {
        face = new ExplainFace(this, HideUI);
        base.Awake();
    }

    private void Refresh() => face.Show(ElementImage, ElementExplain);
}
