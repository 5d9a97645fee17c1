namespace Arcanith.Game;

/// <summary>
/// The automatic-extraction switches: which grades the item store turns into essence as they arrive, and whether
/// new set and legend items come locked. Rare items and gems need the permanent double-speed pass, set items the
/// permanent speed-up pass. The panel <c>AutoExtractControl</c> shows and flips them.
/// </summary>
public sealed class AutoExtractSettings
{
    public const string category = "extract";

    public static AutoExtractSettings current => Application.Current.State<AutoExtractSettings>();

    public QVBool autoNomalOn = new(category, nameof(autoNomalOn));
    public QVBool autoMagicOn = new(category, nameof(autoMagicOn));
    public QVBool autoRareOn = new(category, nameof(autoRareOn));
    public QVBool autoGemOn = new(category, nameof(autoGemOn));
    public QVBool _autoSetExtractOn = new(category, "autoSetOn");

    /// <summary>New set items are not locked.</summary>
    public QVBool setAutoLockOff = new(category, "setAuto");

    /// <summary>New legend items are not locked.</summary>
    public QVBool legendAutoLockOff = new(category, "legendAuto");

    private bool dataMade;

    public static bool DoublePass => ItemNeighbours.Hooks.DoubleSpeedPass();
    public static bool SpeedPass => ItemNeighbours.Hooks.SpeedUpPass();

    public bool AutoRareOn
    {
        get => DoublePass && autoRareOn.val;
        set => autoRareOn.val = value;
    }

    public bool AutoGemOn
    {
        get => DoublePass && autoGemOn.val;
        set => autoGemOn.val = value;
    }

    public bool AutoSetExtarctOn
    {
        get => SpeedPass && _autoSetExtractOn.val;
        set => _autoSetExtractOn.val = value;
    }

    /// <summary>Binds the switches to the save once it is read; nothing arrives before this.</summary>
    public void MakeData()
    {
        if (dataMade)
            return;
        dataMade = true;
        autoNomalOn = new(category, nameof(autoNomalOn));
        autoMagicOn = new(category, nameof(autoMagicOn));
        autoRareOn = new(category, nameof(autoRareOn));
        autoGemOn = new(category, nameof(autoGemOn));
        _autoSetExtractOn = new(category, "autoSetOn");
        setAutoLockOff = new(category, "setAuto");
        legendAutoLockOff = new(category, "legendAuto");
    }
}
