namespace Arcanith.Game;

/// <summary>
/// The floor banner: the round counter, the floor and difficulty titles that slide in when a floor begins, and the
/// black mask that covers the field while the scene changes, for a new floor or on the way into a game mode.
/// </summary>
public sealed partial class StageShow : Component
{
    private const float Slide = 1;
    private const float HideAfter = 2;

    private static readonly TextUnit.defaults[] DifficultyNames =
    [
        TextUnit.defaults.easy,
        TextUnit.defaults.normal,
        TextUnit.defaults.hard,
        TextUnit.defaults.nightmare,
        TextUnit.defaults.hell,
        TextUnit.defaults.inferno,
        TextUnit.defaults.painLoad,
        TextUnit.defaults.gloryLoad,
    ];

    private int _floor;

    public static StageShow current => Scene.Active.Get<StageShow>();

    /// <summary>The round counter's text.</summary>
    public string TopStageLabel { get; private set; } = "1";

    public static string DifficultyName(int dificulty) => DifficultyUnit(dificulty).Resolve();

    /// <summary>A difficulty's name as a reference, which a floor title looks up again in a new language.</summary>
    private static TextUnit DifficultyUnit(int dificulty) =>
        dificulty is >= 0 and < 8
            ? TextUnit.GetTextUnit(StringFileName.defaults, DifficultyNames[dificulty])
            : TextUnit.GetTextUnit(StringFileName.defaults, "");

    public void ShowStage(int smallStage, int floor)
    {
        _stageLabelTransform.KillTweens();
        blackMaskImage.KillTweens();
        _stageLabelTransform.KillTweens();
        ShowMask(opaque: true);
        StageLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.currentFloor, floor);
        StageDificultyLabel.textUnit = TextUnit.GetTextUnit(
            StringFileName.defaults,
            TextUnit.defaults.dificultyAndFloor,
            DifficultyUnit(BasicData.currentDificulty),
            floor
        );
        RoundShow(smallStage);
        _stageLabelTransform.TweenPosition(Vector2.Zero, Slide).Eased(Ease.OutExpo).Then(blackMaskFadeOut);
        _stageLabelTransform.Alpha = 0;
        _stageLabelTransform.TweenAlpha(1, Slide).Eased(Ease.Linear);
        CancelInvoke(HideFloorLabel);
        Invoke(HideFloorLabel, HideAfter);
    }

    public void HideFloorLabel()
    {
        _stageLabelTransform.TweenX(textWidth, Slide).Eased(Ease.OutExpo);
        _stageLabelTransform.TweenAlpha(0, Slide).Eased(Ease.Linear).Then(setDefaults);
    }

    public void setDefaults()
    {
        _stageLabelTransform.Position = new Vector2(0, textHeight);
        blackMaskImage.Active = false;
    }

    /// <summary>The mask clears; once transparent it is switched off, so that it takes no clicks.</summary>
    public void blackMaskFadeOut() =>
        blackMaskImage.TweenAlpha(0, Slide).Eased(Ease.Linear).Then(() => blackMaskImage.Active = false);

    /// <summary>Covers the field, changes the background while it is black, then shows the floor's titles.</summary>
    public void GoToNextFloor(int smallStage, int floor)
    {
        _floor = floor;
        Cover(ChangeBackgroundImage);
        StartRoutine(showStage(smallStage, floor));
    }

    private IEnumerable<Wait> showStage(int smallStage, int floor)
    {
        yield return Wait.Seconds(Slide);
        ShowStage(smallStage, floor);
    }

    public void ChangeBackgroundImage()
    {
        RankingDungeonBack.Active = false;
        SummonerDungeonBack.Active = false;
        DungeonControl.current.DungeonReadyObject.Active = false;
        BackgroundControl.current.SetBackground(_floor / 20);
    }

    public void RoundShow(int smallStage)
    {
        TopStageLabel = smallStage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowRound(smallStage);
    }

    public void IntoTheDungeon() => Cover(ChangeSandbagDungeon);

    public void IntoTheBossBattleDungeon() => Cover(ChangeBossBattleDungeon);

    public void IntoRankingDungeon() => Cover(ChangeRankingBattleDungeon);

    public void IntoSummonDungeon() => Cover(ChangeSummonBattleDungeon);

    public void ChangeSandbagDungeon()
    {
        BackgroundControl.current.SetSandBagBackground();
        DungeonControl.current.SandBagDungeonUIOn(true);
        Invoke(blackMaskFadeOut, 1);
    }

    public void ChangeBossBattleDungeon() => Invoke(blackMaskFadeOut, 1);

    public void ChangeRankingBattleDungeon()
    {
        Invoke(blackMaskFadeOut, 1);
        RankingDungeonBack.Active = true;
    }

    public void ChangeSummonBattleDungeon()
    {
        Invoke(blackMaskFadeOut, 1);
        SummonerDungeonBack.Active = true;
    }

    /// <summary>The mask fades in to black in a second, and then the next step runs.</summary>
    private void Cover(Action then)
    {
        blackMaskImage.KillTweens();
        ShowMask(opaque: false);
        blackMaskImage.TweenAlpha(1, Slide).Eased(Ease.Linear).Then(then);
    }

    private void ShowMask(bool opaque)
    {
        blackMaskImage.Active = true;
        blackMaskImage.Alpha = opaque ? 1 : 0;
    }
}
