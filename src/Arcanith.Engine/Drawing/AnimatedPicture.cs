using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// An animated picture (WebP, or GIF) kept as its encoded bytes and decoded one frame at a time into a single pixel
/// canvas, so that a long animation costs the memory of one frame rather than of all of them. A frame that builds
/// on the one before it is decoded over that one; any other is decoded from the frames it needs.
/// </summary>
public sealed class AnimatedPicture : IDisposable
{
    /// <summary>Frames that claim less than this are shown this long, as viewers commonly do.</summary>
    private const int ShortestFrameMs = 20;
    private const int UnclaimedFrameMs = 100;

    private readonly SKData data;
    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly long[] endsMs;
    private readonly SKImageInfo info;
    private SKBitmap? canvas;
    private SKImage? image;
    private int decoded = -1;

    private AnimatedPicture(SKData data, SKCodec codec)
    {
        this.data = data;
        this.codec = codec;
        info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        frames = codec.FrameInfo;
        endsMs = new long[Math.Max(frames.Length, 1)];
        long sum = 0;
        for (var i = 0; i < endsMs.Length; i++)
            endsMs[i] = sum += i < frames.Length ? Duration(frames[i]) : UnclaimedFrameMs;
    }

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 Size => new(info.Width, info.Height);

    public int FrameCount => endsMs.Length;

    /// <summary>One pass through every frame, in seconds.</summary>
    public double Length => endsMs[^1] / 1000.0;

    /// <summary>How many frames have been decoded, for tests to see that playing does not decode ahead.</summary>
    public int FramesDecoded { get; private set; }

    /// <summary>Reads a picture from its file's bytes; null when they are no picture this can decode.</summary>
    public static AnimatedPicture? Read(ReadOnlySpan<byte> bytes)
    {
        var data = SKData.CreateCopy(bytes);
        var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            codec?.Dispose();
            data.Dispose();
            return null;
        }
        return new AnimatedPicture(data, codec);
    }

    /// <summary>Reads a picture file; null when it cannot be read or decoded.</summary>
    public static AnimatedPicture? Open(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The frame that shows at a time since the start, the animation playing in a loop.</summary>
    public int FrameAt(double seconds)
    {
        var ms = (long)Math.Floor(seconds * 1000) % endsMs[^1];
        if (ms < 0)
            ms += endsMs[^1];
        var index = Array.BinarySearch(endsMs, ms);
        // An exact end belongs to the next frame; otherwise the search gives the first end past the time.
        return index >= 0 ? (index + 1) % endsMs.Length : ~index;
    }

    /// <summary>How long a frame shows, in seconds.</summary>
    public double FrameLength(int index) => (endsMs[index] - (index > 0 ? endsMs[index - 1] : 0)) / 1000.0;

    /// <summary>The pixels of one frame, decoded now unless they are already on the canvas.</summary>
    internal SKImage Frame(int index)
    {
        index = Math.Clamp(index, 0, FrameCount - 1);
        if (index == decoded && image is not null)
            return image;
        canvas ??= new SKBitmap(info);
        Decode(index);
        image?.Dispose();
        image = SKImage.FromPixels(canvas.PeekPixels());
        return image;
    }

    public void Dispose()
    {
        image?.Dispose();
        canvas?.Dispose();
        codec.Dispose();
        data.Dispose();
    }

    private void Decode(int index)
    {
        var required = index < frames.Length ? frames[index].RequiredFrame : -1;
        SKCodecOptions options;
        if (required < 0)
        {
            // A frame of its own: what it leaves uncovered is clear.
            canvas!.Erase(SKColors.Transparent);
            options = new SKCodecOptions(index);
        }
        else if (decoded >= required && decoded < index && CanBuildOn(decoded))
            options = new SKCodecOptions(index, decoded);
        else
            options = new SKCodecOptions(index); // The codec decodes the frames this one needs first.
        var result = codec.GetPixels(info, canvas!.GetPixels(), options);
        decoded = result is SKCodecResult.Success or SKCodecResult.IncompleteInput ? index : -1;
        FramesDecoded++;
    }

    private bool CanBuildOn(int index) =>
        index >= frames.Length || frames[index].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;

    private static int Duration(SKCodecFrameInfo frame) =>
        frame.Duration <= 0 ? UnclaimedFrameMs : Math.Max(frame.Duration, ShortestFrameMs);
}
