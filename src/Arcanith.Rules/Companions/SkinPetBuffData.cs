namespace Arcanith.Game;

/// <summary>The bought skin-and-pet buff of the current preset.</summary>
public sealed class SkinPetBuffData : Component
{
    public readonly OptionSums<SkinPetBuff> buffValues = new();

    public static SkinPetBuffData current => Scene.Active.Get<SkinPetBuffData>();

    public double GetBuffValue(SkinPetBuff option) => buffValues[option];
}
