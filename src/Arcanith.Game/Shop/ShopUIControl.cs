namespace Arcanith.Game;

/// <summary>The shop. Until it is built, only the grant of bought goods that mail rewards use.</summary>
public sealed class ShopUIControl : Component
{
    public static ShopUIControl current => Scene.Active.Get<ShopUIControl>();

    /// <summary>The products granted, in order, for the shop to deliver once it knows them.</summary>
    public List<string> Granted { get; } = [];

    public void provideInappItem(string inAppKey)
    {
        Log.Info("store product granted: " + inAppKey);
        Granted.Add(inAppKey);
    }
}
