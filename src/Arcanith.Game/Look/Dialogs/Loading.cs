namespace Arcanith.Game;

/// <summary>Shown while the game waits for the server: a cover that takes every touch, or a small spinner.</summary>
public sealed class Loading : Component
{
    /// <summary>Above the dialogs, below the toast: nothing can be pressed while the answer is awaited.</summary>
    public const int Layer = 1050;

    private Widget cover = null!;
    private Widget small = null!;

    public static Loading current => Scene.Active.Get<Loading>();

    public bool loadingBack => cover.Active;
    public bool loadingSmall => small.Active;

    public static void loadingStart(bool full)
    {
        if (full)
            current.cover.Active = true;
        else
            current.small.Active = true;
    }

    public static void loadingStop() => current.cover.Active = current.small.Active = false;

    protected override void Awake()
    {
        Node.Order = Layer;
        Node.Add(
            new global::Arcanith.Engine.Layer
            {
                new Overlay(PanelWindow.Dim) { Spinner(96).Anchored(0.5f, 0.5f) }
                    .Hidden()
                    .Into(out cover),
                Spinner(56).Anchored(0.96f, 0.1f).With(s => s.TakesInput = false).Hidden().Into(out small),
            }.With(layer => layer.TakesInput = true)
        );
    }

    /// <summary>A cog that turns for as long as it is shown.</summary>
    private static Widget Spinner(float size) =>
        new Image(Art.Icon("settings"))
            .Sized(size, size)
            .With(image => image.TweenRotation(360, 1.2f).Eased(Ease.Linear).Loop().InRealTime());
}

/// <summary>The indicator at the foot of the bag while it works through many items.</summary>
public sealed class BottomLoading : Component
{
    private Widget indicator = null!;

    public static BottomLoading current => Scene.Active.Get<BottomLoading>();

    public bool BottomObject => indicator.Active;

    public static void Loading(bool On) => current.indicator.Active = On;

    protected override void Awake()
    {
        Node.Order = global::Arcanith.Game.Loading.Layer;
        Node.Add(
            new global::Arcanith.Engine.Layer
            {
                new Image(Art.Icon("settings"))
                    .Sized(48, 48)
                    .Anchored(0.5f, 0.9f)
                    .With(image => image.TweenRotation(360, 1.2f).Eased(Ease.Linear).Loop().InRealTime())
                    .Hidden()
                    .Into(out indicator),
            }.With(layer => layer.TakesInput = false)
        );
    }
}
