/*
 * Shares one box style, button look and text style among tests, and builds a button of 200 by 80
 * with its label in the middle.
 */
namespace Arcanith.Tests;

/// <summary>Plain looks for widgets under test.</summary>
internal static class Look
{
    public static readonly BoxStyle Plain = new(Color.Hex("#332a52"));
    public static readonly ButtonLook Button = new(Plain, Plain, Plain with { Top = Color.White }, Plain);
    public static readonly TextStyle Text = new(Face.Text, 30, Color.White);

    public static Button TextButton(string text, Action clicked) =>
        new Button(Button, clicked) { new Label(text, Text).Anchored(0.5f, 0.5f) }.Sized(200, 80);
}
