/*
 * Holds the shared looks of the battle's buttons, panels and texts, and the factories that put a
 * caption or an icon on a button. Look derives a button's four styles from two colours, and the
 * factories combine such a look with ButtonText and a click action. Callers place the button
 * themselves, as BuildHud does.
 */
namespace Arcanith.Game;

/// <summary>The raised buttons and panels of the battle's screens.</summary>
public static class BattleLooks
{
    public static readonly ButtonLook Gold = Look("#ffd36b", "#f0a020");
    public static readonly ButtonLook Green = Look("#8dea7a", "#3fae4a");
    public static readonly ButtonLook Blue = Look("#8cc4ff", "#3f7fe0");
    public static readonly ButtonLook Dark = Look("#4b3f78", "#2c2450");

    /// <summary>
    /// Has the colours and rim of BattleArt.Plate, with rounder corners (24 against 20) and a
    /// thicker ink line (5 against 4).
    /// </summary>
    public static readonly BoxStyle Panel = new(Color.Hex("#332a52"), Color.Hex("#241d3d"))
    {
        Radius = 24,
        Rim = Color.Hex("#6b5aa3"),
        RimWidth = 3,
        Ink = BattleArt.Ink,
        InkWidth = 5,
    };

    public static readonly BoxStyle Shade = new(Color.Hex("#0a0710").WithAlpha(0.72f)) { Radius = 0 };

    /// <summary>
    /// The outline grows with the text: the default 32 gives 32 / 8 = 4, as wide as the ink line
    /// Look puts around a button.
    /// </summary>
    public static TextStyle ButtonText(float size = 32) =>
        new(Face.Display, size, Color.White)
        {
            Align = TextAlign.Center,
            Outline = BattleArt.Ink,
            OutlineWidth = size / 8,
        };

    public static TextStyle Body(float size = 26) =>
        new(Face.Text, size, BattleArt.Text) { Align = TextAlign.Center, LineHeight = 1.2f };

    /// <summary>A button with a centred caption.</summary>
    public static Button TextButton(string text, ButtonLook look, Action clicked, float width = 220) =>
        new Button(look, clicked) { Width = width, Height = 76 }.With(button =>
            button.Add(new Label(text, ButtonText()) { Anchor = new Vector2(0.5f) })
        );

    /// <summary>A button with a centred caption that follows the language.</summary>
    public static Button TextButton(TextUnit text, ButtonLook look, Action clicked, float width = 220) =>
        new Button(look, clicked) { Width = width, Height = 76 }.With(button =>
            button.Add(new QVLabel(ButtonText(), text) { Anchor = new Vector2(0.5f) })
        );

    /// <summary>A round icon button of the field's edges.</summary>
    public static Button IconButton(Sprite icon, string name, Action clicked) =>
        new Button(Dark, clicked)
        {
            Name = name,
            Width = 72,
            Height = 72,
        }.With(button => button.Add(new Image(icon) { NaturalSize = new Vector2(52), Anchor = new Vector2(0.5f) }));

    /// <summary>
    /// Top and bottom are hex colours. The lip is the bottom colour taken 45 percent of the way to
    /// ink, so it is darker than the face for each look here.
    /// </summary>
    private static ButtonLook Look(string top, string bottom)
    {
        var normal = new BoxStyle(Color.Hex(top), Color.Hex(bottom))
        {
            Radius = 18,
            Ink = BattleArt.Ink,
            InkWidth = 4,
            Raise = 6,
            Lip = Color.Lerp(Color.Hex(bottom), BattleArt.Ink, 0.45f),
            Sheen = 0.3f,
        };
        // ButtonLook takes the styles by position, so their order matters. The second lightens the
        // top by a fifth towards white, the third sinks the button from a raise of 6 to 1, and the
        // fourth greys the face. Each copy keeps what it does not name, so a new setting on normal
        // reaches all four.
        return new ButtonLook(
            normal,
            normal with
            {
                Top = Color.Lerp(Color.Hex(top), Color.White, 0.2f),
            },
            normal with
            {
                Raise = 1,
            },
            normal with
            {
                Top = Color.Hex("#6d6690"),
                Bottom = Color.Hex("#4b4566"),
            }
        );
    }
}
