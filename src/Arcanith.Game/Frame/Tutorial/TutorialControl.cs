namespace Arcanith.Game;

/// <summary>
/// The guided tour of the first fight: a line of text at a time with Next, and an arrow on the one control the
/// player may press. The rest of the screen takes no touches, file saves wait from the first pick-up to the end,
/// and the back key is the tutorial's. Its end, or a skip, pays 300 fairystones once.
/// </summary>
public sealed partial class TutorialControl : Component
{
    /// <summary>Between the tutorial's canvas and the dialogs: the skip dialog and the toast stay above it.</summary>
    public const int Layer = 900;

    private const int Reward = 300;
    private const int EssenceGift = 5;
    private const float GuideDelay = 2;

    /// <summary>The screens the tour guides through: until all are part of the game it cannot run.</summary>
    private static readonly string[] GuidedScreens =
    [
        "StatusEquipUIControl",
        "ItemInfoControl",
        "GemInfoControl",
        "EssenceLvUpUIControl",
        "SpecialItemGetControl",
    ];

    private readonly HashSet<string> offeredTargets = [];
    private bool? canGuide;
    private bool finished;

    /// <summary>The line on screen asks for a press; it comes in beside the arrow once that points.</summary>
    private bool asking;
    private bool boxShown;

    public enum tutorialStatus
    {
        tutorial1,
        tutorial2,
        StatusShow,
        tutorial3,
        itemSelect,
        tutorial4,
        equipItem,
        tutorial5,
        tutorial6,
        itemExtract,
        tutorial7,
        tutorial8,
        tutorial9,
        showLvUp,
        tutorial10,
        tutorial11,
        tutorial12,
        tutorial13,
        soketSetIn,
        tutorial14,
        tutorialEnd,
    }

    public static TutorialControl current => Scene.Active.Get<TutorialControl>();

    /// <summary>
    /// Every screen the tour points into is part of the game, and every control it points at has been offered by
    /// its screen: a tour that waited for a control no screen shows would hold a new player for good.
    /// </summary>
    public static bool CanGuide =>
        Scene.Active.Find<TutorialControl>() is { } tutorial
        && (
            tutorial.canGuide ??=
                GuidedScreens.All(name => Scene.Active.All<Component>().Any(c => c.GetType().Name == name))
                && TutorialTargets.All.All(tutorial.offeredTargets.Contains)
        );

    /// <summary>A screen shows controls under these names of <see cref="TutorialTargets"/>, for the arrow to point at.</summary>
    public static void Offer(params string[] targets)
    {
        if (Scene.Active.Find<TutorialControl>() is not { } tutorial)
            return;
        tutorial.offeredTargets.UnionWith(targets);
        tutorial.canGuide = null;
    }

    public tutorialStatus currentStatus
    {
        get;
        private set
        {
            field = value;
            AnalyticsControl.SetCustomEvevnt(value.ToString());
            gaugeVal = LineNumber(value);
            progress.Show(gaugeVal, Lines.Length);
        }
    }

    /// <summary>The statuses that show a line of their own, in order; the gauge counts them, one a line.</summary>
    public static readonly tutorialStatus[] Lines = Enum.GetValues<tutorialStatus>()
        .Where(static status => status.ToString() is ['t', 'u', 't', 'o', 'r', 'i', 'a', 'l', .., >= '0' and <= '9'])
        .ToArray();

    /// <summary>The line a status shows, or the one still on screen while an action status waits.</summary>
    public static int LineNumber(tutorialStatus status) => Lines.Count(line => line <= status);

    public bool Running { get; private set; }
    public bool startTutorial { get; private set; }
    public bool nextBtnChk { get; private set; }
    public int gaugeVal { get; private set; }

    /// <summary>The arrow, and the control it points at once that is on screen.</summary>
    public TutorialArrow Arrow => arrow;

    public bool NextShown => nextbtn.ActiveInScene;

    /// <summary>The line on screen.</summary>
    public string Text => TutorialTextLabel.Text;

    /// <summary>The battle's start on a save whose tutorial is not finished.</summary>
    public void GameStart()
    {
        Running = true;
        TutorialCanvas.Active = true;
        BackgroundObejct.Active = true;
        BoxIn(true);
        currentStatus = tutorialStatus.tutorial1;
        nextbtn.Active = false;
        SetText();
        Invoke(showDontLeaveMsg, 1);
        FairystoneProgressObject.TweenScale(1.1f, 0.3f).Yoyo();
        UIPanelControl.current.StrongBackBtnRestrict = true;
    }

    /// <summary>Every pick-up while the tutorial is not finished; only the first of a run counts.</summary>
    public void ItemGetStart()
    {
        if (startTutorial || !Running)
            return;
        SaveData.current.dataSaveRestrict = true;
        startTutorial = true;
        BoxIn(false);
        Invoke(itemGetStart2, 1);
    }

    public void NextBtnClicked()
    {
        if (nextBtnChk || !nextbtn.Active)
            return;
        nextbtn.Active = false;
        nextBtnChk = true;
        arrow.Hide();
        currentStatus++;
        Enter(currentStatus);
    }

    public void TutorialSkip() =>
        PopUp.Show(
            null,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.tutorialSkipExplain),
            TextUnit.Yes,
            tutorialSkip,
            TextUnit.No,
            null
        );

    private void SetText() =>
        TutorialTextLabel.Text = TextUnit.GetText(StringFileName.tutorial, currentStatus.ToString());

    private void nextBtnOn()
    {
        nextbtn.Active = true;
        nextBtnChk = false;
    }

    /// <summary>Shows the text of the current status in the text box, with Next.</summary>
    private void ShowLine()
    {
        asking = false;
        textBox.Anchor = new Vector2(0.5f, BoxPlaces[0]);
        BackgroundObejct.Active = true;
        SetText();
        BoxIn(true);
        nextBtnOn();
    }

    private void showDontLeaveMsg() =>
        ToastMessageObject.current.Show(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.tutorialDontStop));

    private void tutorialSkip()
    {
        BoxIn(false);
        arrow.Hide();
        AnalyticsControl.SetCustomEvent(AnalyticsKey.TutorialSkip);
        Invoke(tutorialEnd1, 0.4f);
        Invoke(itemCheck, 0.8f);
    }

    private void tutorialEnd()
    {
        BoxIn(false);
        AnalyticsControl.SetCustomEvent(AnalyticsKey.TutorialEnd);
        Invoke(tutorialEnd1, 0.4f);
    }

    /// <summary>The end, by finishing or by skipping: once, whichever comes first.</summary>
    private void tutorialEnd1()
    {
        if (finished)
            return;
        finished = true;
        BackgroundObejct.Active = false;
        RewardPopup(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.tutorialComplete), Reward, () =>
        {
            CurrencyData.current.AddFairystone(Reward, FairystoneReason.mission);
            TarselRewardGo();
        });
        TutorialData.Complete = true;
        SaveData.current.dataSaveRestrict = false;
        UIPanelControl.current.StrongBackBtnRestrict = false;
        FirstMissionData.complete(FirstMission.tutorialEnd);
        TutorialCanvas.Active = false;
        Running = false;
        // The guide greets the player once the tour is over.
        Invoke(ChairmanControl.current.TutorialStart, GuideDelay);
    }

    /// <summary>After a skip, a bag with nine items or fewer gets the starting items, saved at once.</summary>
    private void itemCheck()
    {
        if (ItemSavedData.current.savedItemObjects.Count > 9)
            return;
        MainController.current._addDefalutsItem();
        SaveData.current.SaveActucal();
    }
}
