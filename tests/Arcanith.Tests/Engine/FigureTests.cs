/*
 * Tests rigs: JSON that places SVG parts on a frame and poses them at key frames to make the clips
 * of a figure. Content lays a rig and two small pictures over the shipped pack, and an EngineRig
 * has to be created with that pack before Rig.Get can find them. The tests then read the clips'
 * data, look for a coloured part in a snapshot, or expect a broken rig to be refused.
 */
namespace Arcanith.Tests;

public sealed class FigureTests
{
    /// <summary>
    /// The body is red and the weapon blue, so a test can find the body by its red channel alone.
    /// </summary>
    private const string Block =
        """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="40"><rect width="20" height="40" fill="#ff0000"/></svg>""";
    private const string Blade =
        """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="40"><rect width="10" height="40" fill="#0000ff"/></svg>""";

    /// <summary>
    /// Idle gives poses for frames 0 and 2 only, leaving 1 and 3 to be worked out. The attack has
    /// one event, keyed by its frame number, and leaves out "loop", which then counts as false.
    /// </summary>
    private const string Knight = """
        {
          "size": [100, 100], "pivot": [0.5, 1],
          // back to front
          "parts": [
            { "name": "body", "art": "test/block", "at": [50, 60], "pivot": [0.5, 0.5] },
            { "name": "weapon", "art": "test/blade", "at": [70, 60], "pivot": [0.5, 1], "parent": "body" }
          ],
          "clips": [
            { "name": "idle", "frames": 4, "seconds": 0.1, "loop": true,
              "keys": [ { "frame": 0, "pose": { "body": { "y": 0 } } }, { "frame": 2, "pose": { "body": { "y": 10 } } } ] },
            { "name": "Sword_Attack_1", "frames": 3, "seconds": 0.04, "next": "idle",
              "keys": [ { "frame": 0, "pose": { "weapon": { "turn": -90 } } }, { "frame": 2, "pose": { "weapon": { "turn": 0 } } } ],
              "events": { "1": "hit" } }
          ]
        }
        """;

    private static ContentPack Content(string rig = Knight) =>
        ContentPack
            .Shipped.With("art/rigs/knight.json", rig)
            .With("art/test/block.svg", Block)
            .With("art/test/blade.svg", Blade);

    [Fact]
    public void A_rig_gives_its_clips_with_frame_counts_times_and_events()
    {
        var rig = new EngineRig(content: Content());
        var figure = Rig.Get("knight").Dress();

        var attack = figure["Sword_Attack_1"];
        Assert.Equal((3, 0.04f, false, "idle"), (attack.FrameCount, attack.FrameSeconds, attack.Loop, attack.Next));
        Assert.Equal([null, "hit", null], attack.Events);
        Assert.Equal(4, figure["idle"].Frames.Count);
        // Dressing the same rig again hands back the same figure, not an equal copy.
        Assert.Same(figure, Rig.Get("knight").Dress());
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void Frames_are_posed_between_the_keys_and_a_loop_eases_back_to_its_start()
    {
        SpriteNode body = null!;
        var rig = new EngineRig(scene => scene.Root.Add(new SpriteNode().Into(out body).At(400, 300)), Content());
        var idle = Rig.Get("knight").Dress()["idle"];
        rig.App.Display.Resize(800, 1200);

        // Shows one idle frame and scans down the column through the body's middle, giving the
        // first red row or -1. The weapon stands to the right of that column.
        int Top(int frame)
        {
            body.Sprite = idle.Frames[frame];
            using var picture = rig.App.Display.Snapshot();
            for (var y = 200; y < 300; y++)
            {
                if (picture[400, y].R > 200)
                    return y;
            }
            return -1;
        }

        // The frame stands on its bottom centre, so its top is at 200; the body is 40 high about 60 of 100.
        Assert.Equal([240, 245, 250, 245], new[] { Top(0), Top(1), Top(2), Top(3) });
    }

    [Theory]
    [InlineData("""{ "parts": [ { "name": "a", "art": "test/block", "parent": "b" } ] }""", "follows 'b'")]
    [InlineData(
        """{ "parts": [], "clips": [ { "name": "x", "frames": 2, "seconds": 0.1, "events": { "5": "hit" } } ] }""",
        "outside its frames"
    )]
    [InlineData(
        """{ "parts": [], "clips": [ { "name": "x", "frames": 2, "seconds": 0.1, "keys": [ { "frame": 0, "pose": { "arm": {} } } ] } ] }""",
        "no part 'arm'"
    )]
    public void A_broken_rig_is_refused_by_name(string json, string complaint)
    {
        // Built only to put the broken content in place; the complaint comes from Rig.Get, not
        // from starting the app.
        _ = new EngineRig(content: Content(json));
        var error = Assert.Throws<InvalidDataException>(() => Rig.Get("knight"));
        Assert.Contains(complaint, error.Message);
    }
}
