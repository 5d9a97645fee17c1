using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>A laid-out text as a picture: baked once for the size it shows at, like any sprite.</summary>
internal sealed class TextSprite(SKPicture picture, Vector2 box, float padding) : Sprite
{
    public override Vector2 Size => box + new Vector2(2 * padding);

    public override Vector2 Pivot => Vector2.Zero;

    public float Padding => padding;

    internal override void Paint(SKCanvas canvas)
    {
        canvas.Translate(padding, padding);
        canvas.DrawPicture(picture);
    }
}
