namespace Arcanith.Game;

/// <summary>
/// The frame every panel sits in: a dimmed ground that takes the touches behind it, and a card with the title and
/// a close button. The card is what the panel's animation moves.
/// </summary>
public static class PanelWindow
{
    public static readonly BoxStyle Dim = new(Palette.Ink.WithAlpha(0.62f)) { Radius = 0 };

    public static Layer Build(TextUnit title, Widget content, Action close, out Card card, float width = 700) =>
        new()
        {
            new Overlay(Dim),
            new Card
            {
                new Column(gap: Space.M)
                {
                    new Row(gap: Space.M)
                    {
                        new QVLabel(TextStyles.Title, title).Grow().Named("title"),
                        new IconButton(Art.Icon("close"), Tone.Plain, close).Named(Caption.close.ToString()),
                    },
                    content,
                }.Padded(Space.L),
            }
                .Wide(width)
                .Anchored(0.5f, 0.5f)
                .Into(out card),
        };

    /// <summary>Points the panel's animation at its card, fading the whole panel with it.</summary>
    public static void Animate(UIPanelBack panel, Widget card)
    {
        var tween = panel.Node.GetComponent<UIAnimTween>() ?? panel.Node.Attach(new UIAnimTween());
        tween.UIObjectTransform = card;
        tween.UIImage = panel.Node;
        panel.tween = tween;
    }
}
