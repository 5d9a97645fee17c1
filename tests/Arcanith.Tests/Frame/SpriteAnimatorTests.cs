/*
 * Checks SpriteAnimator on short animations of five frames, a tenth of a second each, built by the
 * Animator helper. A test sets its events and a spriteRenderer callback before SetAnim, because
 * the first frame is shown as soon as the animation starts. It then plays game time and compares
 * the sprites or calls collected. Playing time is chosen to end between frames or just after the
 * last one, so the counts are exact.
 */
namespace Arcanith.Tests.Frame;

public class SpriteAnimatorTests
{
    /// <summary>
    /// Seconds each frame stays at normal speed; the helper puts it in frameRate, which therefore
    /// holds a wait and not frames per second.
    /// </summary>
    private const float Pace = 0.1f;

    [Fact]
    public void Key_frames_change_the_sprite_and_fire_events_only_on_their_frames()
    {
        using var game = TestGame.Launch();
        var (animator, sprites) = Animator(
            new SpriteAnimator.QVAnimation
            {
                key = "attack",
                keyframe = [0, 2, 4],
                loop = false,
            }
        );
        var fired = new List<string>();
        // Frame 1 is not in the keyframe list, so this event must never fire, although the
        // animation passes over that frame.
        animator.SetFrameEvent("attack", 1, () => fired.Add("between"), playOnce: false);
        animator.SetFrameEvent("attack", 2, () => fired.Add("hit"), playOnce: false);
        // Frame 2 already has an event. The first one set stays, so only "hit" is expected.
        animator.SetFrameEvent("attack", 2, () => fired.Add("second of frame 2"), playOnce: false);
        var shown = new List<Sprite>();
        animator.spriteRenderer = shown.Add;

        animator.SetAnim("attack");
        game.Play(1);

        // maxFrame is the index of the last sprite, so five sprites give 4.
        Assert.Equal(4, animator.maxFrame);
        Assert.Equal([sprites[0], sprites[2], sprites[4]], shown);
        Assert.Equal(["hit"], fired);
    }

    /// <summary>
    /// At the end of a pass the end action runs once and then nextAnimKey takes over. The idle
    /// animation has no end action, so the count stays at 1 while it plays.
    /// </summary>
    [Fact]
    public void A_pass_ends_in_its_action_then_loops_or_goes_on_with_the_next_animation()
    {
        using var game = TestGame.Launch();
        var ends = 0;
        var (animator, _) = Animator(
            new SpriteAnimator.QVAnimation
            {
                key = "die",
                loop = false,
                nextAnimKey = "idle",
                animEndEvent = () => ends++,
            },
            new SpriteAnimator.QVAnimation { key = "idle" }
        );
        animator.SetAnim("die");
        game.Play(5 * Pace + 0.01); // five frames, then the step that notices the end
        Assert.Equal(("idle", 1), (animator.currentAnimKey, ends));

        // The first animation in the list is "die", so playing it through runs its end action
        // again and raises the count to 2.
        animator.SetAnim("unknown"); // the first animation stands in
        game.Play(5 * Pace + 0.01);
        Assert.Equal(2, ends);
    }

    /// <summary>
    /// The run animation loops, so frame 0 comes round several times in two seconds. Neither those
    /// passes nor a new SetAnim may bring the used event back.
    /// </summary>
    [Fact]
    public void A_play_once_event_fires_once_for_the_life_of_the_animator()
    {
        using var game = TestGame.Launch();
        var (animator, _) = Animator(new SpriteAnimator.QVAnimation { key = "run" });
        var fired = 0;
        animator.SetFrameEvent("run", 0, () => fired++, playOnce: true);
        animator.SetAnim("run");
        game.Play(2);
        animator.SetAnim("run");
        game.Play(1);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// In 0.45 seconds a wait of 0.1 shows frames at 0, 0.1, 0.2, 0.3 and 0.4, five in all. Speed 2
    /// halves the wait and gives ten, which takes two passes of the looping animation. Zero and
    /// negative speeds count as 1, which also avoids dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 10)]
    [InlineData(1f, 5)]
    [InlineData(0f, 5)]
    [InlineData(-1f, 5)]
    public void The_speed_divides_the_wait_only_when_positive(float speed, int framesShown)
    {
        using var game = TestGame.Launch();
        var (animator, _) = Animator(new SpriteAnimator.QVAnimation { key = "run" });
        animator.AnimationSpeed = speed;
        var shown = 0;
        animator.spriteRenderer = _ => shown++;
        animator.SetAnim("run");
        game.Play(0.45);
        Assert.Equal(framesShown, shown);
    }

    [Fact]
    public void An_inactive_animator_ignores_set_anim_and_starts_its_default_when_enabled()
    {
        using var game = TestGame.Launch();
        var (animator, _) = Animator(new SpriteAnimator.QVAnimation { key = "idle" });
        animator.defaultAnimKey = "idle";
        animator.Node.Active = false;
        animator.SetAnim("idle");
        Assert.Equal("", animator.currentAnimKey);
        // Set before the node is activated, because activation is what starts the default
        // animation, with no step of game time needed.
        animator.animationStartOnEnabled = true;
        animator.Node.Active = true;
        Assert.Equal("idle", animator.currentAnimKey);
    }

    /// <summary>
    /// Gives the animations the same sprites and pace, overwriting what the caller put there, and
    /// returns the sprites so that a test can compare them by index.
    /// </summary>
    private static (SpriteAnimator, Sprite[]) Animator(params SpriteAnimator.QVAnimation[] animations)
    {
        // Neighbouring frames differ, so that the frame shown can be told.
        var sprites = new[] { "close", "menu", "lock", "lock", "close" }.Select(Art.Icon).ToArray();
        foreach (var animation in animations)
        {
            animation.sprites = [.. sprites];
            animation.frameRate = Pace;
        }
        var animator = Scene.Active.Add(new SpriteAnimator { anims = animations });
        return (animator, sprites);
    }
}
