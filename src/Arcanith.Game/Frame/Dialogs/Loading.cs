namespace Arcanith.Game;

/// <summary>Shown while the game waits for the server: a full-screen cover, or a small spinner.</summary>
public sealed class Loading : Component
{
    public static Loading current => Scene.Active.Get<Loading>();

    public bool loadingBack { get; private set; }
    public bool loadingSmall { get; private set; }

    public static void loadingStart(bool full)
    {
        if (full)
            current.loadingBack = true;
        else
            current.loadingSmall = true;
    }

    public static void loadingStop() => (current.loadingBack, current.loadingSmall) = (false, false);
}

/// <summary>The indicator at the foot of the bag while it works through many items.</summary>
public sealed class BottomLoading : Component
{
    public static BottomLoading current => Scene.Active.Get<BottomLoading>();

    public bool BottomObject { get; private set; }

    public static void Loading(bool On) => current.BottomObject = On;
}
