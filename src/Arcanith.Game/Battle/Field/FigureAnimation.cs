namespace Arcanith.Game;

/// <summary>Turns a rig's baked clips into a sprite animator on a node, with the clips' frame events bound.</summary>
internal static class FigureAnimation
{
    /// <summary>An animator that shows its frames on <paramref name="sprite"/>, starting with <paramref name="first"/>.</summary>
    public static SpriteAnimator Animate(Node owner, SpriteNode sprite, Figure figure, string first)
    {
        var animator = new SpriteAnimator
        {
            spriteRenderer = frame => sprite.Sprite = frame,
            defaultAnimKey = first,
            anims = [.. figure.Clips.Select(Clip)],
        };
        owner.Attach(animator);
        sprite.Sprite = figure[first].Frames[0];
        return animator;
    }

    public static SpriteAnimator.QVAnimation Clip(Clip clip) =>
        new()
        {
            key = clip.Name,
            sprites = [.. clip.Frames],
            loop = clip.Loop,
            frameRate = clip.FrameSeconds,
            nextAnimKey = clip.Next ?? "",
        };

    /// <summary>Binds every frame that carries <paramref name="name"/> in its clip to an action.</summary>
    public static void OnEvent(SpriteAnimator animator, Figure figure, string name, Action action)
    {
        foreach (var clip in figure.Clips)
        {
            for (var frame = 0; frame < clip.Events.Count; frame++)
            {
                if (clip.Events[frame] == name)
                    animator.SetFrameEvent(clip.Name, frame, action, false);
            }
        }
    }

    /// <summary>The frame of a clip on which its blow lands.</summary>
    public static int HitFrame(Figure figure, string clip)
    {
        var events = figure[clip].Events;
        for (var frame = 0; frame < events.Count; frame++)
        {
            if (events[frame] == "hit")
                return frame;
        }
        return events.Count / 2;
    }
}
