namespace Arcanith.Game;

/// <summary>
/// A boss's entrance: the warning banner with its stripes, the name plate, a shake and the rune, then after 3 s the
/// boss falls from above or grows out of a flash of light; 5 s after the start the fight begins.
/// </summary>
public sealed partial class BossShowEffect : Component
{
    private const float EntranceDelay = 3;
    private const float FightDelay = 2;
    private static readonly Boss[] Fallers = [Boss.Golem, Boss.Balrog, Boss.Wyvern, Boss.Behemoth, Boss.HolyKnight];

    private Action? showEndEvent;
    private Tween? upSqc;
    private Tween? downSqc;

    public static BossShowEffect current => Scene.Active.Get<BossShowEffect>();

    public Boss _boss { get; private set; }

    public void Show(Boss boss, Action showEndEvent)
    {
        _boss = boss;
        this.showEndEvent = showEndEvent;
        bossAlertOn();
        ShakeFirst();
        BossMoments.current.Warning(FightPos);
        CancelInvoke(BossFallDown);
        CancelInvoke(BossShowLight);
        Invoke(Fallers.Contains(boss) ? BossFallDown : BossShowLight, EntranceDelay);
    }

    private void bossAlertOn()
    {
        BossAlert.KillTweens();
        BossAlert.Active = true;
        AudioSourcePool.AudioPlay(SfxEffect.bossWarning);
        BossAlert.Scale = flat;
        BossAlert.TweenScale(Vector2.One, 0.2f);
        upSqc?.Kill();
        downSqc?.Kill();
        UpLine.X = -2000;
        DownLine.X = 2000;
        upSqc = UpLine.TweenX(3000, 15).Eased(Ease.Linear);
        downSqc = DownLine.TweenX(-3000, 15).Eased(Ease.Linear);
        NameLabelShow();
    }

    private void NameLabelShow()
    {
        NameObject.KillTweens();
        NameObject.Active = true;
        NameObject.Scale = vertical;
        BossNameLabel.Text = BossName(_boss);
        NameObject.TweenScale(Vector2.One, 1);
    }

    public static string BossName(Boss boss) => TextUnit.GetText(StringFileName.bossName, boss.ToString());

    private void ShakeFirst()
    {
        ShakeEffect.current.ShakeAll(1.5f, 0.2f, ShakeType.horizontal);
        RuneEffect.Play();
    }

    private Node Enemy => EnemyControl.current._transform;

    /// <summary>A boss stands a little further off than a monster: it is bigger.</summary>
    private Vector2 FightPos => EnemyControl.current.EnemyFightPos + new Vector2(BossStandOff, 0);

    private const float BossStandOff = 70;

    public void BossFallDown()
    {
        MoveText();
        Enemy.Position = FightPos - new Vector2(0, 5 * BattleField.Unit);
        Enemy.TweenY(FightPos.Y, 0.2f).Eased(Ease.Linear).Then(Landed);
    }

    private void Landed()
    {
        LandingEffect.Play();
        // The banner folds as the boss arrives, so that nothing hides the arrival.
        bossAlertOff();
        BossMoments.current.Landed(FightPos);
        ShakeEffect.current.ShakeAll(0.3f, 0.1f, ShakeType.vertical);
        AudioSourcePool.AudioPlay(SfxEffect.bossShow);
    }

    public void BossShowLight()
    {
        MoveText();
        TeleportEffect.Play();
        ShowLightEffect.Play();
        Enemy.Position = FightPos;
        Enemy.Scale = Vector2.Zero;
        Enemy.TweenScale(1, 0.3f).Eased(Ease.InOutElastic);
        bossAlertOff();
        BossMoments.current.Appeared(FightPos, EnemyControl.current.StandingFigure());
        AudioSourcePool.AudioPlay(SfxEffect.bossShow2);
    }

    private void MoveText() => Invoke(TextDeactive, FightDelay);

    private void TextDeactive()
    {
        showEndEvent?.Invoke();
        BossMoments.current.Calm();
        BossNameText.Active = false;
        bossAlertOff();
    }

    /// <summary>Closes the name plate when it shows.</summary>
    public void BossNameHide()
    {
        BossMoments.current.Calm();
        if (!NameObject.Active)
            return;
        NameObject.KillTweens();
        NameObject.TweenScale(new Vector2(0, 1), 1).Then(() => NameObject.Active = false);
    }

    /// <summary>The banner folds away; run when the boss lands on the field.</summary>
    public void bossAlertOff()
    {
        BossAlert.KillTweens();
        BossAlert
            .TweenScale(flat, 0.2f)
            .Then(() =>
            {
                BossAlert.Active = false;
                upSqc?.Kill();
                downSqc?.Kill();
            });
    }

    public void SetText(Boss boss)
    {
        BossNameText.Text = BossName(boss);
        BossNameText.Alpha = 0;
        BossNameText.Active = true;
    }

    public void textFadeOut() => BossNameText.TweenAlpha(0, 0.3f).Then(TextDeactive);
}
