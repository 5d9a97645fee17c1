namespace Arcanith.Game;

/// <summary>
/// What plays in place of a rewarded video: a screen that says it is a stand-in and counts down a few real seconds.
/// It pays out when the count reaches zero; closing it earlier gives nothing.
/// </summary>
public sealed partial class RewardedVideoStandIn : Component
{
    /// <summary>Real seconds that the stand-in plays.</summary>
    public const int Length = 5;

    private Action? earned;
    private Action? closed;
    private Routine? countdown;

    public static RewardedVideoStandIn current => Scene.Active.Get<RewardedVideoStandIn>();

    /// <summary>No stand-in is playing, and none is refused by the settings.</summary>
    public bool IsReady => !IsPlaying && Available;

    /// <summary>Off in a test or by a setting, to try the path where no ad can be had.</summary>
    public bool Available { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Whole real seconds still to play.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>The stand-in has paid out; only closing is left.</summary>
    public bool Finished { get; private set; }

    public void Play(Action earned, Action closed)
    {
        this.earned = earned;
        this.closed = closed;
        IsPlaying = true;
        Finished = false;
        SecondsLeft = Length;
        Open();
        countdown = StartRoutine(Count());
    }

    /// <summary>The close button: early, it forfeits the reward.</summary>
    public void Close()
    {
        if (!IsPlaying)
            return;
        countdown?.Stop();
        IsPlaying = false;
        Hide();
        var end = closed;
        (earned, closed) = (null, null);
        end?.Invoke();
    }

    private IEnumerable<Wait> Count()
    {
        while (SecondsLeft > 0)
        {
            Refresh();
            yield return Wait.RealSeconds(1);
            SecondsLeft--;
        }
        Finished = true;
        Refresh();
        var pay = earned;
        earned = null;
        pay?.Invoke();
        // A finished video closes by itself a moment later, as a network's does after its reward.
        yield return Wait.RealSeconds(1);
        Close();
    }
}
