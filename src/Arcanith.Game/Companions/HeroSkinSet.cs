namespace Arcanith.Game;

/// <summary>A skin's sprite sets, by set name ("idle", "run", "sword_atp_1" ...), and its collection cards.</summary>
public sealed class SkinImages(Figure figure, HeroSkin skin)
{
    private static readonly Dictionary<string, string> Clips = new()
    {
        ["idle"] = "idle",
        ["run"] = "Run",
        ["die"] = "Die",
        ["sword_atp_1"] = "Sword_Attack_1",
        ["sword_atp_2"] = "Sword_Attack_2",
        ["sword_atp_3"] = "Sword_Attack_3",
        ["hammer_atp_1"] = "Hammer_Attack_1",
        ["hammer_atp_2"] = "Hammer_Attack_2",
        ["hammer_atp_3"] = "Hammer_Attack_3",
        ["dagger_atp_1"] = "Dagger_Attack_1",
        ["dagger_atp_2"] = "Dagger_Attack_2",
        ["dagger_atp_3"] = "Dagger_Attack_3",
    };

    public Sprite[] Get(string set) => [.. figure[Clips[set]].Frames];

    /// <summary>The skin's card, as the collection shows a skin that is owned.</summary>
    public Sprite SkinCard => SkinCards.Card(skin, owned: true);

    /// <summary>The card of a skin not owned yet.</summary>
    public Sprite SkinCard_gray => SkinCards.Card(skin, owned: false);
}

/// <summary>The hero skins' sprite sets: one rig, dressed differently by each skin.</summary>
public sealed class HeroSkinSet : Component
{
    public static HeroSkinSet current => Scene.Active.Get<HeroSkinSet>();

    public SkinImages getSkinImg(HeroSkin skin) => new(HeroFigures.Body(Rig.Get("hero"), skin), skin);
}
