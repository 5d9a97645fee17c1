namespace Arcanith.Engine;

/// <summary>How a button looks when it rests, is hovered, is held down and cannot be used.</summary>
public sealed record ButtonLook(BoxStyle Normal, BoxStyle Hover, BoxStyle Pressed, BoxStyle Disabled)
{
    /// <summary>One look in every state, for a button that shows its state some other way.</summary>
    public static ButtonLook Same(BoxStyle style) => new(style, style, style, style);
}

/// <summary>
/// A box that acts when it is tapped: released over itself, without a drag. Held down with <see cref="Repeats"/>,
/// it acts again and again, faster the longer it is held. Its content sinks as it is pressed.
/// </summary>
public class Button : Box
{
    private const float FirstRepeat = 0.45f;
    private const float FastestRepeat = 0.05f;

    private bool hover;
    private bool down;
    private bool repeated;
    private Routine? repeating;

    public Button(ButtonLook look, Action? clicked = null)
    {
        Look = look;
        Clicked = clicked;
        Touchable = true;
        Restyle();
    }

    public ButtonLook Look
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    public Action? Clicked
    {
        get;
        set
        {
            field = value;
            OnClickedChanged();
        }
    }

    /// <summary>The room around the content when the button rests, not counting its lip; it sets the padding.</summary>
    public Spacing BasePadding
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    /// <summary>How small the button gets while held down, about its centre.</summary>
    public float PressScale { get; set; } = 0.96f;

    /// <summary>Acts over and over while held.</summary>
    public bool Repeats { get; set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                Cancel();
            Restyle();
        }
    } = true;

    public bool IsPressed => down;

    /// <summary>Acts as a tap would.</summary>
    public void Click()
    {
        if (Enabled && ActiveInScene)
            Clicked?.Invoke();
    }

    protected internal override void OnHover(bool over)
    {
        hover = over;
        Restyle();
    }

    protected internal override void OnPress(Pointer pointer)
    {
        if (!Enabled)
            return;
        down = true;
        repeated = false;
        Restyle();
        if (Repeats)
            repeating = Run(Repeat());
    }

    protected internal override void OnRelease(Pointer pointer) => Cancel();

    protected internal override void OnClick(Pointer pointer)
    {
        if (!repeated)
            Click();
    }

    protected override void OnActivityChanged()
    {
        if (!ActiveInScene)
            Cancel();
    }

    /// <summary>Shows the state: the style, and the content sunk by as much as the lip shrinks.</summary>
    protected virtual void Restyle()
    {
        var style =
            !Enabled ? Look.Disabled
            : down ? Look.Pressed
            : hover ? Look.Hover
            : Look.Normal;
        Style = style;
        ShowEnabled(Enabled);
        Scale = new Vector2(down && PressScale != 1 ? PressScale : 1);
        var sink = Look.Normal.Raise - style.Raise;
        Padding = BasePadding with
        {
            Top = BasePadding.Top + sink,
            Bottom = BasePadding.Bottom + Look.Normal.Raise - sink,
        };
    }

    /// <summary>Hears that what a tap does was set or taken away.</summary>
    protected virtual void OnClickedChanged() { }

    /// <summary>Shows on the content whether the button can be used, as a quieter label does.</summary>
    protected virtual void ShowEnabled(bool enabled) { }

    private void Cancel()
    {
        repeating?.Stop();
        repeating = null;
        if (!down)
            return;
        down = false;
        Restyle();
    }

    private IEnumerable<Wait> Repeat()
    {
        yield return Wait.RealSeconds(FirstRepeat);
        for (var gap = 0.16f; down && Enabled; gap = Math.Max(FastestRepeat, gap * 0.85f))
        {
            repeated = true;
            Click();
            yield return Wait.RealSeconds(gap);
        }
    }
}

/// <summary>A button that stays on or off; in a <see cref="ToggleGroup"/> only one is on.</summary>
public class Toggle : Button
{
    public Toggle(ButtonLook off, ButtonLook on, Action<bool>? changed = null)
        : base(off)
    {
        (Off, On) = (off, on);
        Changed = changed;
        Clicked = () => Set(Group is null ? !IsOn : true);
    }

    public ButtonLook Off { get; }
    public ButtonLook On { get; }
    public ToggleGroup? Group { get; internal set; }
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        private set
        {
            field = value;
            Look = value ? On : Off;
            ShowState(value);
        }
    }

    /// <summary>Turns it on or off, as a tap would, telling whoever listens if that changes anything.</summary>
    public void Set(bool on)
    {
        if (on == IsOn)
            return;
        IsOn = on;
        if (on)
            Group?.TurnedOn(this);
        Changed?.Invoke(on);
    }

    /// <summary>Sets the state without telling anyone, as when a screen shows what is saved.</summary>
    public void Show(bool on) => IsOn = on;

    /// <summary>Shows a new state beyond the look, as a switch moves its knob.</summary>
    protected virtual void ShowState(bool on) { }
}

/// <summary>Toggles of which one at a time is on: tabs, pages, choices.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    public IReadOnlyList<Toggle> Toggles => toggles;

    public int Selected => toggles.FindIndex(toggle => toggle.IsOn);

    /// <summary>The index of the toggle that was turned on.</summary>
    public event Action<int>? Changed;

    public T Add<T>(T toggle)
        where T : Toggle
    {
        toggles.Add(toggle);
        toggle.Group = this;
        return toggle;
    }

    public void Select(int index) => toggles[index].Set(true);

    internal void TurnedOn(Toggle on)
    {
        foreach (var toggle in toggles)
        {
            if (toggle != on && toggle.IsOn)
                toggle.Set(false);
        }
        Changed?.Invoke(toggles.IndexOf(on));
    }
}
