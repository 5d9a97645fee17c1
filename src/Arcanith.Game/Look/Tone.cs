namespace Arcanith.Game;

/// <summary>What a button or gauge means, and so its colour.</summary>
public enum Tone
{
    /// <summary>Gold: to act.</summary>
    Primary,

    /// <summary>Green: to confirm.</summary>
    Confirm,

    /// <summary>Red: to destroy.</summary>
    Danger,

    /// <summary>Blue: the selected one, and gauges of progress.</summary>
    Info,

    /// <summary>The panel's own colour: a quiet choice.</summary>
    Plain,
}

/// <summary>The raised boxes of each tone, in every state a button has.</summary>
public static class ToneLooks
{
    private static readonly Dictionary<Tone, ButtonLook> Looks = new()
    {
        [Tone.Primary] = Raised("#ffe07a", "#f5b223", "#b8700f"),
        [Tone.Confirm] = Raised("#8ef07a", "#3fbf4f", "#257a35"),
        [Tone.Danger] = Raised("#ff8a80", "#e53946", "#951c2b"),
        [Tone.Info] = Raised("#7fc4ff", "#3f7ff0", "#2a4fae"),
        [Tone.Plain] = Raised("#3b3263", "#2a2349", "#171229"),
    };

    public static ButtonLook Of(Tone tone) => Looks[tone];

    /// <summary>The face colour of a tone, for fills that are not buttons.</summary>
    public static BoxStyle Face(Tone tone) => Looks[tone].Normal with { Raise = 0, Ink = Color.Clear, InkWidth = 0 };

    private static ButtonLook Raised(string top, string bottom, string lip)
    {
        var normal = new BoxStyle(Color.Hex(top), Color.Hex(bottom))
        {
            Radius = Space.Corner,
            Ink = Palette.Ink,
            InkWidth = Space.Outline,
            Raise = Space.Lip,
            Lip = Color.Hex(lip),
            Sheen = 0.18f,
        };
        return new ButtonLook(
            normal,
            normal with
            {
                Top = Color.Lerp(Color.Hex(top), Color.White, 0.25f),
                Bottom = Color.Lerp(Color.Hex(bottom), Color.White, 0.12f),
            },
            normal with
            {
                Raise = 1,
                Sheen = 0.08f,
            },
            normal with
            {
                Top = Color.Hex("#4a4460"),
                Bottom = Color.Hex("#38334d"),
                Lip = Color.Hex("#231f33"),
                Sheen = 0,
            }
        );
    }
}
