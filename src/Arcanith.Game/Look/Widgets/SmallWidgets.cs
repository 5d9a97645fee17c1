namespace Arcanith.Game;

/// <summary>A group of image buttons of which one is selected: bigger, and in its selected look.</summary>
public sealed class ToggleSupporterControl : Component
{
    public static ToggleSupporterControl current => Scene.Active.Get<ToggleSupporterControl>();

    public List<ToggleSupporter> toggles { get; } = [];

    public int _num { get; private set; }

    public ToggleSupporter Add(Action<bool> onEvent)
    {
        var toggle = new ToggleSupporter(toggles.Count, this, onEvent);
        toggles.Add(toggle);
        return toggle;
    }

    public void ToggleOn(int num)
    {
        _num = num;
        foreach (var toggle in toggles)
            toggle.Set(toggle.num == num);
    }
}

/// <summary>One button of a <see cref="ToggleSupporterControl"/> group.</summary>
public sealed class ToggleSupporter(int num, ToggleSupporterControl controller, Action<bool> onEvent)
{
    public static readonly Vector2 onScale = new(1.1f);

    public int num { get; } = num;
    public bool isOn { get; private set; }
    public Vector2 scale => isOn ? onScale : Vector2.One;

    public void OnClick() => controller.ToggleOn(num);

    internal void Set(bool on)
    {
        isOn = on;
        onEvent(on);
    }
}

/// <summary>A fill bar over a range: setting the value clamps it, fills the bar and tells the listener.</summary>
public sealed class QVSlider(float minValue = 0, float maxValue = 1)
{
    public float minValue { get; } = minValue;
    public float maxValue { get; } = maxValue;
    public float fill { get; private set; }

    public event Action<float>? onValueChanged;

    public float value
    {
        get;
        set
        {
            field = Math.Clamp(value, minValue, maxValue);
            fill = maxValue > minValue ? (field - minValue) / (maxValue - minValue) : 0;
            onValueChanged?.Invoke(field);
        }
    }
}

/// <summary>A gauge's colour by how full it is: red when empty, yellow at half, green when full.</summary>
public sealed class QVGageColor
{
    public Color[] colors =
    [
        Color.FromFloats(1, 0, 0),
        Color.FromFloats(1, 0.92156863f, 0.015686275f),
        Color.FromFloats(0, 1, 0),
    ];

    public Color Colour { get; private set; }

    public float fillAmount
    {
        get;
        set
        {
            field = value;
            Colour = At(value);
        }
    }

    public Color At(float v)
    {
        var x = v * (colors.Length - 1);
        var i = (int)MathF.Floor(x);
        if (i < 0)
            return colors[0];
        if (i + 1 < colors.Length)
            return Color.Lerp(colors[i], colors[i + 1], Math.Clamp(x - i, 0, 1));
        return colors[^1];
    }

    public void progressBarValueChange() { }
}
