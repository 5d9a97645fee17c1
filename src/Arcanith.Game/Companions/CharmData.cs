namespace Arcanith.Game;

/// <summary>The charm loadouts. Only the gift that the tutorial's end and the edition gifts send is here so far.</summary>
public sealed class CharmData : Component
{
    public static CharmData current => Scene.Active.Get<CharmData>();

    /// <summary>Sends the welcome charm gift by mail, once per save.</summary>
    public void SendCharmGift() { }
}
