namespace Arcanith.Engine;

/// <summary>A node that shows a sprite with its pivot on the node's position.</summary>
public class SpriteNode : Node
{
    public SpriteNode(Sprite? sprite = null) => Sprite = sprite;

    public SpriteNode(string art)
        : this(Art.Get(art)) { }

    public Sprite? Sprite
    {
        get;
        set => Changed(ref field, value);
    }

    /// <summary>The size to show the sprite at, in units; its natural size when not set.</summary>
    public Vector2? Size
    {
        get;
        set => Changed(ref field, value);
    }

    /// <summary>Mirrors the sprite left to right, about its pivot.</summary>
    public bool FlipX
    {
        get;
        set => Changed(ref field, value);
    }

    /// <summary>The sprite's rectangle in the node's own space.</summary>
    public Rect Area
    {
        get
        {
            if (Sprite is not { } sprite)
                return default;
            var size = Size ?? sprite.Size;
            var pivot = FlipX ? new Vector2(1 - sprite.Pivot.X, sprite.Pivot.Y) : sprite.Pivot;
            return new Rect(-pivot * size, size);
        }
    }

    internal override Rect? DrawnArea => Sprite is null ? null : Area;

    internal override void Draw(Painter painter)
    {
        if (Sprite is { } sprite)
            painter.DrawSprite(sprite, Area, FlipX);
    }
}
