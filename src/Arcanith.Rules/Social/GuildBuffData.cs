namespace Arcanith.Game;

/// <summary>The guild's buffs; nothing without a guild.</summary>
public sealed class GuildBuffData : Component
{
    public readonly OptionSums<SkinPetBuff> buffValues = new();

    public static GuildBuffData current => Scene.Active.Get<GuildBuffData>();

    public double GetBuffValue(SkinPetBuff option) => buffValues[option];
}
