namespace Arcanith.Game;

/// <summary>
/// The level-up popup of a pet, a skin or a charm: one press raises the companion one level, then the show plays: the card
/// charges white, the level label pulses, the rows show the new values. The record and the currencies change at the
/// press; the show only displays them, and closing the popup ends the show at once with its last refreshes done.
/// </summary>
public abstract partial class LevelUpPanel : UIPanelBack
{
    private const string greenCol = "#00FF27FF";
    private const float SurplusSeconds = 0.7f;
    private Tween? presentation;
    private Tween? countdown;
    private bool pressed;

    /// <summary>The pieces that reaching the top level turned into stones, counted down at the show's end.</summary>
    protected int Surplus { get; set; }

    /// <summary>The pieces left, as the show counts them down to 0.</summary>
    public long SurplusShown { get; private set; }

    /// <summary>The show may be closed by a touch.</summary>
    public bool effectEnd { get; private set; }

    /// <summary>The show is running.</summary>
    public bool Presenting => presentation is not null;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>Raises the level through the companion's rule; false when it was refused.</summary>
    protected abstract bool LevelUp();

    /// <summary>Shows the record as it stands now, without the next level's gains.</summary>
    protected abstract void ShowLevelReached();

    /// <summary>The companion stands at its top level now.</summary>
    protected abstract bool AtMaxLevel { get; }

    /// <summary>The screens under the popup once it has closed.</summary>
    protected abstract void AfterClose();

    /// <summary>Opens the popup for one level-up.</summary>
    protected void Open()
    {
        effectEnd = false;
        pressed = false;
        Surplus = 0;
        SurplusShown = 0;
        ShowUIDrillDown(Closed);
        UpgradeBtnObject.Active = true;
        MaxLvImage.Active = false;
        WhiteCardImage.Alpha = 0;
    }

    public void UpgradeBtnClicked()
    {
        if (!TakesInput || pressed || !LevelUp())
            return;
        pressed = true;
        UpgradeBtnObject.Active = false;
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpCharge);
        Invoke(() => effectEnd = true, 0.3f);
        presentation = Tween
            .Sequence(
                WhiteCardImage.TweenAlpha(1, 1),
                Tween.Pause(0.5f),
                WhiteCardImage.TweenAlpha(0, 1),
                LvLabel.TweenScale(1.2f, 0.2f).Eased(Ease.OutQuad).Yoyo(2)
            )
            .Then(Finish);
        CardTransform.TweenScale(1.2f, 0.5f).Eased(Ease.OutQuad).Yoyo(2);
    }

    /// <summary>The show's last step: the new level's rows and the screens that show the companion.</summary>
    private void Finish()
    {
        if (presentation is null)
            return;
        presentation = null;
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpSuccess);
        WhiteCardImage.Alpha = 0;
        LvLabel.Scale = Vector2.One;
        CardTransform.Scale = Vector2.One;
        ShowLevelReached();
        if (AtMaxLevel && Surplus > 0)
            CountSurplusDown();
        else
            MaxLvImage.Active = AtMaxLevel;
        effectEnd = true;
    }

    /// <summary>At the top level the pieces left count down to 0 as they become stones; then the top mark shows.</summary>
    private void CountSurplusDown()
    {
        var from = Surplus;
        WriteSurplus(from);
        countdown = Tween
            .Value(from, 0, SurplusSeconds, value => WriteSurplus((long)Math.Round(value)), Node)
            .Then(ShowMaxMark);
    }

    private void WriteSurplus(long count)
    {
        SurplusShown = count;
        PieceGauge.Text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);
    }

    private void ShowMaxMark()
    {
        countdown = null;
        WriteSurplus(0);
        MaxLvImage.Active = true;
        MaxLvImage.Alpha = 0;
        Tween.Sequence(MaxLvImage.TweenAlpha(1, 0.3f), MaxLvImage.TweenScale(1.1f, 0.2f).Eased(Ease.OutExpo).Yoyo(2));
    }

    public void PanelTouched()
    {
        if (effectEnd)
            Hide();
    }

    public void Hide() => HideUI();

    /// <summary>Closing stops the whole show and does its final refreshes at once.</summary>
    private void Closed()
    {
        CancelInvoke();
        if (presentation is { } running)
        {
            running.Kill();
            LvLabel.KillTweens();
            CardTransform.KillTweens();
            WhiteCardImage.KillTweens();
            Finish();
        }
        if (countdown is { } counting)
        {
            counting.Kill();
            ShowMaxMark();
        }
        MaxLvImage.KillTweens();
        MaxLvImage.Alpha = 1;
        MaxLvImage.Scale = Vector2.One;
        AfterClose();
    }

    /// <summary>
    /// The rows every companion shows alike: its name and level, the pieces held against the next level's
    /// <paramref name="need"/> (the count alone at the top level) and the next level's stone price.
    /// </summary>
    protected void ShowRecord(string name, int lv, long pieces, long need, long stones, bool top)
    {
        NameLabel.Text = name;
        LvLabel.Text = CompanionTexts.Level(lv);
        if (top)
            PieceGauge.Text = NumberFormat.ToNumString(pieces, NumberFormat.Type.Dot);
        else
            PieceGauge.Show(pieces, need);
        upgradeCostLabel.Text = NumberFormat.ToNumString(stones, NumberFormat.Type.Dot);
    }

    /// <summary>The first <paramref name="count"/> labels show a skill row each; the others are hidden.</summary>
    protected static void SkillRows(Label[] labels, int count, Func<int, (string skill, double now, double next)> row)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i].Active = i < count;
            if (i < count)
            {
                var (skill, now, next) = row(i);
                SkillRow(labels[i], skill, now, next);
            }
        }
    }

    /// <summary>A skill row: its value now and, when the next level adds to it, the gain in green.</summary>
    private static void SkillRow(Label label, string skill, double now, double next)
    {
        label.Active = now != 0 || next != 0;
        if (label.Active)
            label.Text = SkillLine(skill, now, next);
    }

    /// <summary>A skill's value now, followed in green by what the next level adds to it.</summary>
    protected static string SkillLine(string skill, double now, double next)
    {
        var d = next - now;
        return d > 0
            ? CompanionTexts.OptionText(
                skill,
                CompanionTexts.Number(now) + "<color=" + greenCol + ">+" + CompanionTexts.Number(d) + "</color>"
            )
            : CompanionTexts.OptionLine(skill, now);
    }
}
