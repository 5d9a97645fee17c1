/*
 * Keeps the hero's five masteries as integers in SaveData, one key each under a shared category.
 * The properties hold no copy: a getter goes through Read to the store each time, and a setter
 * writes straight to it.
 */
namespace Arcanith.Game;

/// <summary>The hero's masteries, which mastery books raise.</summary>
public sealed class HeroSaveData : Component
{
    /// <summary>
    /// Changing this name or a key makes the stored masteries read as never stored, so as 1.
    /// </summary>
    private const string category = "heroSaveData";

    public static HeroSaveData current => Scene.Active.Get<HeroSaveData>();

    public int swordMastery
    {
        get => Read("swordMastery");
        set => SaveData.setInt(value, category, "swordMastery");
    }

    public int daggerMastery
    {
        get => Read("daggerMastery");
        set => SaveData.setInt(value, category, "daggerMastery");
    }

    public int hammerMastery
    {
        get => Read("hammerMastery");
        set => SaveData.setInt(value, category, "hammerMastery");
    }

    public int lightArmorMastery
    {
        get => Read("lightArmorMastery");
        set => SaveData.setInt(value, category, "lightArmorMastery");
    }

    public int heavyArmorMastery
    {
        get => Read("heavyArmorMastery");
        set => SaveData.setInt(value, category, "heavyArmorMastery");
    }

    /// <summary>A mastery never stored starts at 1.</summary>
    private static int Read(string key) => Math.Max(1, SaveData.getInt(category, key));
}
