namespace Arcanith.Game;

/// <summary>
/// The bottom tab bar: every tab one unit wide and the current one two, side by side without gaps. A unit is the
/// bar's width over the number of tabs plus one.
/// </summary>
public sealed class TopToggleControl : Component
{
    private const float SlideTime = 0.2f;

    public static TopToggleControl current => Scene.Active.Get<TopToggleControl>();

    /// <summary>The tabs, left to right; each is told when it is selected.</summary>
    public List<TopToggleBtn> toggleBtns { get; } = [];

    public int eachSize { get; private set; }
    public int btnHeight { get; private set; }
    public int Selected { get; private set; }

    /// <summary>Raises every tab's change, true for the given one and false for the others.</summary>
    public void SetOn(int toggle)
    {
        for (var i = 0; i < toggleBtns.Count; i++)
            toggleBtns[i].setOn(i == toggle);
    }

    /// <summary>Measures the bar: the width unit and the height, each rounded to whole units.</summary>
    public void SetScaleForScreenShot(float width, float height)
    {
        for (var i = 0; i < toggleBtns.Count; i++)
            toggleBtns[i].index = i;
        eachSize = (int)Math.Round(width / (toggleBtns.Count + 1), MidpointRounding.ToEven);
        btnHeight = (int)Math.Round(height, MidpointRounding.ToEven);
    }

    public void SetScale(float width, float height)
    {
        SetScaleForScreenShot(width, height);
        SetBottomBtns(Selected);
    }

    /// <summary>Lays the bar out with page <paramref name="page"/> selected, sliding each tab to its place.</summary>
    public void SetBottomBtns(int page)
    {
        Selected = page;
        for (var i = 0; i < toggleBtns.Count; i++)
            toggleBtns[i].SetBtnSize(i == page, Width(i, page), Centre(i, page), btnHeight, SlideTime);
    }

    /// <summary>The x of a tab's centre, halves cut to whole pixels.</summary>
    public int Centre(int index, int page) =>
        (int)(
            eachSize
            * (
                index < page ? index + 0.5f
                : index == page ? page + 1
                : index + 1.5f
            )
        );

    public int Width(int index, int page) => index == page ? 2 * eachSize : eachSize;
}

/// <summary>One tab of the bottom bar: its look when selected and its slot in the bar.</summary>
public sealed class TopToggleBtn(Action<bool>? selected = null)
{
    public int index;
    public bool isOn { get; private set; }
    public float X { get; private set; }
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Where the tab's picture follows the layout.</summary>
    public Action<float, float, float, float>? Slide;

    public TopToggleControl? Bar;

    public void setOn(bool on)
    {
        isOn = on;
        selected?.Invoke(on);
        if (on)
            Bar?.SetBottomBtns(index);
    }

    internal void SetBtnSize(bool on, float width, float x, float height, float seconds)
    {
        (Width, X, Height) = (width, x, height);
        Slide?.Invoke(x, width, height, seconds);
    }
}
