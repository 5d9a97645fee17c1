namespace Arcanith.Game;

/// <summary>
/// The tab on which essence buys stat levels, one or ten at a time. Its counter counts up as essence arrives, and a
/// badge on the tab shows whenever some level can be paid.
/// </summary>
public sealed partial class EssenceLvUpUIControl : Component
{
    private IDisposable? listening;

    public EssenceLvUpUIControl() =>
        cells = [.. Enum.GetValues<EssenceLvUpType>().Select(type => new EssenceLvUpCell(this, type))];

    public static EssenceLvUpUIControl current => Scene.Active.Get<EssenceLvUpUIControl>();

    public EssenceLvUpCell[] cells { get; }

    /// <summary>The counter's shown number and the number it counts toward.</summary>
    public long ShownEssence { get; private set; }

    public long afterValue { get; private set; }

    public bool Badge { get; private set; }
    public bool nowCountUp { get; private set; }

    /// <summary>The sparkle over the counter while arriving essence is counted up.</summary>
    public bool EssenceGetEffect { get; private set; }
    public bool Shown { get; private set; }

    /// <summary>Raised when the counter should count from its shown number to its target over some seconds.</summary>
    public event Action<float>? CountUp;

    /// <summary>Raised when the counter, the badge or the tab's visibility changed.</summary>
    public event Action? Changed;

    /// <summary>The counter starts following the balance.</summary>
    public void addEvent()
    {
        if (listening is not null)
            return;
        var wallet = CurrencyData.current;
        ShownEssence = afterValue = wallet.EssenceCount;
        listening = wallet.Essence.Subscribe(EssenceChanged);
    }

    public void removeEvent()
    {
        listening?.Dispose();
        listening = null;
    }

    /// <summary>Essence that arrives by a flight of icons only moves the target; the icons' landing counts up.</summary>
    private void EssenceChanged(long count)
    {
        var wallet = CurrencyData.current;
        switch (wallet.Shown)
        {
            case ChangeShown.CountedUpLater:
                PrepareValue(count);
                break;
            case ChangeShown.CountedUpNow:
                EssenceCountUpNow(count, wallet.CountUpSeconds);
                SetEssenceCount(count);
                break;
            default:
                SetEssenceCount(count);
                break;
        }
    }

    protected override void OnDestroy()
    {
        removeEvent();
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Rewrite;
    }

    public void PrepareValue(long count)
    {
        afterValue = count;
        checkBadge(count);
    }

    public void checkBadge(long count)
    {
        Badge = HeroSaveData.current.checkBadge(count);
        Changed?.Invoke();
    }

    public void EssenceCountUpNow(long count, float duration)
    {
        PrepareValue(count);
        CountUpEssenceNow(duration);
    }

    /// <summary>The reward flight's icons have landed: the counter counts up to its target.</summary>
    public void CountUpEssenceNow(float duration)
    {
        if (nowCountUp)
            return;
        nowCountUp = true;
        EssenceGetEffect = true;
        CountUp?.Invoke(duration);
        RestartEssenceAnim();
        Invoke(countUpEnd, duration + 0.1f);
    }

    /// <summary>Hides the sparkle of arriving essence.</summary>
    public void deactiveEffect()
    {
        EssenceGetEffect = false;
        Changed?.Invoke();
    }

    /// <summary>The counter has reached its target.</summary>
    public void CountUpReached() => ShownEssence = afterValue;

    private void countUpEnd()
    {
        nowCountUp = false;
        ShownEssence = afterValue;
        deactiveEffect();
    }

    public void SetEssenceCount(long count)
    {
        ShownEssence = afterValue = count;
        RestartEssenceAnim();
        checkBadge(count);
    }

    public void Show(bool On)
    {
        Shown = On;
        foreach (var cell in cells)
        {
            if (On)
            {
                cell.addEvent();
                cell.SetData(cell._essenceType);
            }
            else
                cell.removeEvent();
        }
        Changed?.Invoke();
    }

    public void TurnOffLv10Btn(EssenceLvUpType type)
    {
        foreach (var cell in cells)
        {
            if (cell._essenceType != type)
                cell.HideLv10Btn();
        }
    }
}

/// <summary>Whether essence is full, as the gem screen asks; nothing fills it.</summary>
public sealed class EssenceData : Component
{
    public bool FullEssence;

    public static EssenceData current => Scene.Active.Get<EssenceData>();
}
