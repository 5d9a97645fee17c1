namespace Arcanith.Game;

/// <summary>
/// The timed boost that doubles essence gains and, in the boss dungeon, the chance of an epic drop. A reward starts
/// it for some hours; the server clock measures it, also across a quit.
/// </summary>
public sealed class DoubleEssenceControl : Component
{
    public static readonly string category = "doubleEssence";

    private QVInt _nowDouble;
    private QVInt _doubleEventStartTime;
    private QVInt _doubleEventDuration;
    private bool eventAdded;

    public static DoubleEssenceControl current => Scene.Active.Get<DoubleEssenceControl>();

    /// <summary>Raised with true when the event's display should show, false when it should hide.</summary>
    public event Action<bool>? BurningChanged;

    /// <summary>Raised on every tick while the event runs, with the seconds left.</summary>
    public event Action<long>? RemainingChanged;

    public bool NowDouble
    {
        get => _nowDouble.val != 0;
        set => _nowDouble.val = value ? 1 : 0;
    }

    public int DoubleEventStartTime
    {
        get => _doubleEventStartTime.val;
        set => _doubleEventStartTime.val = value;
    }

    public int DoubleEventDurationHour
    {
        get => _doubleEventDuration.val;
        set => _doubleEventDuration.val = value;
    }

    public int doubleEventEndTime => DoubleEventStartTime + DoubleEventDurationHour * 3600;

    /// <summary>Whether the display is on.</summary>
    public bool Burning { get; private set; }

    protected override void Start() => TimeStamp.timeStampGetEvent += CheckTime;

    protected override void OnDestroy()
    {
        TimeStamp.timeStampGetEvent -= CheckTime;
        removeEvent();
    }

    public void MakeData()
    {
        _nowDouble = new QVInt(category, "nowDouble");
        _doubleEventStartTime = new QVInt(category, "startTime");
        _doubleEventDuration = new QVInt(category, "duration");
    }

    /// <summary>Starts now; a second reward restarts the event with its own duration rather than adding to it.</summary>
    public void DoubleEventStart()
    {
        DoubleEventStartTime = (int)TimeStamp.value;
        addEvent();
        BurningOn();
    }

    public void CheckTime()
    {
        var remaining = doubleEventEndTime - TimeStamp.value;
        Log.Info($"double essence checkTime {remaining}");
        if (remaining < 1)
        {
            NowDouble = false;
            removeEvent();
            BurningOff();
        }
        else
        {
            addEvent();
            BurningOn();
        }
    }

    public void TimeGoOn(long time)
    {
        var remaining = doubleEventEndTime - time;
        if (remaining <= 0)
        {
            NowDouble = false;
            removeEvent();
            BurningOff();
        }
        RemainingChanged?.Invoke(Math.Max(remaining, 0));
    }

    public void addEvent()
    {
        if (eventAdded)
            return;
        eventAdded = true;
        TimeStamp.timeGoOnEvent += TimeGoOn;
    }

    public void removeEvent()
    {
        if (!eventAdded)
            return;
        eventAdded = false;
        TimeStamp.timeGoOnEvent -= TimeGoOn;
    }

    public void BurningOn()
    {
        Burning = true;
        BurningChanged?.Invoke(true);
    }

    public void BurningOff()
    {
        Burning = false;
        BurningChanged?.Invoke(false);
    }
}
