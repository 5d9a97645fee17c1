namespace Arcanith.Game;

/// <summary>The hero's combat values.</summary>
public sealed class HeroStatus
{
    /// <summary>Recomputes every value from the hero's sources.</summary>
    public void EquipmentSetting() { }
}
