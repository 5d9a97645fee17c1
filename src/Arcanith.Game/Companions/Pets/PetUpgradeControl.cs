namespace Arcanith.Game;

/// <summary>
/// Raises a pet one level for its pieces and pet stones, then plays the level-up: the card charges white, the new
/// stage's picture shows, the level label pulses. The record and the currencies change at the press; the show only
/// displays them, and closing it ends the show at once with its last refreshes done.
/// </summary>
public sealed partial class PetUpgradeControl : UIPanelBack
{
    private const string greenCol = "#00FF27FF";
    private Tween? presentation;
    private bool pressed;

    public static PetUpgradeControl current => Scene.Active.Get<PetUpgradeControl>();

    public Pet pet { get; private set; }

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

    public void Show(Pet pet)
    {
        if (NowThisPanelShow)
            return;
        var record = PetData.current.getPetData(pet);
        if (record.MaxLevel)
            return;
        this.pet = pet;
        effectEnd = false;
        pressed = false;
        ShowUIDrillDown(Closed);
        UpgradeBtnObject.Active = true;
        MaxLvImage.Active = false;
        WhiteCardImage.Alpha = 0;
        Fill(record, withNext: true);
    }

    private void Fill(PetObjectData record, bool withNext)
    {
        petImage.Sprite = PetImagePool.Icon(record.pet, record.evolution);
        PetNameLabel.Text = CompanionTexts.PetName(record.pet);
        PetLvLabel.Text = CompanionTexts.Level(record.lv);
        CoinCountLabel.Text = "+ " + FormulaData.petSkinCoinCountLv(record.lv + 1);
        if (record.MaxLevel)
            PetPieceGage.Text = NumberFormat.ToNumString(record.pieceCount, NumberFormat.Type.Dot);
        else
            PetPieceGage.Show(record.pieceCount, FormulaData.NeedPetPiecePerLv(record.lv));
        UpgradeCostLabel.Text = NumberFormat.ToNumString(
            FormulaData.NeedPetStonePerLv(record.lv),
            NumberFormat.Type.Dot
        );
        var now = record.petSkillValue;
        var next = withNext && !record.MaxLevel ? PetStaticData.getPetSkillNextLvValue(record) : now;
        for (var i = 0; i < SkillLabels.Length; i++)
        {
            var label = SkillLabels[i];
            label.Active = i < now.Count && (now[i].value != 0 || next[i].value != 0);
            if (!label.Active)
                continue;
            var d = next[i].value - now[i].value;
            var current = CompanionTexts.Number(now[i].value);
            label.Text =
                d > 0
                    ? CompanionTexts.OptionText(
                        now[i].skill.ToString(),
                        current + "<color=" + greenCol + ">+" + CompanionTexts.Number(d) + "</color>"
                    )
                    : CompanionTexts.OptionLine(now[i].skill.ToString(), now[i].value);
        }
    }

    public void UpgradeBtnClicked()
    {
        if (!TakesInput || pressed)
            return;
        var result = PetRules.LevelUp(PetData.current, CurrencyData.current, pet);
        if (!result.done)
            return;
        pressed = true;
        UpgradeBtnObject.Active = false;
        Present(result);
    }

    private void Present(PetLevelUp result)
    {
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpCharge);
        Invoke(() => effectEnd = true, 0.3f);
        presentation = Tween
            .Sequence(
                WhiteCardImage.TweenAlpha(1, 1),
                Tween.Pause(0.5f),
                WhiteCardImage.TweenAlpha(0, 1),
                PetLvLabel.TweenScale(1.2f, 0.2f).Eased(Ease.OutQuad).Yoyo(2)
            )
            .Then(() => Finish(result));
        PetCardTransform.TweenScale(1.2f, 0.5f).Eased(Ease.OutQuad).Yoyo(2);
    }

    /// <summary>The show's last step: the new level's rows and picture, the field pet and the pages.</summary>
    private void Finish(PetLevelUp result)
    {
        if (presentation is null)
            return;
        presentation = null;
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpSuccess);
        WhiteCardImage.Alpha = 0;
        PetLvLabel.Scale = Vector2.One;
        PetCardTransform.Scale = Vector2.One;
        Fill(PetData.current.getPetData(pet), withNext: false);
        MaxLvImage.Active = result.lv >= FormulaData.PetMaxLv;
        effectEnd = true;
        if (PetData.current.EquipedPet == pet.ToString())
            CompanionNeighbours.Hooks.PetShown();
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
            PetLvLabel.KillTweens();
            PetCardTransform.KillTweens();
            WhiteCardImage.KillTweens();
            Finish(new PetLevelUp(true, PetData.current.getPetData(pet).lv, 0, 0));
        }
        if (Scene.Active.Find<PetExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
