/*
 * Keeps the battle's speed-up record and turns it into a time scale and button state. MakeData has
 * to create the record's values first; until then CheckAndStartSpeedUp and TimerCheck return
 * without effect. A change of pass ends in CheckAndStartSpeedUp, where SpeedUpRules.Decide picks
 * between pass, idle, starting and running. An ad's payout or a ticket goes through UseOnce, which
 * adds to LeftSec and starts the Countdown routine. _speedUpStarted is shared by these paths and
 * keeps the reserve to a single countdown.
 */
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

    public const float HalfSpeed = SpeedUpRules.HalfSpeed;
    public const float DoubleSpeed = SpeedUpRules.DoubleSpeed;
    private const int MaxLv = SpeedUpRules.MaxLv;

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
    /// <summary>
    /// The handle of the countdown, kept so that a pass can stop it; it only matters while
    /// _speedUpStarted is true.
    /// </summary>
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
        // Has to be set before the check below, since the PermernentDoubleSpeed getter answers
        // false as long as the record is not loaded.
        loaded = true;
        if (PermernentDoubleSpeed)
            FirstMissionData.complete(FirstMission.speedUp);
        if (!eventAdded)
        {
            // Remembered so that OnDestroy takes the handler off only when it was really added.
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
        // At the top level the stored count no longer matters: readers get TopCount, and the
        // setter drops the write.
        get => SpeedUpLv >= MaxLv ? SpeedUpRules.TopCount : _speedUpCount.val;
        set
        {
            if (SpeedUpLv >= MaxLv)
                return;
            _speedUpCount.val = value;
            // Counted turns the raw count into a count and a level. Its count is stored only when
            // the level changed; otherwise the raw value written above stands.
            var (count, lv) = SpeedUpRules.Counted(value, SpeedUpLv);
            if (lv != SpeedUpLv)
            {
                // LvUpEvent fires inside this assignment, before the corrected count is stored.
                // Listeners that need the count should use speedUpCountEvent, which comes after
                // both values are settled.
                SpeedUpLv = lv;
                _speedUpCount.val = count;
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
            // Switching the pass on stamps the present time, so setting true again during a
            // running pass starts its ten days anew. Switching it off leaves the old stamp, which
            // TimerCheck then ignores because the flag is off.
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

    /// <summary>
    /// The cast makes the addition 64-bit. As an int sum it would overflow for purchase times above
    /// 2146619647, which is 2147483647 less the 864000 seconds of the pass.
    /// </summary>
    public long TempSpeedUpEndTime => TempSpeedUpPurchaseTime + (long)TempPassSeconds;
    public long TempDoubleSpeedEndTime => TempDoubleSpeedPurchaseTime + (long)TempPassSeconds;

    public int GetSpeedUpSec() => SpeedUpRules.SecondsPerUse(SpeedUpLv);

    public int GetNeedSpeedUpCount() => SpeedUpRules.UsesToNextLevel(SpeedUpLv);

    public int GetMaxTime() => GetSpeedUpSec() * FormulaData.SpeedUpAbleToUsePotionCount;

    /// <summary>
    /// Only a speed-up pass replaces the reserve. Double speed on its own just changes
    /// RunningScale, so it still needs seconds or a pass to take effect.
    /// </summary>
    private bool HasPass => PermernentSpeedUp || TempSpeedUp;
    private bool HasDouble => PermernentDoubleSpeed || TempDoubleSpeed;
    private float RunningScale => SpeedUpRules.RunningScale(HasDouble);

    /// <summary>Applies the passes and the reserve to the time scale and the button.</summary>
    public void CheckAndStartSpeedUp()
    {
        if (!loaded)
            return;
        ShowDoubleMark(HasDouble);
        var state = SpeedUpRules.Decide(HasPass, LeftSec, _speedUpStarted);
        if (state == SpeedUpState.Pass)
        {
            GameSpeed.current.Run(RunningScale);
            ShowPass(HasDouble ? TextUnit.defaults.tempDoubleSpeed : TextUnit.defaults.tempHalfSpeed);
            // A pass makes the countdown needless, so it is stopped, but LeftSec stays as it is.
            // When the pass ends, the flag is already down and Decide can start the remaining
            // seconds again.
            if (_speedUpStarted)
            {
                _speedUp?.Stop();
                _speedUpStarted = false;
            }
            return;
        }
        HidePass();
        switch (state)
        {
            case SpeedUpState.Idle:
                ShowIdle();
                GameSpeed.current.Run(1);
                break;
            case SpeedUpState.Start:
                SpeedUpStart();
                break;
            default:
                // The countdown only sets the scale when it starts; a pass bought or ended meanwhile changes it here.
                GameSpeed.current.Run(RunningScale);
                break;
        }
    }

    /// <summary>A watched ad's reward, or a spent ticket.</summary>
    private void UseOnce()
    {
        // The count goes up before the seconds are added, so a use that raises the level is
        // already paid at the new level's rate.
        SpeedUpCount = SpeedUpCount + 1;
        LeftSec += GetSpeedUpSec();
        // Does nothing while a countdown or a pass runs. The running countdown reads LeftSec anew
        // at each step and so picks up the added seconds; under a pass they stay in the reserve.
        SpeedUpStart();
    }

    public void TicketUseBtnClicked() => UseOnce();

    /// <summary>Asks for a rewarded ad; its payout adds one use.</summary>
    public bool AdShowBtnClicked()
    {
        // The returned value tells only whether an ad was started. The use is added in the payout
        // callback, so a caller must not take true for a reward already given.
        var shown = FieldNeighbours.Hooks.ShowRewardedAd(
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
        // Raised before the routine starts, so that a countdown finding the reserve empty can
        // lower it again without this line overwriting that.
        _speedUpStarted = true;
        ShowRunning();
        _speedUp = StartRoutine(Countdown());
        FirstMissionData.complete(FirstMission.speedUp);
    }

    private IEnumerable<Wait> Countdown()
    {
        GameSpeed.current.Run(RunningScale);
        while (true)
        {
            // The check comes before the decrement, so LeftSec does not go below zero here. With 3
            // seconds left the label shows 2, 1 and 0, each for one second, and the fourth check
            // ends the run and puts the scale back to 1.
            if (LeftSec <= 0)
            {
                GameSpeed.current.Run(1);
                _speedUpStarted = false;
                ShowIdle();
                yield break;
            }
            LeftSec--;
            ShowLeft(LeftSec);
            // Waits in real seconds; in game time the raised scale would use up the reserve faster
            // than the clock.
            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>Once a second of the server clock: the temporary passes run out in server time.</summary>
    public void TimerCheck(long now)
    {
        if (!loaded)
            return;
        // Expired is asked only while the pass is on, and it also refreshes the pass's time label.
        // On expiry the setter runs CheckAndStartSpeedUp, so scale and button follow at once.
        if (TempSpeedUp && Expired(TempSpeedUpEndTime - now, TempPassLabel.SpeedUp))
            TempSpeedUp = false;
        if (TempDoubleSpeed && Expired(TempDoubleSpeedEndTime - now, TempPassLabel.DoubleSpeed))
            TempDoubleSpeed = false;
    }

    private bool Expired(long left, TempPassLabel label)
    {
        // A null clears the label. With 1 second left the pass still holds; at exactly 0 the label
        // empties and the pass counts as expired.
        ShowTempLeft(label, left > 0 ? left : null);
        return left <= 0;
    }

    public void RemainTimeToZero()
    {
        // Only the reserve is emptied here. A running countdown sees the zero at its next check
        // and then resets the scale and the button itself.
        if (GameControl.current.remainSpeedUpTimeZero)
            LeftSec = 0;
    }
}
