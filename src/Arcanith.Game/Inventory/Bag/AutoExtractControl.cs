namespace Arcanith.Game;

/// <summary>The automatic-extraction panel: it shows and flips the switches of <see cref="AutoExtractSettings"/>.</summary>
public sealed partial class AutoExtractControl : UIPanelBack
{
    public const string category = AutoExtractSettings.category;

    public static AutoExtractControl current => Scene.Active.Get<AutoExtractControl>();

    private static AutoExtractSettings Settings => AutoExtractSettings.current;

    public ref QVBool autoNomalOn => ref Settings.autoNomalOn;
    public ref QVBool autoMagicOn => ref Settings.autoMagicOn;
    public ref QVBool autoRareOn => ref Settings.autoRareOn;
    public ref QVBool autoGemOn => ref Settings.autoGemOn;
    public ref QVBool _autoSetExtractOn => ref Settings._autoSetExtractOn;

    /// <summary>New set items are not locked.</summary>
    public ref QVBool setAutoLockOff => ref Settings.setAutoLockOff;

    /// <summary>New legend items are not locked.</summary>
    public ref QVBool legendAutoLockOff => ref Settings.legendAutoLockOff;

    private static bool DoublePass => AutoExtractSettings.DoublePass;
    private static bool SpeedPass => AutoExtractSettings.SpeedPass;

    public bool AutoRareOn
    {
        get => Settings.AutoRareOn;
        set => Settings.AutoRareOn = value;
    }

    public bool AutoGemOn
    {
        get => Settings.AutoGemOn;
        set => Settings.AutoGemOn = value;
    }

    public bool AutoSetExtarctOn
    {
        get => Settings.AutoSetExtarctOn;
        set => Settings.AutoSetExtarctOn = value;
    }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>Binds the switches to the save once it is read; nothing arrives before this.</summary>
    public void MakeData() => Settings.MakeData();

    public void Show()
    {
        ShowUIDrillDown();
        SetBtnTitle();
    }

    /// <summary>Draws every switch; the lock switches read "On" when new items of that grade come locked.</summary>
    public void SetBtnTitle()
    {
        Draw(NomalBtn, autoNomalOn.val);
        Draw(MagicBtn, autoMagicOn.val);
        Draw(RareBtn, autoRareOn.val);
        Draw(GemBtn, autoGemOn.val);
        Draw(SetExtractBtn, AutoSetExtarctOn);
        Draw(SetBtn, !setAutoLockOff.val);
        Draw(LegendBtn, !legendAutoLockOff.val);
    }

    public void NomalBtnClicked()
    {
        if (!TakesInput)
            return;
        autoNomalOn.val = !autoNomalOn.val;
        Switched(autoNomalOn.val, item => item.grade == Items.Grade.nomal);
    }

    public void MagicBtnClicked()
    {
        if (!TakesInput)
            return;
        autoMagicOn.val = !autoMagicOn.val;
        Switched(autoMagicOn.val, item => item.grade == Items.Grade.magic);
    }

    public void RareBtnclicked()
    {
        if (!TakesInput)
            return;
        if (PassFlip(DoublePass, ref autoRareOn, TextUnit.defaults.needZuvudBooster))
            Switched(autoRareOn.val, item => item.grade == Items.Grade.rare);
    }

    public void GemBtnclicked()
    {
        if (!TakesInput)
            return;
        if (PassFlip(DoublePass, ref autoGemOn, TextUnit.defaults.needZuvudBooster))
            Switched(autoGemOn.val, item => item.category == Items.Category.gem);
    }

    public void SetAutoExtractBtnClicked()
    {
        if (!TakesInput)
            return;
        if (!SpeedPass)
        {
            Refuse(ref _autoSetExtractOn, TextUnit.defaults.needDoubleSpeed);
            return;
        }
        AutoSetExtarctOn = !AutoSetExtarctOn;
        Switched(AutoSetExtarctOn, item => item.grade == Items.Grade.set);
    }

    public void SetAutoBtnClicked()
    {
        if (!TakesInput)
            return;
        setAutoLockOff.val = !setAutoLockOff.val;
        SetBtnTitle();
    }

    public void LegendAutoBtnClicked()
    {
        if (!TakesInput)
            return;
        legendAutoLockOff.val = !legendAutoLockOff.val;
        SetBtnTitle();
    }

    /// <summary>
    /// A grade switched on while the bag is full and the hero waits: the bag's own unworn, unlocked items of that
    /// grade go the way its next finds will, so that the switch makes the room the hero waits for.
    /// </summary>
    private void Switched(bool on, Func<SavedItemObject, bool> ofGrade)
    {
        SetBtnTitle();
        FirstMissionData.complete(FirstMission.autoExtract);
        if (!on || !ItemSavedData.current.InventoryFull)
            return;
        foreach (var item in ItemSavedData.current.savedItemObjects.Where(ofGrade).ToList())
            ExtractionRules.current.Extract(item.itemId);
        InventoryControl.current.ReloadCell();
    }

    /// <summary>Flips a pass-bound switch; without the pass it is turned off and the player told why.</summary>
    private bool PassFlip(bool pass, ref QVBool flag, TextUnit.defaults need)
    {
        if (!pass)
        {
            Refuse(ref flag, need);
            return false;
        }
        flag.val = !flag.val;
        return true;
    }

    private void Refuse(ref QVBool flag, TextUnit.defaults need)
    {
        flag.val = false;
        SetBtnTitle();
        PopUp.Show(null, InventoryTexts.Defaults(need), TextUnit.OK);
    }
}
