namespace Arcanith.Game;

/// <summary>
/// The video panel: it plays an animated picture in a loop, on real time, until its own close button or the back
/// key closes it. A file that does not decode shows nothing.
/// </summary>
public sealed partial class VideoNotice : ServerPanel
{
    private AnimatedPicture? picture;
    private bool finishedOnce;

    public static VideoNotice current => Scene.Active.Get<VideoNotice>();

    /// <summary>The file playing, while the panel is shown.</summary>
    public string? Playing { get; private set; }

    public void Play(string noticeName)
    {
        if (AnimatedPicture.Open(noticeName) is not { } opened)
        {
            Log.Warning("video notice: the file cannot be played");
            return;
        }
        Release();
        picture = opened;
        finishedOnce = false;
        Playing = noticeName;
        player.Picture = picture;
        ShowUIDrillDown();
        Log.Info($"video notice shown: {picture.FrameCount} frames, {picture.Length:0.0} s");
    }

    public void Close() => HideUI();

    protected override void Awake()
    {
        base.Awake();
        player.LoopEnded += PlayFinished;
    }

    protected override void OnHidden() => Release();

    protected override void OnDestroy() => Release();

    private void PlayFinished()
    {
        if (finishedOnce)
            return;
        finishedOnce = true;
        Log.Info("Play finished");
    }

    private void Release()
    {
        Playing = null;
        player.Picture = null;
        picture?.Dispose();
        picture = null;
    }
}
