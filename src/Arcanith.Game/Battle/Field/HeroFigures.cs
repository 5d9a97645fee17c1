namespace Arcanith.Game;

/// <summary>
/// The hero rig dressed two ways that play in step: the body without its weapon, and the weapon alone, so that a
/// new weapon changes only the weapon's frames.
/// </summary>
public static class HeroFigures
{
    private const string Blank = "figures/hero/blank";
    private const string WeaponPart = "weapon";

    private const string Skins = "figures/hero/skins/";
    private const string Weapons = "figures/hero/weapons/";

    public static Figure Body(Rig rig, IReadOnlyDictionary<string, string>? skin) =>
        rig.Dress(new Dictionary<string, string>(skin ?? new Dictionary<string, string>()) { [WeaponPart] = Blank });

    /// <summary>The hero in a skin: every part the skin draws anew in place of the hero's own.</summary>
    public static Figure Body(Rig rig, HeroSkin skin) => Body(rig, SkinParts(rig, skin));

    /// <summary>
    /// The parts a skin draws anew, each under <c>figures/hero/skins/SKIN/PART</c>; the parts it leaves out stay the
    /// hero's own. The default skin is the hero's own look.
    /// </summary>
    public static Dictionary<string, string> SkinParts(Rig rig, HeroSkin skin) =>
        skin == HeroSkin.Default
            ? []
            : rig
                .Parts.Where(part => part != WeaponPart)
                .Select(part => (part, art: $"{Skins}{skin}/{part}"))
                .Where(pair => Art.Has(pair.art))
                .ToDictionary(pair => pair.part, pair => pair.art);

    public static Figure Weapon(Rig rig, WeaponImageKey key) =>
        rig.Dress(
            rig.Parts.Where(part => part != WeaponPart)
                .ToDictionary(part => part, _ => Blank)
                .With(parts => parts[WeaponPart] = WeaponArt(key))
        );

    /// <summary>The drawing of a weapon, named by its key; one not drawn yet draws as its family.</summary>
    public static string WeaponArt(WeaponImageKey key) =>
        Art.Has(Weapons + key)
            ? Weapons + key
            : Weapons
                + Family(key) switch
                {
                    HeroControl.attackType.hammer => WeaponImageKey.Hammer,
                    HeroControl.attackType.dagger => WeaponImageKey.Dagger,
                    _ => WeaponImageKey.Sword,
                };

    public static HeroControl.attackType Family(WeaponImageKey key) =>
        key switch
        {
            WeaponImageKey.Hammer
            or WeaponImageKey.malletOfMercy
            or WeaponImageKey.skullCrusher
            or WeaponImageKey.orbOfLeader
            or WeaponImageKey.echoOfEarth
            or WeaponImageKey.memoryDestroyer
            or WeaponImageKey.silence
            or WeaponImageKey.guiderOfDestruction => HeroControl.attackType.hammer,
            WeaponImageKey.Dagger
            or WeaponImageKey.grayNeedle
            or WeaponImageKey.ravensTalon
            or WeaponImageKey.blackKey
            or WeaponImageKey.glacierOfEternity
            or WeaponImageKey.resentment
            or WeaponImageKey.sisterOfBlood => HeroControl.attackType.dagger,
            _ => HeroControl.attackType.sword,
        };

    /// <summary>Every weapon's sprite sets, by weapon image key.</summary>
    public static IEnumerable<WeaponSprites> WeaponSets(Rig rig) =>
        Enum.GetValues<WeaponImageKey>()
            .Select(key =>
            {
                var figure = Weapon(rig, key);
                return new WeaponSprites(
                    key.ToString(),
                    [.. figure.Clips.Select(clip => new ImageSet(clip.Name, [.. clip.Frames]))]
                );
            });

    private static Dictionary<string, string> With(
        this Dictionary<string, string> parts,
        Action<Dictionary<string, string>> change
    )
    {
        change(parts);
        return parts;
    }
}
