/*
 * Checks particles and the camera by playing a rig for set times and reading back their state.
 * Times are picked on either side of a life or a shake's length, so the order of the plays
 * matters.
 */
namespace Arcanith.Tests;

public sealed class MotionTests
{
    [Fact]
    public void Particles_live_out_their_lives_and_draw_only_on_the_cosmetic_source()
    {
        Particles sparks = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Particles(
                    new Emission(Art.Icon("close"))
                    {
                        Rate = 0,
                        MinLife = 0.5f,
                        MaxLife = 0.5f,
                    }
                ).Into(out sparks)
            )
        );
        var rules = new RandomSource(1);
        sparks.Burst(20);
        Assert.Equal(20, sparks.Count);
        using (rig.App.Display.Snapshot()) { }

        rig.Play(0.25);
        Assert.Equal(20, sparks.Count);
        rig.Play(0.3);
        Assert.Equal(0, sparks.Count);
        // A fresh source with seed 1 still agrees with the rules' own source, so the burst drew
        // nothing from the latter.
        Assert.Equal(rules.Range(0, 1000), Rng.Rules.Range(0, 1000));
    }

    [Fact]
    public void A_shake_fades_to_nothing_and_zoom_keeps_its_focus_in_place()
    {
        Camera camera = null!;
        Node marker = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(new Camera().Into(out camera).With(c => c.Add(new Node().Into(out marker).At(100, 100))))
        );
        camera.Shake(20, 0.5f);
        rig.Play(0.1);
        Assert.NotEqual(Vector2.Zero, camera.ShakeOffset);
        Assert.True(camera.ShakeOffset.Length() <= 20 * 1.5f);
        // Now 0.6 seconds have been played, more than the shake's 0.5.
        rig.Play(0.5);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);

        camera.Focus = new Vector2(100, 100);
        camera.Zoom = 2;
        Assert.Equal(new Vector2(100, 100), marker.LocalToScreen(Vector2.Zero));
        // Ten units from the focus become twenty at a zoom of 2, so 100 turns into 120.
        Assert.Equal(new Vector2(120, 100), marker.LocalToScreen(new Vector2(10, 0)));
    }
}
