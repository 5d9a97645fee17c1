namespace Arcanith.Game;

/// <summary>
/// Frame-by-frame animation: named sprite lists shown at a fixed pace, optionally only on key frames, with an
/// action at the end of each pass and actions on given frames. Battle timing rests on its frame events.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private Routine? animFrame;
    private QVAnimation? running;

    public string defaultAnimKey = "";
    public QVAnimation[] anims = [];
    public bool animationStartOnEnabled;
    public bool deactiveOnAnimEnd;
    public float AnimationSpeed = 1;
    public bool pause;

    /// <summary>Where the shown sprite goes: the node that draws it.</summary>
    public Action<Sprite>? spriteRenderer;

    public string currentAnimKey { get; private set; } = "";
    public int currentFrame { get; private set; }
    public int maxFrame { get; private set; }
    public Sprite? CurrentSprite { get; private set; }

    /// <summary>The seconds a frame lasts now, the speed taken into account.</summary>
    public float frameRate
    {
        get => Paced(_frameRate);
        set => _frameRate = value;
    }

    private float _frameRate;
    private Sprite[] sprites = [];
    private int[] keyframe = [];
    private bool loop = true;
    private string nextAnimKey = "";

    /// <summary>Starts the animation of that key from frame 0; an unknown key plays the first animation.</summary>
    public void SetAnim(string key)
    {
        if (!Node.ActiveInScene)
            return;
        animFrame?.Stop();
        currentAnimKey = key;
        var animation = Find(key) ?? (anims.Length > 0 ? anims[0] : null);
        running = animation;
        sprites = animation?.sprites ?? [];
        keyframe = animation?.keyframe ?? [];
        loop = animation?.loop ?? true;
        _frameRate = animation?.frameRate ?? 0.1f;
        nextAnimKey = animation?.nextAnimKey ?? "";
        currentFrame = 0;
        maxFrame = keyframe.Length > 0 ? keyframe[^1] : sprites.Length - 1;
        animFrame = StartRoutine(Frames());
    }

    /// <summary>Callers pass enumeration values: the value's name is the key.</summary>
    public void SetAnim(object key) => SetAnim(key.ToString() ?? "");

    public void stopAnim() => animFrame?.Stop();

    public void playAnim()
    {
        if (!Node.ActiveInScene)
            return;
        if (animFrame is { IsFinished: false } routine)
            routine.Resume();
        else
            animFrame = StartRoutine(Frames());
    }

    public void resetOnPlay() => currentFrame = 0;

    public void setSpriteAnim(string key, Sprite[] newSprites, Action? endAction)
    {
        foreach (var animation in All(key))
        {
            animation.sprites = [.. newSprites];
            animation.animEndEvent = endAction;
            animation.keyframe = [];
        }
        ShowIfDefault(key, newSprites);
    }

    /// <summary>Installs a hero, skin or pet sprite set, keeping the end action.</summary>
    public void SetSpriteAnim(string key, Sprite[] newSprites)
    {
        foreach (var animation in All(key))
            animation.sprites = [.. newSprites];
        ShowIfDefault(key, newSprites);
    }

    public void setSpriteAnim(string key, Sprite[] newSprites, int[] keyframes, float rate, Action? endAction)
    {
        foreach (var animation in All(key))
        {
            animation.sprites = newSprites;
            animation.keyframe = keyframes;
            animation.frameRate = rate;
            animation.animEndEvent = endAction;
        }
        ShowIfDefault(key, newSprites);
    }

    public void SetAnimEndAction(object key, Action action)
    {
        foreach (var animation in All(key.ToString() ?? ""))
            animation.animEndEvent = action;
    }

    public void SetDefalutsKeyFrame(string key)
    {
        foreach (var animation in All(key))
            animation.keyframe = [.. Enumerable.Range(0, animation.sprites.Length)];
    }

    public void SetFrameEvent(string key, int frame, Action action, bool playOnce)
    {
        foreach (var animation in All(key))
            animation.frameEvents.Add(new FrameEvent(frame, action, playOnce));
    }

    public void ChangeCurrentFrameRate(float seconds) => _frameRate = seconds;

    protected override void OnEnable()
    {
        if (animationStartOnEnabled)
            SetAnim(defaultAnimKey);
    }

    protected override void OnDisable() => animFrame?.Stop();

    private IEnumerable<Wait> Frames()
    {
        while (true)
        {
            if (!pause)
            {
                if (currentFrame > maxFrame)
                {
                    running?.animEndEvent?.Invoke();
                    running?.AnimEndVelundEvent?.Invoke();
                    if (!loop)
                    {
                        currentFrame = maxFrame;
                        if (deactiveOnAnimEnd)
                            Node.Active = false;
                        if (nextAnimKey.Length > 0)
                            SetAnim(nextAnimKey);
                        yield break;
                    }
                    currentFrame = 0;
                }
                ShowFrame(currentFrame);
                currentFrame++;
            }
            yield return Wait.Seconds(Paced(_frameRate));
        }
    }

    private void ShowFrame(int frame)
    {
        if (frame < 0)
        {
            Node.Active = false;
            return;
        }
        // Between key frames the sprite holds, and no frame event fires.
        if (keyframe.Length > 0 && Array.IndexOf(keyframe, frame) < 0)
            return;
        if (frame >= sprites.Length)
            return;
        Show(sprites[frame]);
        FireFrameEvent(frame);
    }

    /// <summary>Only the first event of a frame fires.</summary>
    private void FireFrameEvent(int frame)
    {
        if (running is null || FirstEventOf(running, frame) is not { } frameEvent)
            return;
        frameEvent.frameVelundEvent?.Invoke();
        if (frameEvent.frameEvent is null)
            return;
        frameEvent.frameEvent();
        if (frameEvent.playOnce)
            running.frameEvents.Remove(frameEvent);
    }

    // A loop, not a search with a lambda: every frame shown of every figure asks, and should allocate nothing.
    private static FrameEvent? FirstEventOf(QVAnimation animation, int frame)
    {
        foreach (var frameEvent in animation.frameEvents)
        {
            if (frameEvent.frameNum == frame)
                return frameEvent;
        }
        return null;
    }

    private void Show(Sprite sprite)
    {
        CurrentSprite = sprite;
        spriteRenderer?.Invoke(sprite);
    }

    private void ShowIfDefault(string key, Sprite[] newSprites)
    {
        if (key != defaultAnimKey)
            return;
        sprites = newSprites;
        if (newSprites.Length > 0)
            Show(newSprites[Math.Clamp(currentFrame, 0, newSprites.Length - 1)]);
    }

    private float Paced(float seconds) =>
        AnimationSpeed > 0 && AnimationSpeed != 1 ? seconds / AnimationSpeed : seconds;

    // A loop, not a search with a lambda: every animation started looks its key up, and should allocate nothing.
    private QVAnimation? Find(string key)
    {
        foreach (var animation in anims)
        {
            if (animation.key == key)
                return animation;
        }
        return null;
    }

    private IEnumerable<QVAnimation> All(string key) => anims.Where(animation => animation.key == key);

    /// <summary>One named animation.</summary>
    public sealed class QVAnimation
    {
        public string key = "";
        public Sprite[] sprites = [];

        /// <summary>When not empty, the frames on which the sprite changes, rising; the frames between hold it.</summary>
        public int[] keyframe = [];
        public bool loop = true;

        /// <summary>Seconds a frame.</summary>
        public float frameRate = 0.1f;
        public string nextAnimKey = "";
        public Action? animEndEvent;
        public Action? AnimEndVelundEvent;
        public List<FrameEvent> frameEvents = [];
    }

    /// <summary>An action on one frame of an animation.</summary>
    public sealed record FrameEvent(int frameNum, Action? frameEvent, bool playOnce, Action? frameVelundEvent = null);
}
