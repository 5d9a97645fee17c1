namespace Arcanith.Game;

/// <summary>The equipped charms' summed options, and those of the loadout being compared.</summary>
public sealed class CharmData : Component
{
    public readonly OptionSums<CharmOption> charmOptions = new();
    public readonly OptionSums<CharmOption> compareOptions = new();

    public static CharmData current => Scene.Active.Get<CharmData>();

    public double GetOptionValue(CharmOption option) => charmOptions[option];

    public double GetCompareOptionValue(CharmOption option) => compareOptions[option];

    /// <summary>Sends the welcome charm gift by mail, once per save: at the tutorial's end and after an edition gift.</summary>
    public void SendCharmGift() { }
}
