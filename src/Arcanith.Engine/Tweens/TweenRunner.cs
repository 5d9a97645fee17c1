namespace Arcanith.Engine;

/// <summary>The playing tweens of one game. Their ends are on the timelines; this only shows the values between.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> playing = [];

    public void Add(Tween tween) => playing.Add(tween);

    public void Kill(Node target)
    {
        foreach (var tween in playing)
        {
            if (tween.Moves(target))
                tween.Kill();
        }
    }

    public void Show()
    {
        // By index: a setter may start another tween.
        for (var i = 0; i < playing.Count; i++)
        {
            try
            {
                if (playing[i].IsPlaying)
                    playing[i].ShowNow();
            }
            catch (Exception exception)
            {
                playing[i].Kill();
                Application.Current.Report(exception);
            }
        }
        playing.RemoveAll(static tween => !tween.IsPlaying);
    }
}
