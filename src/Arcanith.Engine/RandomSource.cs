namespace Arcanith.Engine;

/// <summary>The running game's two sources of chance.</summary>
public static class Rng
{
    /// <summary>Every draw that decides something.</summary>
    public static RandomSource Rules => Application.Current.Rules;

    /// <summary>Draws that only change how things look or sound, so they never shift the rules' sequence.</summary>
    public static RandomSource Cosmetic => Application.Current.Cosmetic;
}

/// <summary>A seeded generator (SplitMix64) whose next whole numbers a test can dictate.</summary>
public sealed class RandomSource(ulong seed)
{
    private readonly Queue<int> script = new();
    private ulong state = seed;

    /// <summary>Uniform from 0 up to, but not including, 1.</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    /// <summary>Makes the next whole-number draws give these values, each held inside the range asked for.</summary>
    public void Script(params ReadOnlySpan<int> draws)
    {
        foreach (var draw in draws)
            script.Enqueue(draw);
    }

    /// <summary>Uniform from <paramref name="min"/> to just below <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        if (script.TryDequeue(out var scripted))
            return Math.Clamp(scripted, min, max - 1);
        return (int)(min + (long)Math.BigMul(Next(), (ulong)((long)max - min), out _));
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>A uniform point of the unit sphere's inside, seen from the front.</summary>
    public Vector2 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return new Vector2(point.X, point.Y);
        }
    }

    private ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
