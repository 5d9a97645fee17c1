using System.Text.Json;

namespace Arcanith.Engine;

/// <summary>
/// A figure made of drawings (head, body, limbs, cape, weapon) that key frames pose, read from
/// <c>content/art/rigs/NAME.json</c>:
/// <code>
/// {
///   "size": [200, 240], "pivot": [0.5, 0.95],
///   "parts": [                                  // back to front
///     { "name": "body", "art": "figures/hero/body", "at": [100, 150], "pivot": [0.5, 0.5] },
///     { "name": "arm", "art": "figures/hero/arm", "at": [120, 130], "pivot": [0.2, 0.1], "parent": "body" }
///   ],
///   "clips": [
///     { "name": "Sword_Attack_1", "frames": 6, "seconds": 0.05, "loop": false, "next": "idle",
///       "keys": [ { "frame": 0, "pose": { "arm": { "turn": -60 } } },
///                 { "frame": 3, "pose": { "arm": { "turn": 40 }, "body": { "x": 6 } } } ],
///       "events": { "3": "hit" } }
///   ]
/// }
/// </code>
/// A part stands with its own pivot on <c>at</c>, in the frame's units; a pose moves it by x and y, turns it by degrees
/// about that point, scales it and fades it, and a part with a parent moves with it. Between key frames each value
/// eases from one key to the next; a looping clip eases from its last key back to its first.
/// </summary>
public sealed class Rig
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    internal Rig(string name, RigData data)
    {
        Name = name;
        Data = data;
        Validate();
    }

    public string Name { get; }

    public IEnumerable<string> Parts => Data.Parts.Select(part => part.Name);

    public IEnumerable<string> ClipNames => Data.Clips.Select(clip => clip.Name);

    internal RigData Data { get; }

    public static bool Has(string name) => Application.Current.Content.Has($"art/rigs/{name}.json");

    /// <summary>The rig of that name; shared by every game, since it never changes.</summary>
    public static Rig Get(string name) =>
        Application.Current.Content.Shared<Rig>($"art/rigs/{name}.json", static (content, resource) =>
            new Rig(
                Path.GetFileNameWithoutExtension(resource),
                JsonSerializer.Deserialize<RigData>(content.Text(resource), Options)
                    ?? throw new InvalidDataException($"The rig '{resource}' is empty.")
            )
        );

    /// <summary>
    /// The rig's clips with some parts drawn differently: a skin names the drawing for each part it changes. Frames
    /// are baked on first use and shared by everyone who dresses the rig alike.
    /// </summary>
    public Figure Dress(IReadOnlyDictionary<string, string>? skin = null)
    {
        var key = skin is null
            ? ""
            : string.Join(";", skin.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
        return Application.Current.Content.Shared<Figure>($"figure:{Name}:{key}", (_, _) =>
            new Figure(this, skin ?? new Dictionary<string, string>())
        );
    }

    private void Validate()
    {
        var names = new HashSet<string>();
        foreach (var part in Data.Parts)
        {
            if (!names.Add(part.Name))
                throw new InvalidDataException($"The rig '{Name}' has two parts called '{part.Name}'.");
            if (part.Parent is { } parent && !names.Contains(parent))
                throw new InvalidDataException(
                    $"In the rig '{Name}', '{part.Name}' follows '{parent}', which is not before it."
                );
        }
        foreach (var clip in Data.Clips)
        {
            if (clip.Frames <= 0 || clip.Seconds <= 0)
                throw new InvalidDataException($"The clip '{clip.Name}' of the rig '{Name}' needs frames and seconds.");
            foreach (var key in clip.Keys)
            {
                if (key.Frame < 0 || key.Frame >= clip.Frames)
                    throw new InvalidDataException($"The clip '{clip.Name}' of '{Name}' has a key outside its frames.");
                foreach (var posed in key.Pose.Keys)
                {
                    if (!names.Contains(posed))
                        throw new InvalidDataException($"The clip '{clip.Name}' of '{Name}' poses no part '{posed}'.");
                }
            }
            foreach (var frame in clip.Events.Keys)
            {
                if (!int.TryParse(frame, out var number) || number < 0 || number >= clip.Frames)
                    throw new InvalidDataException(
                        $"The clip '{clip.Name}' of '{Name}' has an event outside its frames."
                    );
            }
        }
    }
}

internal sealed class RigData
{
    public float[] Size { get; init; } = [100, 100];
    public float[] Pivot { get; init; } = [0.5f, 1];
    public PartData[] Parts { get; init; } = [];
    public ClipData[] Clips { get; init; } = [];
}

internal sealed class PartData
{
    public string Name { get; init; } = "";
    public string Art { get; init; } = "";
    public float[] At { get; init; } = [0, 0];
    public float[] Pivot { get; init; } = [0.5f, 0.5f];
    public string? Parent { get; init; }

    /// <summary>The drawing's size in the frame, as a share of its own.</summary>
    public float Scale { get; init; } = 1;
}

internal sealed class ClipData
{
    public string Name { get; init; } = "";
    public int Frames { get; init; }
    public float Seconds { get; init; }
    public bool Loop { get; init; }
    public string? Next { get; init; }
    public KeyData[] Keys { get; init; } = [];
    public Dictionary<string, string> Events { get; init; } = [];
}

internal sealed class KeyData
{
    public int Frame { get; init; }
    public Dictionary<string, PoseData> Pose { get; init; } = [];
}

internal sealed class PoseData
{
    public float X { get; init; }
    public float Y { get; init; }
    public float Turn { get; init; }
    public float Scale { get; init; } = 1;
    public float Alpha { get; init; } = 1;
}
