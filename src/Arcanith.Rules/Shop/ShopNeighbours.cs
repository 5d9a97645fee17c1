namespace Arcanith.Game;

/// <summary>
/// What the shop asks of the folders whose products it delivers, registered by those folders: a hook nobody
/// registered does nothing.
/// </summary>
public sealed class ShopNeighbours
{
    /// <summary>An option-change reset for a myth item was bought: the option-change panel resets its count.</summary>
    public Action ItemOptionResetBought { get; set; } = static () => { };

    public static ShopNeighbours Hooks => Application.Current.State<ShopNeighbours>();
}
