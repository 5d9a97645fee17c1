namespace Arcanith.Engine;

/// <summary>A sprite fitted into the widget's frame, whole and centred, at its own shape.</summary>
public class Image : Widget
{
    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set => Resized(ref field, value);
    }

    /// <summary>The size it asks for; the sprite's own when not set.</summary>
    public Vector2? NaturalSize
    {
        get;
        set => Resized(ref field, value);
    }

    protected override Vector2 MeasureContent(Vector2 available) => NaturalSize ?? Sprite?.Size ?? Vector2.Zero;

    internal override void Draw(Painter painter)
    {
        var box = Padding.Inside(Bounds);
        if (Sprite is not { } sprite || box.IsEmpty || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
            return;
        painter.DrawSprite(sprite, box.Fit(sprite.Size));
    }
}
