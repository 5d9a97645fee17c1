namespace Arcanith.Game;

/// <summary>A line the player types into, in the look's sunken well: names, chat, search.</summary>
public class TextField : TextInput
{
    public static readonly BoxStyle Well = new(Palette.Well, Color.Lerp(Palette.Well, Palette.PanelBottom, 0.6f))
    {
        Radius = Space.Corner,
        Ink = Palette.Ink,
        InkWidth = Space.Outline,
        Rim = Color.Lerp(Palette.PanelBottom, Palette.Rim, 0.6f),
        RimWidth = 2,
    };

    public TextField(string placeholder = "", int maxLength = 0)
        : base(Well, TextStyles.Body, TextStyles.Quiet)
    {
        Placeholder = placeholder;
        MaxLength = maxLength;
        Height = Space.Control;
        Padding = new Spacing(Space.M, Space.S);
    }
}

/// <summary>A slider of the look: a sunken track, a blue fill and a gold knob.</summary>
public class ValueSlider : Slider
{
    private static readonly BoxStyle Knob = ToneLooks.Of(Tone.Primary).Normal with
    {
        Radius = 20,
        Raise = 0,
        Sheen = 0.3f,
    };

    public ValueSlider(Action<float>? changed = null)
        : base(TextGauge.Track, ToneLooks.Face(Tone.Info) with { Radius = 18, Sheen = 0.22f }, Knob, knobSize: 44)
    {
        Height = 40;
        Align = Align.Center;
        Changed = changed;
    }
}

/// <summary>An on and off switch: a pill whose knob slides to the green side when it is on.</summary>
public class Switch : Toggle
{
    private static readonly BoxStyle OffPill = TextGauge.Track with { Radius = 24 };

    private static readonly BoxStyle OnPill = ToneLooks.Face(Tone.Confirm) with
    {
        Radius = 24,
        Ink = Palette.Ink,
        InkWidth = Space.Outline,
    };

    private static readonly BoxStyle KnobStyle = new(Color.White, Color.Hex("#d6cdf0"))
    {
        Radius = 20,
        Ink = Palette.Ink,
        InkWidth = 2.5f,
    };

    private readonly Box knob;

    public Switch(Action<bool>? changed = null)
        : base(ButtonLook.Same(OffPill), ButtonLook.Same(OnPill), changed)
    {
        Width = 96;
        Height = 48;
        PressScale = 1;
        BasePadding = 4;
        Add(knob = new Box(KnobStyle).Sized(40, 40).Anchored(0, 0.5f));
    }

    protected override void ShowState(bool on)
    {
        if (knob is not null)
            knob.Anchor = new Vector2(on ? 1 : 0, 0.5f);
    }
}
