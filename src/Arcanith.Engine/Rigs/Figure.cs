/*
 * Turns a rig's parts, clips and skin into sprites ready to show. The constructor looks up each
 * part's drawing at once, but leaves the baking of a clip to its Clip, whose Lazy runs Bake on the
 * first read of Frames. Bake records one picture per frame, walking the parts back to front and
 * asking Posed for each part's pose. It relies on checks made by Rig: parents come before their
 * children, and keys and events lie inside their clip.
 */
using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>A rig dressed in its drawings: its clips, each baked to frames the first time they are asked for.</summary>
public sealed class Figure
{
    private readonly Dictionary<string, Clip> clips;

    internal Figure(Rig rig, IReadOnlyDictionary<string, string> skin)
    {
        var data = rig.Data;
        var size = new Vector2(data.Size[0], data.Size[1]);
        var pivot = new Vector2(data.Pivot[0], data.Pivot[1]);
        // The skin picks a drawing by part name; a part it leaves out keeps the rig's own art.
        var parts = data
            .Parts.Select(part => new Part(part, Art.Get(skin.GetValueOrDefault(part.Name, part.Art))))
            .ToArray();
        // Clips are keyed by name, so two with the same name make ToDictionary throw.
        clips = data.Clips.ToDictionary(
            clip => clip.Name,
            clip => new Clip(clip, () => Bake(rig.Name, clip, parts, size, pivot))
        );
        Size = size;
        Pivot = pivot;
    }

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public IReadOnlyCollection<Clip> Clips => clips.Values;

    public Clip this[string name] =>
        clips.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"The figure has no clip called '{name}'.");

    public bool Has(string clip) => clips.ContainsKey(clip);

    private static Sprite[] Bake(string rig, ClipData clip, Part[] parts, Vector2 size, Vector2 pivot)
    {
        var frames = new Sprite[clip.Frames];
        var bounds = new SKRect(0, 0, size.X, size.Y);
        for (var frame = 0; frame < clip.Frames; frame++)
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(bounds);
            var placed = new Dictionary<string, Matrix3x2>();
            using var paint = new SKPaint();
            foreach (var part in parts)
            {
                var pose = Posed(clip, part.Data.Name, frame);
                var at = new Vector2(part.Data.At[0], part.Data.At[1]);
                // Scales and turns about the part's anchor, then shifts. With the shift last, x
                // and y are unaffected by the part's own turn and scale.
                var own =
                    Matrix3x2.CreateScale(pose.Scale, at)
                    * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Turn), at)
                    * Matrix3x2.CreateTranslation(pose.X, pose.Y);
                // The part's own pose applies first, then the parent's matrix, which already
                // includes its ancestors. The lookup succeeds because the parent was placed
                // earlier in this loop.
                var matrix = part.Data.Parent is { } parent ? own * placed[parent] : own;
                // Stored before the alpha test, so children of a hidden part still follow it.
                // Alpha itself is not passed on to them.
                placed[part.Data.Name] = matrix;
                if (pose.Alpha <= 0)
                    continue;
                var drawn = part.Sprite.Size * part.Data.Scale;
                // The pivot is a share of the drawn size: an anchor of (100, 150), a drawn size of
                // 40 by 60 and a pivot of (0.5, 0.5) put the corner at (80, 120).
                var corner = at - new Vector2(part.Data.Pivot[0], part.Data.Pivot[1]) * drawn;
                canvas.Save();
                // SetMatrix replaces the canvas matrix instead of adding to it, so the product
                // must hold the whole chain.
                canvas.SetMatrix(
                    Painter.ToSkia(
                        Matrix3x2.CreateScale(part.Data.Scale) * Matrix3x2.CreateTranslation(corner) * matrix
                    )
                );
                // The layer fades the part as a whole, so overlapping shapes inside it do not show
                // through one another. It needs a Restore of its own, before the one that brings
                // back the matrix.
                if (pose.Alpha < 1)
                {
                    paint.Color = SKColors.White.WithAlpha((byte)(pose.Alpha * 255));
                    canvas.SaveLayer(paint);
                }
                part.Sprite.Paint(canvas);
                if (pose.Alpha < 1)
                    canvas.Restore();
                canvas.Restore();
            }
            frames[frame] = new PictureSprite(recorder.EndRecording(), size, pivot, $"{rig}/{clip.Name}/{frame}");
        }
        return frames;
    }

    /// <summary>A part's pose at a frame, eased between the keys around it.</summary>
    private static Pose Posed(ClipData clip, string part, int frame)
    {
        // Only keys that pose this part count, so each part eases across its own gaps.
        var keys = clip.Keys.Where(key => key.Pose.ContainsKey(part)).OrderBy(key => key.Frame).ToArray();
        if (keys.Length == 0)
            return Pose.Rest;
        var next = Array.FindIndex(keys, key => key.Frame >= frame);
        // With a sole key before the frame, next is -1, and Math.Max picks that key.
        if (keys.Length == 1 || next >= 0 && keys[next].Frame == frame)
            return Pose.Of(keys[Math.Max(next, 0)].Pose[part]);
        // With keys at 2 and 8, frame 5 gives (5 - 2) / (8 - 2) = 0.5. Exact hits have returned
        // above, so the divisor is above 0.
        if (next > 0)
            return Between(
                keys[next - 1],
                keys[next],
                (frame - keys[next - 1].Frame) / (float)(keys[next].Frame - keys[next - 1].Frame)
            );
        // Before the first key or past the last: a loop eases round to the first key, a clip holds the nearer end.
        if (!clip.Loop)
            return Pose.Of((next == 0 ? keys[0] : keys[^1]).Pose[part]);
        // In a 12-frame loop with keys at 2 and 8, the span is 2 + 12 - 8 = 6. Frame 10 is 2 into
        // it and frame 1 is 5 into it, since frames before the first key count as following the
        // end.
        var span = keys[0].Frame + clip.Frames - keys[^1].Frame;
        var into = next < 0 ? frame - keys[^1].Frame : frame + clip.Frames - keys[^1].Frame;
        return Between(keys[^1], keys[0], into / (float)span);

        Pose Between(KeyData from, KeyData to, float t) =>
            Pose.Between(from.Pose[part], to.Pose[part], Ease.InOutSine.At(t));
    }

    private sealed record Part(PartData Data, Sprite Sprite);

    private readonly record struct Pose(float X, float Y, float Turn, float Scale, float Alpha)
    {
        /// <summary>
        /// What a part without keys gets: scale and alpha are 1, so it is drawn where the rig
        /// places it.
        /// </summary>
        public static Pose Rest => new(0, 0, 0, 1, 1);

        public static Pose Of(PoseData data) => new(data.X, data.Y, data.Turn, data.Scale, data.Alpha);

        /// <summary>
        /// The turn is blended as a plain number: from -170 to 170 it passes through 0, not the
        /// short way round.
        /// </summary>
        public static Pose Between(PoseData a, PoseData b, float t) =>
            new(
                float.Lerp(a.X, b.X, t),
                float.Lerp(a.Y, b.Y, t),
                float.Lerp(a.Turn, b.Turn, t),
                float.Lerp(a.Scale, b.Scale, t),
                float.Lerp(a.Alpha, b.Alpha, t)
            );
    }
}

/// <summary>
/// A named animation of a figure: a number of frames shown for a fixed time each, and the events that fire on some
/// of them. The sprites are baked the first time <see cref="Frames"/> is read.
/// </summary>
public sealed class Clip
{
    /// <summary>
    /// Lazy's default mode lets one thread bake while others wait, and keeps an exception to throw
    /// again on later reads.
    /// </summary>
    private readonly Lazy<Sprite[]> frames;
    private readonly string?[] events;

    internal Clip(ClipData data, Func<Sprite[]> bake)
    {
        Name = data.Name;
        FrameCount = data.Frames;
        FrameSeconds = data.Seconds;
        Loop = data.Loop;
        Next = data.Next;
        // One slot per frame, null where nothing fires; the data's keys are frame numbers written
        // as text.
        events = new string?[data.Frames];
        foreach (var (frame, name) in data.Events)
            events[int.Parse(frame, System.Globalization.CultureInfo.InvariantCulture)] = name;
        frames = new(bake);
    }

    public string Name { get; }
    public int FrameCount { get; }
    public float FrameSeconds { get; }
    public bool Loop { get; }

    /// <summary>The clip to go on with when this one ends without looping, if any.</summary>
    public string? Next { get; }

    public IReadOnlyList<Sprite> Frames => frames.Value;

    /// <summary>The event of each frame, or null: "hit" where a blow lands.</summary>
    public IReadOnlyList<string?> Events => events;
}
