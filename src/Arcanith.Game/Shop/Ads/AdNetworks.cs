namespace Arcanith.Game;

/// <summary>The first ad network's wrapper. On the desktop its ads are the marked stand-in video.</summary>
public sealed class GoogleReward
{
    public ADControl? _adControl { get; set; }
    public RewardedAdCall? adFinishEvent { get; private set; }

    public bool ShowAd(RewardedAdCall action)
    {
        adFinishEvent = action;
        var video = RewardedVideoStandIn.current;
        if (!video.IsReady)
            return false;
        video.Play(
            earned: () => adFinishEvent?.Rewarded(),
            closed: () =>
            {
                _adControl?.AdEnd();
                action.EndedUnpaid();
            }
        );
        return true;
    }
}

/// <summary>The second ad network's wrapper. Its closing also takes the cover down.</summary>
public sealed class VelundReward
{
    public ADControl? _adControl { get; set; }
    public RewardedAdCall? ADFinishedEvent { get; private set; }

    public bool ShowAd(RewardedAdCall action)
    {
        var video = RewardedVideoStandIn.current;
        if (!video.IsReady)
            return false;
        ADFinishedEvent = action;
        video.Play(
            earned: () =>
            {
                Log.Info("User Rewarded! Type: reward 1");
                ADFinishedEvent?.Rewarded();
            },
            closed: () =>
            {
                _adControl?.AdEnd();
                action.EndedUnpaid();
            }
        );
        return true;
    }
}
