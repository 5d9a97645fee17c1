namespace Arcanith.Game;

/// <summary>
/// The cards of the skin collection: the hero in the skin, from the belt up, in the card's window before a light of
/// the skin's own (<c>art/cards/skin-lights.json</c>), under the card's rim. Each card is baked as one picture; a
/// skin not yet owned shows its card greyed.
/// </summary>
public static class SkinCards
{
    public static readonly Vector2 Size = new(200, 264);

    /// <summary>The plate under the window, left for the skin's name and level.</summary>
    public static readonly Rect NamePlate = new(16, 210, 168, 40);

    private const string Lights = "art/cards/skin-lights.json";
    private const float WindowRadius = 14;
    private static readonly Rect Window = new(14, 14, 172, 186);

    /// <summary>The hero's size on the card: big enough that the skin's head and chest fill the window.</summary>
    private const float FigureScale = 0.98f;

    /// <summary>Where the head lies in the hero rig's frame, and where it sits on the card: high in the window.</summary>
    private static readonly Vector2 HeadInRig = new(148, 148);

    private static readonly Vector2 HeadOnCard = new(94, 108);

    public static Sprite Card(HeroSkin skin, bool owned) =>
        Application.Current.Content.Shared<Sprite>($"skin-card:{skin}:{owned}", (content, _) =>
            Make(content, skin, owned)
        );

    /// <summary>The light behind a skin on its card.</summary>
    private static Color Light(ContentPack content, HeroSkin skin) =>
        Color.Hex(
            content.Shared<JSONNode>(Lights, static (pack, name) => JSON.Parse(pack.Text(name)))[skin.ToString()].Value
        );

    private static LayeredSprite Make(ContentPack content, HeroSkin skin, bool owned)
    {
        var rig = Rig.Get("hero");
        var body = HeroFigures.Body(rig, skin)["idle"].Frames[0];
        var sword = HeroFigures.Weapon(rig, WeaponImageKey.Sword)["idle"].Frames[0];
        var figure = new Rect(HeadOnCard - HeadInRig * FigureScale, body.Size * FigureScale);
        var glow = new Rect(HeadOnCard - new Vector2(110), new Vector2(220));
        var whole = new Rect(Vector2.Zero, Size);
        return new LayeredSprite(
            $"cards/skin/{skin}",
            Size,
            [
                new(Art.Get("cards/skin-back"), whole),
                new(Art.Get("items/glow"), glow, Window, WindowRadius) { Tint = Light(content, skin) },
                new(body, figure, Window, WindowRadius),
                new(sword, figure, Window, WindowRadius),
                new(Art.Get("cards/skin-rim"), whole),
            ],
            grey: !owned
        );
    }
}
