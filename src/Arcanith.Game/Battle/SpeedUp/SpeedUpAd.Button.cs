namespace Arcanith.Game;

/// <summary>Which temporary pass a time label belongs to.</summary>
public enum TempPassLabel
{
    SpeedUp,
    DoubleSpeed,
}

// What the speed-up button shows. The button's view reads these; the record never touches a widget.
public sealed partial class SpeedUpAd
{
    /// <summary>The reserve's countdown, or empty.</summary>
    public string LeftTimeLabel { get; private set; } = "";

    /// <summary>The pass line, or empty.</summary>
    public string pSpeedUpLabel { get; private set; } = "";

    public string TempSpeedUpLeftTimeLabel { get; private set; } = "";
    public string TempDoubleSpeedTimeLabel { get; private set; } = "";

    public bool pSpeedUp { get; private set; }
    public bool doubleSpeed { get; private set; }

    /// <summary>The button can be pressed: no pass runs.</summary>
    public bool BtnImg { get; private set; } = true;

    /// <summary>Raised whenever something the button shows has changed.</summary>
    public event Action? ButtonChanged;

    private void ShowDoubleMark(bool shown) => Change(() => doubleSpeed = shown);

    private void ShowPass(TextUnit.defaults text) =>
        Change(() =>
        {
            BtnImg = false;
            pSpeedUp = true;
            pSpeedUpLabel = BattleText.Get(text);
            LeftTimeLabel = "";
        });

    private void HidePass() => Change(() => pSpeedUp = false);

    private void ShowIdle() =>
        Change(() =>
        {
            LeftTimeLabel = "";
            pSpeedUpLabel = "";
            BtnImg = true;
        });

    private void ShowRunning() =>
        Change(() =>
        {
            pSpeedUpLabel = "";
            BtnImg = true;
        });

    private void ShowLeft(int seconds) =>
        Change(() =>
        {
            LeftTimeLabel = NumberFormat.secToStringShort(seconds);
            pSpeedUpLabel = "";
        });

    private void ShowTempLeft(TempPassLabel label, long? left)
    {
        var text = left switch
        {
            null => "",
            > 86399 => NumberFormat.secToStringShort(left.Value),
            _ => NumberFormat.getSecStringTimerType(left.Value),
        };
        Change(() =>
        {
            if (label == TempPassLabel.SpeedUp)
                TempSpeedUpLeftTimeLabel = text;
            else
                TempDoubleSpeedTimeLabel = text;
        });
    }

    private void Change(Action change)
    {
        change();
        ButtonChanged?.Invoke();
    }
}
