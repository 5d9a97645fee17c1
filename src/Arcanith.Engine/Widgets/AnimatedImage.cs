namespace Arcanith.Engine;

/// <summary>
/// An animated picture fitted into the widget's frame, whole and centred, playing in a loop on real time: the
/// speed-up does not hurry it. It asks for a new frame only when its picture changes, and a frame is decoded only
/// when it is painted, so a hidden or minimised one costs nothing.
/// </summary>
public class AnimatedImage : Widget
{
    private readonly Playback playback;

    public AnimatedImage(AnimatedPicture? picture = null)
    {
        playback = Attach(new Playback(this));
        Picture = picture;
    }

    /// <summary>The picture shown; setting one starts it from its first frame. The widget does not dispose it.</summary>
    public AnimatedPicture? Picture
    {
        get;
        set
        {
            Resized(ref field, value);
            FrameIndex = 0;
            Loops = 0;
            playback.Restart();
        }
    }

    /// <summary>The frame on show.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>How many times the picture has played to its end.</summary>
    public int Loops { get; private set; }

    /// <summary>The picture reached its last frame's end and begins again.</summary>
    public event Action? LoopEnded;

    /// <summary>The picture's own size; give the widget a <see cref="Widget.Width"/> and height to show it at another.</summary>
    protected override Vector2 MeasureContent(Vector2 available) => Picture?.Size ?? Vector2.Zero;

    internal override void Draw(Painter painter)
    {
        var box = Padding.Inside(Bounds);
        if (Picture is { } picture && !box.IsEmpty)
            painter.DrawImage(picture.Frame(FrameIndex), box.Fit(picture.Size));
    }

    private void Advance()
    {
        if (Picture is not { } picture || picture.FrameCount < 2)
            return;
        FrameIndex = (FrameIndex + 1) % picture.FrameCount;
        Redraw();
        if (FrameIndex == 0)
        {
            Loops++;
            LoopEnded?.Invoke();
        }
    }

    /// <summary>Waits out each frame in real time; the waits carry their remainders, so the pace never drifts.</summary>
    private sealed class Playback(AnimatedImage image) : Component
    {
        private Routine? routine;

        public void Restart()
        {
            routine?.Stop();
            routine = null;
            if (Node.ActiveInScene)
                routine = StartRoutine(Play());
        }

        protected override void OnEnable() => routine = StartRoutine(Play());

        protected override void OnDisable() => routine?.Stop();

        private IEnumerable<Wait> Play()
        {
            while (image.Picture is { } picture)
            {
                yield return Wait.RealSeconds((float)picture.FrameLength(image.FrameIndex));
                image.Advance();
            }
        }
    }
}
