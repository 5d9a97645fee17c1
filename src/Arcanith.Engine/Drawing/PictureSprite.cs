using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>A recorded vector picture as a sprite, such as one baked frame of a rig.</summary>
internal sealed class PictureSprite(SKPicture picture, Vector2 size, Vector2 pivot, string name) : Sprite
{
    public override Vector2 Size => size;

    public override Vector2 Pivot => pivot;

    public override string ToString() => name;

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(picture);
}
