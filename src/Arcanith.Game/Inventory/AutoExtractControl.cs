namespace Arcanith.Game;

/// <summary>The automatic-extraction settings that the item store follows when an item is gained.</summary>
public sealed class AutoExtractControl : Component
{
    private const string category = "autoExtract";

    public static AutoExtractControl current => Scene.Active.Get<AutoExtractControl>();

    public QVBool autoNomalOn = new(category, nameof(autoNomalOn));
    public QVBool autoMagicOn = new(category, nameof(autoMagicOn));
    public QVBool setAutoLockOff = new(category, nameof(setAutoLockOff));
    public QVBool legendAutoLockOff = new(category, nameof(legendAutoLockOff));
    public QVBool autoRareOn = new(category, nameof(autoRareOn));
    public QVBool autoGemOn = new(category, nameof(autoGemOn));
    public QVBool autoSetExtractOn = new(category, nameof(autoSetExtractOn));

    public bool AutoRareOn => autoRareOn.val && SpeedUpPasses.PermernentDoubleSpeed;
    public bool AutoGemOn => autoGemOn.val && SpeedUpPasses.PermernentDoubleSpeed;
    public bool AutoSetExtarctOn => autoSetExtractOn.val && SpeedUpPasses.PermernentSpeedUp;

    /// <summary>The speed-up passes that unlock the rarer extractions; none is sold yet.</summary>
    private static class SpeedUpPasses
    {
        public static bool PermernentDoubleSpeed => false;
        public static bool PermernentSpeedUp => false;
    }
}
