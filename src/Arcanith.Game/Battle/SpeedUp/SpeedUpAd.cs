namespace Arcanith.Game;

/// <summary>
/// The battle's speed-up: a reserve of seconds that watched ads and tickets fill and that counts down in real time,
/// and the speed-up and double-speed passes. It sets the game's time scale, and is the speed-up button's record.
/// </summary>
public sealed partial class SpeedUpAd : Component
{
    public static readonly string category = "speedUp";

    /// <summary>Ten days, in seconds.</summary>
    public const int TempPassSeconds = 864000;

    public const float HalfSpeed = 1.5f;
    public const float DoubleSpeed = 2f;

    private static readonly int[] speedUpTimes = [300, 330, 360, 390, 420, 450, 480, 510, 540, 570, 600];
    private static readonly int[] speedUpCount = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];
    private const int MaxLv = 10;

    private QVInt _speedUpCount;
    private QVInt _speedUpLv;
    private QVInt _leftSec;
    private QVInt _adshowtime;
    private QVBool _permernentSpeedUp;
    private QVBool _permernentDoubleSpeed;
    private QVInt _tempSpeedUp;
    private QVInt _tempSpeedUpPurchaseTime;
    private QVInt _tempDoublSpeed;
    private QVInt _tempDoubleSpeedPurchaseTime;
    private bool loaded;
    private bool eventAdded;
    private Routine? _speedUp;

    public static SpeedUpAd current => Scene.Active.Get<SpeedUpAd>();

    /// <summary>Fires with the new count of uses toward the next level.</summary>
    public event Action<int>? speedUpCountEvent;

    /// <summary>Fires with the new level.</summary>
    public event Action<int>? LvUpEvent;

    /// <summary>The countdown of the reserve runs.</summary>
    public bool _speedUpStarted { get; private set; }

    public void MakeData()
    {
        if (loaded)
            return;
        _speedUpCount = new QVInt(category, "speedUpCount");
        _speedUpLv = new QVInt(category, "speedUpLv");
        _leftSec = new QVInt(category, "leftSec");
        _adshowtime = new QVInt(category, "adshowtime");
        _permernentSpeedUp = new QVBool(category, "permernentSpeedUp");
        _permernentDoubleSpeed = new QVBool(category, "permernentDoubleSpeed");
        _tempSpeedUp = new QVInt(category, "tempSpeedUp");
        _tempSpeedUpPurchaseTime = new QVInt(category, "tempSpeedUpTime");
        _tempDoublSpeed = new QVInt(category, "tempDoubleSpeed");
        _tempDoubleSpeedPurchaseTime = new QVInt(category, "tempDoubleTime");
        loaded = true;
        if (PermernentDoubleSpeed)
            FirstMissionData.complete(FirstMission.speedUp);
        if (!eventAdded)
        {
            eventAdded = true;
            TimeStamp.timeGoOnEvent += TimerCheck;
        }
    }

    /// <summary>The start-up sequence loads the record; a scene without it still gets one.</summary>
    protected override void Start()
    {
        if (!loaded)
            MakeData();
    }

    protected override void OnDestroy()
    {
        if (eventAdded)
            TimeStamp.timeGoOnEvent -= TimerCheck;
    }

    public int SpeedUpCount
    {
        get => SpeedUpLv >= MaxLv ? speedUpCount[^1] : _speedUpCount.val;
        set
        {
            if (SpeedUpLv >= MaxLv)
                return;
            _speedUpCount.val = value;
            if (value >= speedUpCount[SpeedUpLv])
            {
                SpeedUpLv = SpeedUpLv + 1;
                _speedUpCount.val = 0;
            }
            speedUpCountEvent?.Invoke(_speedUpCount.val);
        }
    }

    public int SpeedUpLv
    {
        get => _speedUpLv.val;
        private set
        {
            _speedUpLv.val = Math.Min(value, MaxLv);
            LvUpEvent?.Invoke(_speedUpLv.val);
        }
    }

    public int LeftSec
    {
        get => _leftSec.val;
        set => _leftSec.val = value;
    }

    public int AdShowTime
    {
        get => _adshowtime.val;
        set => _adshowtime.val = value;
    }

    public bool PermernentSpeedUp
    {
        get => loaded && _permernentSpeedUp.val;
        set
        {
            _permernentSpeedUp.val = value;
            CheckAndStartSpeedUp();
        }
    }

    public bool PermernentDoubleSpeed
    {
        get => loaded && _permernentDoubleSpeed.val;
        set
        {
            _permernentDoubleSpeed.val = value;
            FirstMissionData.complete(FirstMission.speedUp);
            CheckAndStartSpeedUp();
        }
    }

    public bool TempSpeedUp
    {
        get => _tempSpeedUp.val != 0;
        set
        {
            _tempSpeedUp.val = value ? 1 : 0;
            if (value)
                TempSpeedUpPurchaseTime = (int)TimeStamp.value;
            CheckAndStartSpeedUp();
        }
    }

    public bool TempDoubleSpeed
    {
        get => _tempDoublSpeed.val != 0;
        set
        {
            _tempDoublSpeed.val = value ? 1 : 0;
            if (value)
                TempDoubleSpeedPurchaseTime = (int)TimeStamp.value;
            CheckAndStartSpeedUp();
        }
    }

    public int TempSpeedUpPurchaseTime
    {
        get => _tempSpeedUpPurchaseTime.val;
        set => _tempSpeedUpPurchaseTime.val = value;
    }

    public int TempDoubleSpeedPurchaseTime
    {
        get => _tempDoubleSpeedPurchaseTime.val;
        set => _tempDoubleSpeedPurchaseTime.val = value;
    }

    public long TempSpeedUpEndTime => TempSpeedUpPurchaseTime + (long)TempPassSeconds;
    public long TempDoubleSpeedEndTime => TempDoubleSpeedPurchaseTime + (long)TempPassSeconds;

    public int GetSpeedUpSec() => speedUpTimes[Math.Clamp(SpeedUpLv, 0, MaxLv)];

    public int GetNeedSpeedUpCount() => speedUpCount[Math.Clamp(SpeedUpLv, 0, speedUpCount.Length - 1)];

    public int GetMaxTime() => GetSpeedUpSec() * FormulaData.SpeedUpAbleToUsePotionCount;

    private bool HasPass => PermernentSpeedUp || TempSpeedUp;
    private bool HasDouble => PermernentDoubleSpeed || TempDoubleSpeed;
    private float RunningScale => HasDouble ? DoubleSpeed : HalfSpeed;

    /// <summary>Applies the passes and the reserve to the time scale and the button.</summary>
    public void CheckAndStartSpeedUp()
    {
        if (!loaded)
            return;
        ShowDoubleMark(HasDouble);
        if (HasPass)
        {
            Clock.Current.TimeScale = RunningScale;
            ShowPass(HasDouble ? TextUnit.defaults.tempDoubleSpeed : TextUnit.defaults.tempHalfSpeed);
            if (_speedUpStarted)
            {
                _speedUp?.Stop();
                _speedUpStarted = false;
            }
            return;
        }
        HidePass();
        if (LeftSec <= 0)
        {
            ShowIdle();
            Clock.Current.TimeScale = 1;
        }
        else if (!_speedUpStarted)
            SpeedUpStart();
        else
            // The countdown only sets the scale when it starts; a pass bought or ended meanwhile changes it here.
            Clock.Current.TimeScale = RunningScale;
    }

    /// <summary>A watched ad's reward, or a spent ticket.</summary>
    private void UseOnce()
    {
        SpeedUpCount = SpeedUpCount + 1;
        LeftSec += GetSpeedUpSec();
        SpeedUpStart();
    }

    public void TicketUseBtnClicked() => UseOnce();

    /// <summary>Asks for a rewarded ad; its payout adds one use.</summary>
    public bool AdShowBtnClicked()
    {
        var shown = ADControl.current.ShowRewardedAd(
            () =>
            {
                AdShowTime = (int)TimeStamp.value;
                UseOnce();
            },
            null
        );
        if (!shown)
            ToastMessageObject.current.Show(BattleText.Get(TextUnit.defaults.noAds));
        return shown;
    }

    public void SpeedUpStart()
    {
        if (_speedUpStarted || HasPass)
            return;
        _speedUpStarted = true;
        ShowRunning();
        _speedUp = StartRoutine(Countdown());
        FirstMissionData.complete(FirstMission.speedUp);
    }

    private IEnumerable<Wait> Countdown()
    {
        Clock.Current.TimeScale = RunningScale;
        while (true)
        {
            if (LeftSec <= 0)
            {
                Clock.Current.TimeScale = 1;
                _speedUpStarted = false;
                ShowIdle();
                yield break;
            }
            LeftSec--;
            ShowLeft(LeftSec);
            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>Once a second of the server clock: the temporary passes run out in server time.</summary>
    public void TimerCheck(long now)
    {
        if (!loaded)
            return;
        if (TempSpeedUp && Expired(TempSpeedUpEndTime - now, TempPassLabel.SpeedUp))
            TempSpeedUp = false;
        if (TempDoubleSpeed && Expired(TempDoubleSpeedEndTime - now, TempPassLabel.DoubleSpeed))
            TempDoubleSpeed = false;
    }

    private bool Expired(long left, TempPassLabel label)
    {
        ShowTempLeft(label, left > 0 ? left : null);
        return left <= 0;
    }

    public void RemainTimeToZero()
    {
        if (GameControl.current.remainSpeedUpTimeZero)
            LeftSec = 0;
    }
}
