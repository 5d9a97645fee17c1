namespace Arcanith.Game;

/// <summary>One animation's sprites, under the animation's key.</summary>
public sealed record ImageSet(string key, Sprite[] images);

/// <summary>A weapon's sprite sets, one per animation.</summary>
public sealed record WeaponSprites(string weaponKey, List<ImageSet> imageSets);

/// <summary>The weapon sprite sets by weapon image key; the arena's and the summon battle's heroes use it too.</summary>
public sealed class HeroImageSet : Component
{
    public static HeroImageSet current => Scene.Active.Get<HeroImageSet>();

    public List<WeaponSprites> weaponImages { get; } = [];

    internal void Build(IEnumerable<WeaponSprites> weapons) => weaponImages.AddRange(weapons);

    public WeaponSprites getWeaponImage(int key) => weaponImages[Math.Clamp(key, 0, weaponImages.Count - 1)];
}
