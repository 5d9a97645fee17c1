namespace Arcanith.Game;

/// <summary>The shop. Until it is built, only the grant of bought goods that mail rewards use.</summary>
public sealed class ShopUIControl : Component
{
    public static ShopUIControl current => Scene.Active.Get<ShopUIControl>();

    /// <summary>The products granted, in order, for the shop to deliver once it knows them.</summary>
    public List<string> Granted { get; } = [];

    /// <summary>Which reset a bought option-change reset serves: true a myth item's, false a pet's or skin's.</summary>
    public bool itemResetCount { get; set; }

    public void provideInappItem(string inAppKey)
    {
        Log.Info("store product granted: " + inAppKey);
        Granted.Add(inAppKey);
        if (inAppKey == MythItemOptionChangeControl.resetInAppKey && itemResetCount)
            MythItemOptionChangeControl.current.ResetChangeCount();
    }
}
