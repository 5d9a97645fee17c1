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
        if (style.IsPlain)
        {
            painter.Fill(Bounds, style.Top);
            return;
        }
        if (sprite is null || sprite.Style != style || sprite.Box != Size)
            sprite = Application.Current.State<BoxSprites>().Get(style, Size);
        painter.DrawSprite(sprite, Bounds.Inflate(style.Overhang));
    }
}

/// <summary>
/// The box sprites of this game by style and size. Boxes that look alike share one, and so its baked images: a grid
/// bakes its cell once, and a gauge that comes back to a width it had bakes nothing. The store is bounded: when
/// full, it starts afresh.
/// </summary>
internal sealed class BoxSprites
{
    private const int Kept = 4096;

    private readonly Dictionary<(BoxStyle Style, Vector2 Size), BoxSprite> sprites = [];

    public BoxSprite Get(BoxStyle style, Vector2 size)
    {
        if (sprites.TryGetValue((style, size), out var sprite))
            return sprite;
        if (sprites.Count >= Kept)
            sprites.Clear();
        return sprites[(style, size)] = new BoxSprite(style, size);
    }
}
