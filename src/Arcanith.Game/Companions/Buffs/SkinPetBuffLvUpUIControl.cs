/*
 * Shows one buff at a time: Show remembers it, opens the panel and lets setLv fill the labels from
 * SkinPetBuffData. The buttons change the stored level first and call setLv afterwards, because
 * the bonus is looked up by buff and not by the level passed in.
 */
namespace Arcanith.Game;

/// <summary>
/// A buff's level-up in the current slot: its level, its bonus, the coins the next level needs, and the buttons to
/// raise it or set it back to 0. Coins are never spent, so a reset gives them back to the slot at once.
/// </summary>
public sealed partial class SkinPetBuffLvUpUIControl : UIPanelBack
{
    public static SkinPetBuffLvUpUIControl current => Scene.Active.Get<SkinPetBuffLvUpUIControl>();

    private readonly ShakeTween shake = new();

    public SkinPetBuff buff { get; private set; }

    public int lv { get; private set; }

    public int cost { get; private set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        Node.Attach(shake);
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(SkinPetBuff buff)
    {
        this.buff = buff;
        ShowUIDrillDown();
        BuffIcon.Sprite = SkinPetBuffUIControl.GetIconImg(buff);
        setLv(SkinPetBuffData.current.GetBuffLv(buff));
    }

    private void setLv(int lv)
    {
        this.lv = lv;
        var buffs = SkinPetBuffData.current;
        BuffNameLabel.Text = TextUnit.GetText(StringFileName.buffName, buff.ToString());
        BuffLvLabel.Text = CompanionTexts.Level(lv) + " / " + FormulaData.petSkinBuffMaxLv(buff);
        BuffEffectLabel.Text = CompanionTexts.OptionLine(buff.ToString(), buffs.GetBuffValue(buff));
        cost = buffs.LvUpCost(lv);
        NeedCoinLabel.Text = NumberFormat.ToNumString(cost, NumberFormat.Type.Dot);
        // With a limit of 10, for example, level 9 still shows the button and its cost, while
        // level 10 hides both.
        var below = lv < FormulaData.petSkinBuffMaxLv(buff);
        LvUpBtn.Active = below;
        CostRow.Active = below;
    }

    public void LvUpBtnClicked()
    {
        if (!TakesInput)
            return;
        // A refused level-up leaves the labels as they are and only shakes the button.
        if (!SkinPetBuffData.current.LevelUp(buff))
        {
            shake.ShakeObject(LvUpBtn, 0.3f, 8);
            return;
        }
        AudioSourcePool.AudioPlay(SfxEffect.button);
        setLv(SkinPetBuffData.current.GetBuffLv(buff));
    }

    public void ResetBtnClicked()
    {
        if (!TakesInput)
            return;
        // The answer comes later, when the field may already name another buff, so the callback
        // keeps its own copy.
        var chosen = buff;
        PopUp.Show(
            "",
            CompanionTexts.Defaults(TextUnit.defaults.resetBuff) + "\n" + BuffEffectLabel.Text,
            TextUnit.Yes,
            () =>
            {
                // The chosen buff is reset in any case; the labels are redrawn only if the panel
                // is still open on that same buff.
                SkinPetBuffData.current.SetLv(chosen, 0);
                if (NowThisPanelShow && buff == chosen)
                    setLv(0);
            },
            TextUnit.No,
            null
        );
    }

    public void Hide() => HideUI();
}
