namespace Arcanith.Game;

/// <summary>
/// The player's progress: the stage and difficulty being fought, the pain-load block of difficulty 6, the position
/// on the progress ladder and the maxima reached. The stage setter holds the rules of moving on: after stage 100
/// of difficulties 0 to 5 comes the next difficulty, after 500 of difficulty 6 the seventh, which then loops over
/// its stages 151 to 500. Maxima never fall.
/// </summary>
public static class BasicData
{
    public const string category = "BasicData";
    public const int MaxUserPosition = 24;

    private static Values V => Application.Current.State<Values>();

    /// <summary>Bound by the start-up, and again on a reload; fills a missing position and maximum stage.</summary>
    public static void MakeData()
    {
        var v = V;
        v._currentStage = new QVSecureInt(category, "currentStage");
        v._currentDificulty = new QVSecureInt(category, "currentDificulty");
        v._painLoad = new QVSecureInt(category, "painLoad");
        v._maxEnhaceLv = new QVSecureInt(category, "maxEhanceLv");
        v._userPosition = new QVSecureInt(category, "_uPosition");
        v._maxDificulty = new QVSecureInt(category, "maxDificulty");
        v._maxPainLoad = new QVSecureInt(category, "maxPainload");
        v._maxEnhaceLvGlory = new QVSecureInt(category, "maxEG");
        v._maxStage = new QVSecureInt(category, "maxSg");

        if (UserPosition == 0)
            UserPosition =
                currentDificulty < FormulaData.MaxDificulty ? currentDificulty : FormulaData.MaxDificulty + PainLoad;
        if (MaxStage == 0)
            MaxStage = currentDificulty == maxDificulty ? CurrentStageVal() : FirstStageValue(maxDificulty);
    }

    /// <summary>Raised after the stage changes, with the completed level (stage - 1) and the difficulty.</summary>
    public static event Action<int, int>? stageCompleted
    {
        add => V.stageCompleted += value;
        remove => V.stageCompleted -= value;
    }

    /// <summary>Raised when the difficulty is set, for the levelled mission of cleared difficulties.</summary>
    public static event Action<int>? dificultyReached
    {
        add => V.dificultyReached += value;
        remove => V.dificultyReached -= value;
    }

    /// <summary>Raised when the position rises, for the package shop's badge.</summary>
    public static event Action<int>? userPositionRaised
    {
        add => V.userPositionRaised += value;
        remove => V.userPositionRaised -= value;
    }

    /// <summary>The floor within the difficulty; a stored 0 reads, and becomes, 1.</summary>
    public static int currentStage
    {
        get
        {
            if (V._currentStage.val == 0)
                V._currentStage.val = 1;
            return V._currentStage.val;
        }
        set => SetStage(value);
    }

    public static int currentDificulty
    {
        get => V._currentDificulty.val;
        set
        {
            if (value > FormulaData.MaxDificulty)
                V._currentDificulty.val = FormulaData.MaxDificulty;
            else
            {
                V._currentDificulty.val = value;
                ProgressNeighbours.Hooks.DifficultyCleared(value);
                V.dificultyReached?.Invoke(value);
            }
            if (maxDificulty < V._currentDificulty.val)
                maxDificulty = V._currentDificulty.val;
        }
    }

    public static int maxDificulty
    {
        get
        {
            if (V._maxDificulty.val == 0)
                V._maxDificulty.val = currentDificulty;
            return V._maxDificulty.val;
        }
        set => V._maxDificulty.val = Math.Min(value, FormulaData.MaxDificulty);
    }

    /// <summary>Only rises, but in developer mode; the highest reached follows it.</summary>
    public static int PainLoad
    {
        get => V._painLoad.val;
        set
        {
            if (value > V._painLoad.val || DeveloperSwitches.IsDevMode)
                V._painLoad.val = value;
            if (MaxPainLoad < V._painLoad.val)
                MaxPainLoad = V._painLoad.val;
        }
    }

    public static int MaxPainLoad
    {
        get
        {
            if (V._maxPainLoad.val == 0)
                V._maxPainLoad.val = PainLoad;
            return V._maxPainLoad.val;
        }
        set => V._maxPainLoad.val = value;
    }

    /// <summary>The place on the progress ladder, 0 to 24; it only rises.</summary>
    public static int UserPosition
    {
        get => V._userPosition.val;
        set
        {
            if (value <= V._userPosition.val)
                return;
            V._userPosition.val = Math.Min(value, MaxUserPosition);
            V.userPositionRaised?.Invoke(V._userPosition.val);
        }
    }

    public static int MaxEnhanceCalValue
    {
        get => V._maxEnhaceLv.val;
        set => Raise(ref V._maxEnhaceLv, value);
    }

    public static int MaxEnhanceLvGlory
    {
        get => V._maxEnhaceLvGlory.val;
        set => Raise(ref V._maxEnhaceLvGlory, value);
    }

    public static int MaxStage
    {
        get => V._maxStage.val;
        set => Raise(ref V._maxStage, value);
    }

    /// <summary>The highest enhancement level an item may reach: 26 before difficulty 6, up to 326 in difficulty 7.</summary>
    public static int MaxEnhanceLv => maxDificulty == 7 ? MaxEnhanceLvGlory * 3 + 176 : MaxEnhanceCalValue * 3 + 26;

    /// <summary>Stage values rise without gaps: d × 100 + stage, and 1100 + stage in difficulty 7.</summary>
    public static int CurrentStageVal() => StageValue(currentDificulty, currentStage);

    public static void SetMaxStage()
    {
        if (currentDificulty == maxDificulty)
            MaxStage = StageValue(maxDificulty, V._currentStage.val);
    }

    private static int StageValue(int dificulty, int stage) => dificulty == 7 ? 1100 + stage : dificulty * 100 + stage;

    private static int FirstStageValue(int dificulty) => dificulty == 7 ? 1101 : dificulty * 100 + 1;

    private static void SetStage(int stage)
    {
        var v = V;
        v._currentStage.val = stage;
        switch (currentDificulty)
        {
            case <= 5 when stage > 100:
                v._currentStage.val = 1;
                currentDificulty = currentDificulty + 1;
                UserPosition = currentDificulty;
                break;
            case 6 when stage > 500:
                v._currentStage.val = 1;
                currentDificulty = 7;
                UserPosition = 16;
                break;
            case 6:
                PainLoad = (stage - 1) / 50;
                MaxEnhanceCalValue = stage / 10;
                UserPosition = PainLoad + 6;
                break;
            case 7:
                if (stage > 500)
                    v._currentStage.val = 151;
                UserPosition = (v._currentStage.val - 1) / 50 + 16;
                MaxEnhanceLvGlory = v._currentStage.val / 10;
                break;
        }
        SetMaxStage();
        ProgressNeighbours.Hooks.LevelCompleted(v._currentStage.val - 1, currentDificulty);
        v.stageCompleted?.Invoke(v._currentStage.val - 1, currentDificulty);
    }

    private static void Raise(ref QVSecureInt value, int offered)
    {
        if (offered > value.val)
            value.val = offered;
    }

    private sealed class Values
    {
        public QVSecureInt _currentStage;
        public QVSecureInt _currentDificulty;
        public QVSecureInt _painLoad;
        public QVSecureInt _maxEnhaceLv;
        public QVSecureInt _userPosition;
        public QVSecureInt _maxDificulty;
        public QVSecureInt _maxPainLoad;
        public QVSecureInt _maxEnhaceLvGlory;
        public QVSecureInt _maxStage;
        public Action<int, int>? stageCompleted;
        public Action<int>? dificultyReached;
        public Action<int>? userPositionRaised;
    }
}
