namespace Arcanith.Game;

/// <summary>The store page of the running edition, for a review or an update.</summary>
public sealed class NativeControl : Component
{
    public static NativeControl current => Scene.Active.Get<NativeControl>();

    public static string StoreLink =>
        BuildEdition.current.Store switch
        {
            StoreEdition.googlePlayTarsel => "market://details?id=com.quorvanegames.arcanithTarsel",
            StoreEdition.googlePlayBrevo => "market://details?id=com.quorvanegames.arcanithBrevo",
            StoreEdition.googlePlayOndrel => "market://details?id=com.quorvanegames.arcanithOndrel",
            _ => "market://details?id=com.quorvanegames.arcanith",
        };

    public void GoToReview() => GoToMarket();

    /// <summary>Opens the store page; a desktop has no store, and the opener refuses anything but web and mail.</summary>
    public void GoToMarket()
    {
        if (!Platform.Links.Open(StoreLink))
            Log.Info("no store page on this machine");
    }
}

/// <summary>The iPhone's review and advertising-identifier requests: nothing on any other system.</summary>
public static class iOSReviewRequest
{
    public static void Request() { }

    public static void requesetIDFA_() { }

    public static void requesetIDFACallBack(string message) => Log.Info($"requesetIDFA_callback : {message}");
}
