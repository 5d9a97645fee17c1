namespace Arcanith.Game;

/// <summary>The store's purchases. Until the store's payment is built no store is open and nothing can be bought.</summary>
public sealed class StoreControl : Component
{
    public static StoreControl current => Scene.Active.Get<StoreControl>();

    /// <summary>Whether products can be bought: the buttons that lead to the store show only then.</summary>
    public bool IsOpen => false;

    /// <summary>Starts a purchase; once paid, <see cref="ShopUIControl.provideInappItem"/> delivers it.</summary>
    public void PurchaseItem(string key)
    {
        if (!IsOpen)
            Log.Warning("no store is open for " + key);
    }
}
