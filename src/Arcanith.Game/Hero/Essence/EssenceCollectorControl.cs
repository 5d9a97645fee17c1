namespace Arcanith.Game;

/// <summary>
/// The idle essence collector. Each boss milestone passed for the first time adds a collector; the collectors
/// produce essence every tenth tick of the server clock into a store of their own, which the player receives.
/// </summary>
public sealed class EssenceCollectorControl : Component
{
    public static readonly string category = "essenceCollector";

    /// <summary>The most the store holds.</summary>
    public const int MaxStoredEssence = 2_100_000_000;

    private const int TicksPerProduction = 10;

    public List<EssenceValue> essenceValues = [];
    public EssenceValue? currentEV;
    private QVInt _essenceCount;
    private QVInt _collectorCount;
    private QVInt _maxCollectorStage;
    private bool eventAdded;
    private int checkSec;
    public bool needDrop;
    public Vector2 RandomPos;

    public static EssenceCollectorControl current => Scene.Active.Get<EssenceCollectorControl>();

    /// <summary>The essence waiting to be received, as a value to bind to.</summary>
    public IBindable<int> StoredEssence => SaveData.Store.Watch<int>(category, "essenceCount");

    /// <summary>The number of collectors as stored, as a value to bind to.</summary>
    public IBindable<int> Collectors => SaveData.Store.Watch<int>(category, "collectorLv");

    /// <summary>Raised when the number of collectors changes, and when the dropped collector reaches the hero.</summary>
    public event Action? CollectorsChanged;

    /// <summary>The main screen's collector button shows while there is a collector.</summary>
    public bool ButtonShown => CollectorCount != 0;

    public int CollectorCount
    {
        get
        {
            if (_collectorCount.val > FormulaData.MaxECCount)
                _collectorCount.val = FormulaData.MaxECCount;
            return _collectorCount.val;
        }
        set
        {
            _collectorCount.val = Math.Min(value, FormulaData.MaxECCount);
            if (_collectorCount.val != 0 && essenceValues.Count > 0)
                currentEV = essenceValues.FirstOrDefault(row => row.count == value) ?? currentEV;
            CollectorsChanged?.Invoke();
        }
    }

    public int EssenceCount
    {
        get => _essenceCount.val;
        set
        {
            _essenceCount.val = value;
            if (value > MaxStoredEssence)
            {
                _essenceCount.val = MaxStoredEssence;
                ToastMessageObject.current.Show(
                    TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.essenceCollectorFull)
                );
            }
        }
    }

    public int MaxCollectorStage
    {
        get => _maxCollectorStage.val;
        set => _maxCollectorStage.val = value;
    }

    protected override void OnDestroy()
    {
        if (eventAdded)
            TimeStamp.timeGoOnEvent -= checkEssence;
    }

    public void MakeData()
    {
        _collectorCount = new QVInt(category, "collectorLv");
        _maxCollectorStage = new QVInt(category, "maxCollectorStage");
        _essenceCount = new QVInt(category, "essenceCount");
        ConvertOlderSaves();
        essenceValues = [.. StaticData.Typed(FileName.essenceCollect, EssenceValue.Read)];
        foreach (var row in essenceValues)
        {
            if (row.count == CollectorCount)
                currentEV = row;
        }
        CollectorsChanged?.Invoke();
        addEvent();
    }

    public void addEvent()
    {
        if (eventAdded)
            return;
        eventAdded = true;
        TimeStamp.timeGoOnEvent += checkEssence;
    }

    public void checkEssence(long time)
    {
        if (checkSec++ != TicksPerProduction - 1)
            return;
        checkSec = 0;
        if (CollectorCount <= 0 || currentEV is null)
            return;
        // In 64 bits, so that a full store is cut by the setter instead of wrapping.
        EssenceCount = (int)Math.Min((long)EssenceCount + currentEV.essenceCountPerSec, MaxStoredEssence + 1L);
    }

    /// <summary>The collector button's handler: opens the panel with what the collectors hold now.</summary>
    public void EssenceCollectorBtnClicked() =>
        EssenceCollectorUIControl.current.Show(currentEV?.essenceCountPerSec ?? 0);

    /// <summary>Pays the store out as it is: no essence bonus, no doubling.</summary>
    public void ReceiveAction()
    {
        var amount = EssenceCount;
        CurrencyData.current.AddEssenceCountUpNoIncrease(amount);
        SpecialItemGetControl.current.ShowEffectIndependent(amount, CurrencyType.essence);
        EssenceCount = 0;
    }

    /// <summary>On a boss's death: a milestone passed for the first time grants a collector.</summary>
    public bool EssenceCollectorChk(int dif, int stage)
    {
        if (stage % 10 == 0)
        {
            var position = MilestonePosition(dif, stage);
            if (MaxCollectorStage < position)
            {
                MaxCollectorStage = position;
                CollectorCount += 1;
                needDrop = true;
                return true;
            }
        }
        needDrop = false;
        return false;
    }

    public static int MilestonePosition(int dif, int stage) => dif == 7 ? stage + 1100 : stage + dif * 100;

    /// <summary>Raised when the dropped collector reaches the hero: the button shows the count and pulses.</summary>
    public event Action? CollectorArrived;

    /// <summary>The dropped collector reached the hero.</summary>
    public void AddEssenceCollector() => CollectorArrived?.Invoke();

    /// <summary>With every item drop of a boss: the collector drops when the death granted one.</summary>
    public void DropCollectorObject(Vector2 minPos, Vector2 maxPos)
    {
        if (!needDrop)
            return;
        needDrop = false;
        AudioSourcePool.AudioPlay(SfxEffect.legendItemDrop);
        var x = Rng.Cosmetic.Range(minPos.X, maxPos.X);
        var y = Rng.Cosmetic.Range(minPos.Y, maxPos.Y);
        RandomPos = new Vector2(x, y);
        EssenceCollectorDropObject.current.ItemDrop(RandomPos);
    }

    /// <summary>Saves from before the collector's milestones were kept get the collectors their progress earned.</summary>
    private void ConvertOlderSaves()
    {
        var made = new QVBool(category, "datamade");
        if (!made.val)
        {
            made.val = true;
            var highest = BasicData.maxDificulty;
            CollectorCount = highest * 10 + (BasicData.currentDificulty == highest ? BasicData.currentStage / 10 : 0);
            MaxCollectorStage = highest * 100;
        }
        var checkedTop = new QVBool(category, "dchk");
        if (!checkedTop.val)
        {
            if (BasicData.maxDificulty == 7 && BasicData.currentDificulty == 7)
            {
                CollectorCount = BasicData.currentStage / 10 + 110;
                MaxCollectorStage = BasicData.currentStage + 1100;
            }
            checkedTop.val = true;
        }
    }
}

/// <summary>The essence that a number of collectors produce at each step.</summary>
public sealed record EssenceValue(int count, int essenceCountPerSec)
{
    /// <summary>A row of the collectors' table: a number of collectors and the essence they make each second.</summary>
    public static EssenceValue Read(TableRow row) =>
        new(
            row.Whole("count", 1, FormulaData.MaxECCount),
            row.Whole("value", 1, int.MaxValue - EssenceCollectorControl.MaxStoredEssence)
        );
}
