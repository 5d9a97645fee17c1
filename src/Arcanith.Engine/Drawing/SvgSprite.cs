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

    /// <summary>Whether the drawing has been read, so that showing it only bakes it.</summary>
    public bool IsRead => picture.IsValueCreated;

    public override string ToString() => name;

    /// <summary>
    /// Reads the drawing now, on whatever thread calls. One that does not read is left for the frame that shows it,
    /// which meets the same fault and reports it.
    /// </summary>
    internal void ReadAhead()
    {
        try
        {
            _ = picture.Value;
        }
        catch (Exception)
        {
            // Kept by the drawing, and thrown again where it is shown.
        }
    }

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(picture.Value);
}
