namespace Arcanith.Game;

/// <summary>How the lasting effects start and end with the node that shows them.</summary>
internal static class EffectSwitches
{
    /// <summary>Emits while <paramref name="on"/>; off, the particles in the air go at once with their owner.</summary>
    public static void EmitWhile(this Particles particles, bool on)
    {
        if (on)
        {
            particles.Play();
            return;
        }
        particles.Stop();
        particles.Clear();
    }

    /// <summary>Fades to <paramref name="low"/> and back, for good, while <paramref name="on"/>; else stands at full.</summary>
    public static void PulseWhile(this Node node, bool on, float low, float seconds)
    {
        node.KillTweens();
        node.Alpha = 1;
        if (on)
            node.TweenAlpha(low, seconds).Eased(Ease.InOutSine).Yoyo();
    }
}
