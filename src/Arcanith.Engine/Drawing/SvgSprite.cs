using SkiaSharp;
using Svg.Skia;

namespace Arcanith.Engine;

/// <summary>A drawing of the content. It is parsed when it is first measured or painted, so naming one is free.</summary>
internal sealed class SvgSprite(string name, Func<string> source) : Sprite
{
    private readonly Lazy<SKPicture> picture = new(() => Parse(source(), name));

    public override Vector2 Size => new(picture.Value.CullRect.Width, picture.Value.CullRect.Height);

    public static SKPicture Parse(string svg, string name)
    {
        using var document = new SKSvg();
        var parsed = document.FromSvg(svg) ?? throw new InvalidDataException($"The drawing '{name}' is no valid SVG.");
        // A recording of our own, so that the document's object model can be let go.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    public override string ToString() => name;

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(picture.Value);
}
