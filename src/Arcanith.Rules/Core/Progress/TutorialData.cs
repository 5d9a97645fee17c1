namespace Arcanith.Game;

/// <summary>
/// The first-run tutorial's record and the one-time store-review request (the items the tutorial's first enemy drops
/// are the item store's <see cref="TutorialItems"/>). Persisted in "tutorial"; reached through static members, as the drops and the battle read it.
/// </summary>
public sealed class TutorialData : Component
{
    public const string category = "tutorial";

    private QVBool _reviewRequest;
    private QVBool _goodReview;
    private QVBool _requestGoodReview;
    private QVBool _complete;
    private QVInt _reviewStage;
    private QVBool _reviewEpicChk;

    public static TutorialData current => Scene.Active.Get<TutorialData>();

    /// <summary>What the tutorial's screen registers: whether it can guide through every screen it names.</summary>
    public static TutorialNeighbours Hooks => Application.Current.State<TutorialNeighbours>();

    /// <summary>
    /// The tutorial is finished, or skipped by the switchboard. It also counts as finished while the screens it
    /// guides through are not all part of the game, so that a new game is never held at its first round.
    /// </summary>
    public static bool Complete
    {
        get =>
            current._complete.val
            || Scene.Active.Find<GameControl>() is { isDevMode: true, skipTutorial: true }
            || !Hooks.CanGuide();
        set => current._complete.val = value;
    }

    /// <summary>The stored flag alone, whatever can be guided.</summary>
    public static bool Finished => current._complete.val;

    public static bool ReviewRequest
    {
        get => current._reviewRequest.val;
        set => current._reviewRequest.val = value;
    }

    public static bool GoodReview
    {
        get => current._goodReview.val;
        set => current._goodReview.val = value;
    }

    public static bool RequestGoodReview
    {
        get => current._requestGoodReview.val;
        set => current._requestGoodReview.val = value;
    }

    /// <summary>The stage from which a boss of the first difficulty brings the one guaranteed epic item.</summary>
    public static int ReviewStage
    {
        get => current._reviewStage.val;
        set => current._reviewStage.val = value;
    }

    public static bool ReviewEpicChk
    {
        get => current._reviewEpicChk.val;
        set => current._reviewEpicChk.val = value;
    }

    /// <summary>Binds the record; on the first launch of a save it draws the review stage, 30, 40 or 50, for good.</summary>
    public void MakeData()
    {
        _reviewRequest = new QVBool(category, "reviewRequest");
        _goodReview = new QVBool(category, "goodReview");
        _requestGoodReview = new QVBool(category, "requestGoodReview");
        _complete = new QVBool(category, "complete");
        _reviewStage = new QVInt(category, "reviewS");
        _reviewEpicChk = new QVBool(category, "rec");
        var made = new QVBool(category, "rsmade");
        if (made.val)
            return;
        made.val = true;
        _reviewStage.val = Rng.Rules.Range(3, 6) * 10;
        Log.Info($"review stage : {_reviewStage.val}");
    }
}

/// <summary>What the tutorial's record asks of the tutorial's screen, which registers it.</summary>
public sealed class TutorialNeighbours
{
    /// <summary>Every screen the tour names is part of the game. Until the screen registers, nothing is guided.</summary>
    public Func<bool> CanGuide { get; set; } = static () => false;
}
