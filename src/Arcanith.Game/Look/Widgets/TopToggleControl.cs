namespace Arcanith.Game;

/// <summary>
/// The bottom tab bar's layout: every tab one unit wide and the current one two, side by side without gaps. A unit
/// is the bar's width over the number of tabs plus one. The bar is measured when it gets its size and again when
/// the screen changes shape; each tab then slides to its place.
/// </summary>
public sealed class TopToggleControl : Component
{
    private const float SlideTime = 0.2f;

    private TabBar? bar;

    public static TopToggleControl current => Scene.Active.Get<TopToggleControl>();

    /// <summary>The tabs, left to right; each is told when it is selected.</summary>
    public List<TopToggleBtn> toggleBtns { get; } = [];

    public int eachSize { get; private set; }
    public int btnHeight { get; private set; }
    public int Selected { get; private set; }

    /// <summary>The bar's size when it was last measured.</summary>
    public Vector2 ToggleArea { get; private set; }

    /// <summary>Takes charge of the main screen's bar.</summary>
    public void Control(TabBar tabBar)
    {
        bar = tabBar;
        bar.Resized += size =>
        {
            ToggleArea = size;
            SetScale(size.X, size.Y, animate: false);
        };
    }

    /// <summary>A tab of the bar joins; the bar is measured again for one more tab.</summary>
    public TopToggleBtn Add(TabCell cell)
    {
        var btn = new TopToggleBtn { Bar = this, index = toggleBtns.Count };
        var opened = cell.Changed;
        cell.Changed = on =>
        {
            opened?.Invoke(on);
            btn.setOn(on);
        };
        if (bar is { } owner)
        {
            var index = btn.index;
            btn.Slide = (_, width, _, seconds) => owner.Slide(index, width, seconds);
        }
        toggleBtns.Add(btn);
        if (cell.IsOn)
            Selected = btn.index;
        if (ToggleArea.X > 0)
            SetScale(ToggleArea.X, ToggleArea.Y, animate: false);
        return btn;
    }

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

    /// <summary>Measures the bar afresh, as after the screen changed shape.</summary>
    public void SetScaleForScreenShot() => SetScaleForScreenShot(ToggleArea.X, ToggleArea.Y);

    public void SetScale(float width, float height, bool animate = true)
    {
        SetScaleForScreenShot(width, height);
        SetBottomBtns(Selected, animate ? SlideTime : 0);
    }

    /// <summary>Lays the bar out with page <paramref name="page"/> selected, sliding each tab to its place.</summary>
    public void SetBottomBtns(int page) => SetBottomBtns(page, SlideTime);

    private void SetBottomBtns(int page, float seconds)
    {
        Selected = page;
        for (var i = 0; i < toggleBtns.Count; i++)
            toggleBtns[i].SetBtnSize(i == page, Width(i, page), Centre(i, page), btnHeight, seconds);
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

    /// <summary>Where the tab's picture follows the layout: its centre, width, height and the seconds to get there.</summary>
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
