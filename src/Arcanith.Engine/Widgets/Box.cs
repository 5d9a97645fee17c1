namespace Arcanith.Engine;

/// <summary>A widget with a drawn rounded box behind its children: the ground of panels, buttons and cells.</summary>
public class Box : Widget
{
    private BoxSprite? sprite;

    public Box(BoxStyle? style = null) => Style = style;

    public BoxStyle? Style
    {
        get;
        set => Changed(ref field, value);
    }

    internal override Rect? DrawnArea => Style is { } style ? Bounds.Inflate(style.Overhang) : Bounds;

    internal override void Draw(Painter painter)
    {
        if (Style is not { } style || Bounds.IsEmpty)
            return;
        if (sprite is null || sprite.Style != style || sprite.Box != Size)
            sprite = new BoxSprite(style, Size);
        painter.DrawSprite(sprite, Bounds.Inflate(style.Overhang));
    }
}
