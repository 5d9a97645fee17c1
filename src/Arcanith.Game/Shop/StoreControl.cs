namespace Arcanith.Game;

/// <summary>A product of the store: its id and its price as the store writes it.</summary>
public sealed record InAppItem(string key, string localizePrice);

/// <summary>The store's purchases. Until the shop is built no store is open and no product can be bought.</summary>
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

/// <summary>The store's product list. Until the shop is built it knows no product.</summary>
public sealed class StoreStaticData : Component
{
    public static StoreStaticData current => Scene.Active.Get<StoreStaticData>();

    public InAppItem? getInAppItem(string key) => null;
}
