namespace Arcanith.Game;

/// <summary>
/// Sharing the game: a phone's share sheet is absent here, so a screenshot of the battle is saved where the player
/// can find it, and its path shown.
/// </summary>
public sealed class ShareControl : Component
{
    public const string Hashtag = "#Arcanith";

    public static ShareControl current => Scene.Active.Get<ShareControl>();

    public bool nowCapturing { get; private set; }

    /// <summary>The path of the last screenshot saved.</summary>
    public string? SavedPath { get; private set; }

    protected override void Start() =>
        SideMenuNeighbours
            .Hooks.Find()
            ?.AddEntry(TextUnit.GetTextUnit(StringFileName.defaults, "screenshot"), Art.Icon("share"), ShareFacebook);

    /// <summary>Shares a text alone: only a phone can.</summary>
    public void Share() => Log.Info("share: no share sheet on this machine");

    public void ShareFacebook() => CaptureScreen(ShowPath);

    public void ShareTwitter() => CaptureScreen(ShowPath);

    public void CaptureScreen(Action callBack)
    {
        nowCapturing = true;
        StartRoutine(Capture(callBack));
    }

    private IEnumerable<Wait> Capture(Action callBack)
    {
        yield return Wait.EndOfFrame;
        try
        {
            using var picture = Application.Current.Display.Snapshot();
            SavedPath = Platform.Screenshots.Save(picture.PngBytes());
        }
        finally
        {
            nowCapturing = false;
        }
        callBack();
    }

    private void ShowPath()
    {
        if (SavedPath is { } path)
            ToastMessageObject.current.Show(ServerTexts.Get("screenshotSaved", path));
    }
}
