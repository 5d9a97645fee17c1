namespace Arcanith.Game;

/// <summary>The battle's drawings, styles and colours, by what they show.</summary>
public static class BattleArt
{
    public static readonly Color Ink = Color.Hex("#1a1326");
    public static readonly Color Text = Color.Hex("#f4efff");
    public static readonly Color QuietText = Color.Hex("#b9b0d8");

    public static readonly BoxStyle Plate = new(Color.Hex("#332a52"), Color.Hex("#241d3d"))
    {
        Radius = 20,
        Rim = Color.Hex("#6b5aa3"),
        RimWidth = 3,
        Ink = Ink,
        InkWidth = 4,
    };

    public static Sprite Effect(string name) => Art.Get("figures/effects/" + name);

    public static Sprite Background(string name) => Art.Get("backgrounds/" + name);

    public static Sprite Element(EnemyElement of) => Art.Icon("element_" + of);

    /// <summary>The status icon, or none for the plain state.</summary>
    public static Sprite? State(CharacterStateData.state of) =>
        of == CharacterStateData.state.normal ? null : Art.Icon("state_" + of);

    public static Sprite AntiDrain => Art.Icon("anti_drain");

    public static Sprite RoundDot(bool reached, bool boss = false) =>
        Effect(
            boss ? (reached ? "dot_boss" : "dot_boss_off")
            : reached ? "dot_on"
            : "dot_off"
        );

    /// <summary>The picture behind a game mode's battle: the ranking boss under the ember sky, the summoner in the void.</summary>
    public static Sprite Backdrop(string mode) => Background(mode == "ranking" ? "ember/sky" : "void/sky");

    public static TextStyle Title(float size) =>
        new(Face.Display, size, Text)
        {
            Align = TextAlign.Center,
            Outline = Ink,
            OutlineWidth = size / 8,
            Shadow = size / 16,
        };

    public static TextStyle Subtitle(float size) =>
        new(Face.Heavy, size, Color.Hex("#ffd36b"))
        {
            Align = TextAlign.Center,
            Outline = Ink,
            OutlineWidth = size / 7,
        };

    /// <summary>
    /// A damage number's look, each kind its own at a glance: the hero's plain blows white, critical ones big and gold
    /// on a burst, element damage ice blue with a glint, blows on the hero red, element blows on the hero violet,
    /// healing green on a glow; an enemy's critical blow on the hero is red on a dark, broken burst, never the hero's
    /// gold. The ink outline and its shadow keep every one readable over any sky.
    /// </summary>
    public static TextStyle Damage(DamageType type, DamageSide side = DamageSide.enemy)
    {
        var (size, colour) = (type, side) switch
        {
            (DamageType.critical, DamageSide.hero) => (54f, Color.Hex("#ff6b78")),
            (DamageType.critical, _) => (64f, Color.Hex("#ffd23c")),
            (DamageType.element, _) => (38f, Color.Hex("#7fe3ff")),
            (DamageType.heroHit, _) => (42f, Color.Hex("#ff5c5c")),
            (DamageType.heroElement, _) => (34f, Color.Hex("#d6a4ff")),
            (DamageType.heal, _) => (38f, Color.Hex("#7dff9a")),
            _ => (44f, Color.Hex("#ffffff")),
        };
        return new TextStyle(Face.Display, size, colour)
        {
            Align = TextAlign.Center,
            Outline = Ink,
            OutlineWidth = size / (type == DamageType.critical ? 6.5f : 7),
            Shadow = size / 12,
        };
    }

    /// <summary>What stands behind a number: widened by the number's width, or a fixed mark beside it.</summary>
    public readonly record struct Backing(Sprite Sprite, Vector2 Size, Color Tint, bool Beside = false);

    public static Backing? DamageBacking(DamageType type, DamageSide side = DamageSide.enemy) =>
        (type, side) switch
        {
            (DamageType.critical, DamageSide.hero) => new Backing(
                Effect("hurt_burst"),
                new Vector2(84, 112),
                Color.White
            ),
            (DamageType.critical, _) => new Backing(Effect("crit_burst"), new Vector2(96, 150), Color.White),
            (DamageType.element, _) => new Backing(Effect("glint"), new Vector2(56, 56), Color.Hex("#9ff0ff"), true),
            (DamageType.heal, _) => new Backing(Background("glow"), new Vector2(110, 120), Color.Hex("#5dff86")),
            _ => null,
        };

    public static TextStyle Floating(Color colour) =>
        new(Face.Display, 30, colour)
        {
            Align = TextAlign.Center,
            Outline = Ink,
            OutlineWidth = 4,
        };

    /// <summary>The floating word of a miss (grey) or a dodge (blue).</summary>
    public static TextStyle Word(EffectImageSort sort) =>
        new(Face.Display, 38, sort == EffectImageSort.dodge ? Color.Hex("#8cc4ff") : Color.Hex("#d6cdf0"))
        {
            Align = TextAlign.Center,
            Outline = Ink,
            OutlineWidth = 5,
        };
}
