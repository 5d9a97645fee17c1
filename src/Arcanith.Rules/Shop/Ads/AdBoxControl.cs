namespace Arcanith.Game;

/// <summary>
/// The timing of a box that floats onto the battle screen at a fixed interval of server time. The start button
/// arms it; the box itself, its reward and its cap belong to the shop.
/// </summary>
public abstract class FlyingBoxTimer : Component
{
    /// <summary>Seconds of server time between two boxes.</summary>
    protected abstract int ShowInterval { get; }

    /// <summary>Whether the box runs at all in this run.</summary>
    protected virtual bool Runs => true;

    /// <summary>The server time after which the next box is due.</summary>
    public long nextAdTime { get; private set; }

    /// <summary>Whether the start button has armed the box in this run.</summary>
    public bool eventAdded { get; private set; }

    /// <summary>Arms the box: the first is due one interval after now. Without a server time, nothing runs.</summary>
    public void CheckAdBox()
    {
        if (TimeStamp._error || !Runs)
            return;
        eventAdded = true;
        nextAdTime = TimeStamp.value + ShowInterval;
    }
}

/// <summary>The regular ad box.</summary>
public sealed class AdBoxControl : FlyingBoxTimer
{
    public const string category = "adbox";
    public const int adboxShowInterval = 140;

    public static AdBoxControl current => Scene.Active.Get<AdBoxControl>();

    protected override int ShowInterval => adboxShowInterval;
}

/// <summary>The seasonal box, which runs only during the Christmas event.</summary>
public sealed class xmasBoxControl : FlyingBoxTimer
{
    public const string category = "xmasbox";
    public const int adboxShowInterval = 180;

    public static xmasBoxControl current => Scene.Active.Get<xmasBoxControl>();

    protected override int ShowInterval => adboxShowInterval;

    protected override bool Runs => GameData.isXmas;
}
