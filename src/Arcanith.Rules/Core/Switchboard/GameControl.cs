using System.Globalization;
using System.Reflection;

namespace Arcanith.Game;

/// <summary>
/// The developer and test switches. Each is read from the settings file under its own name, and all are off unless
/// it says otherwise. Without <see cref="isDevMode"/> only the frame rate, the log and the test servers apply.
/// </summary>
public sealed partial class GameControl : Component
{
    public const string debugName = "GameControl";

    /// <summary>The switches that rules read first, then the switchboard's own.</summary>
    private static readonly FieldInfo[] Switches =
    [
        .. SwitchesOf(typeof(DeveloperSwitchValues)),
        .. SwitchesOf(typeof(GameControl)),
    ];

    private readonly DeveloperSwitchValues rules = new();

    private bool __speedUp;

    public static GameControl current => Scene.Active.Get<GameControl>();

    /// <summary>Every key that the settings file may give a switch under.</summary>
    public static IEnumerable<string> SettingKeys => Switches.Select(KeyOf);

    /// <summary>The switches as settings of the file, each with its default; core lists the two it reads too.</summary>
    public static IEnumerable<Setting> Declared
    {
        get
        {
            var defaults = new GameControl();
            return Switches
                .Where(static switchField => KeyOf(switchField) is not ("devMode" or "showLog"))
                .Select(switchField =>
                    Known(
                        KeyOf(switchField),
                        switchField.FieldType,
                        switchField.GetValue(defaults.Holder(switchField))!
                    )
                );
        }
    }

    // Always read.
    public bool isDevMode
    {
        get => rules.isDevMode;
        set => rules.isDevMode = value;
    }

    public bool showLog
    {
        get => rules.showLog;
        set => rules.showLog = value;
    }

    public bool isTestServer;
    public bool chattingServerTest;
    public bool lanChattingServer;
    public int ipNumber = 8;

    // Read by other components, only in developer mode.
    public bool SetChatingServer;

    /// <summary>The system language tag that the chat channel follows instead of the real one.</summary>
    public string ChatServer = "en";
    public bool _deleteSaveFile
    {
        get => rules._deleteSaveFile;
        set => rules._deleteSaveFile = value;
    }

    public bool speedUp;
    public bool skipTutorial;
    public bool setEnemyHP;
    public long enemyHP;
    public bool setEnemyAtp;
    public long enmeyAtp;
    public bool setSmallStage;
    public int smallStage;
    public bool getEpicChance;
    public float epicChance;
    public bool setblind;
    public float blind;
    public bool setFrozen;
    public float frozen;
    public bool setParalysis;
    public float paralysis;
    public bool setBleed;
    public float bleed;
    public bool setPetLv;
    public bool allPet;
    public string pet = "";
    public int petLv;
    public bool setSkinLv;
    public bool allSkin;
    public string skin = "";
    public int skinLv;
    public bool certainlyEnhance;
    public bool itemAutoExtract;
    public bool isAppleTest;
    public string AppleTestID = "";
    public string TestGameId = "testGameId";
    public string TestGameName = "testGameName";
    public string TestFacebookId = "testFacebookId";
    public bool BackUpUserData;
    public bool GetUserData;
    public string UserId = "";
    public bool testXmas;
    public bool SetBan
    {
        get => rules.SetBan;
        set => rules.SetBan = value;
    }

    public bool isBan
    {
        get => rules.isBan;
        set => rules.isBan = value;
    }

    /// <summary>Only in developer mode: the device preferences are wiped at start and the save ignores its copy there.</summary>
    public bool deleteSaveFile => isDevMode && _deleteSaveFile;

    /// <summary>Sets the switches named in the settings; a key that names none, or a value that does not fit, is an error.</summary>
    public void Read(IReadOnlyDictionary<string, string> settings)
    {
        foreach (var (key, text) in settings)
        {
            if (Array.Find(Switches, candidate => KeyOf(candidate) == key) is not { } field)
                continue; // Another component's setting.
            field.SetValue(Holder(field), Parse(key, text, field.FieldType));
        }
    }

    private const float DeveloperSpeed = 3;

    /// <summary>The developer speed button.</summary>
    public void GameSpeedUpBtn()
    {
        __speedUp = !__speedUp;
        GameSpeed.current.Run(__speedUp ? DeveloperSpeed : 1);
    }

    public void SetData() { }

    public void NumberTest() { }

    protected override void Awake()
    {
        DeveloperSwitches.Use(rules);
        Read(GameOptions.current.Settings);
        Application.Current.TargetFrameRate = 60;
        if (!isDevMode)
            return;
        if (deleteSaveFile)
        {
            Log.Info("delete playerPrefs save data");
            PlayerPrefs.DeleteAll();
            PlayerPrefs.Save();
        }
        if (speedUp)
            GameSpeed.current.Run(DeveloperSpeed);
    }

    protected override void Start() => Invoke(SetDataWithDelay, 3);

    protected override void OnDestroy()
    {
        if (DeveloperSwitches.Values == rules)
            DeveloperSwitches.Use(null);
    }

    private static IEnumerable<FieldInfo> SwitchesOf(System.Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(static field => field.FieldType.IsPrimitive || field.FieldType == typeof(string));

    private object Holder(FieldInfo field) => field.DeclaringType == typeof(DeveloperSwitchValues) ? rules : this;

    private static Setting Known(string key, System.Type type, object initial)
    {
        const string about = "A developer switch of the switchboard.";
        return initial switch
        {
            bool flag => Setting.Flag(key, flag, about),
            string text => new Setting(key, text, about, static _ => true, "any text"),
            _ => new Setting(
                key,
                Convert.ToString(initial, CultureInfo.InvariantCulture)!,
                about,
                value => TryParse(value, type) is not null,
                type == typeof(float) ? "a number" : "a whole number"
            ),
        };
    }

    // The master switch shares its key with the one that core reads.
    private static string KeyOf(FieldInfo field) => field.Name == nameof(isDevMode) ? "devMode" : field.Name;

    private static object Parse(string key, string text, System.Type type) =>
        TryParse(text, type)
        ?? throw new FormatException($"The setting '{key}' needs a {type.Name.ToLowerInvariant()}, not '{text}'.");

    private static object? TryParse(string text, System.Type type)
    {
        const NumberStyles whole = NumberStyles.Integer;
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(bool))
            return bool.TryParse(text, out var flag) ? flag : null;
        if (type == typeof(int))
            return int.TryParse(text, whole, culture, out var number) ? number : null;
        if (type == typeof(long))
            return long.TryParse(text, whole, culture, out var big) ? big : null;
        if (type == typeof(float))
            return float.TryParse(text, NumberStyles.Float, culture, out var fraction) ? fraction : null;
        return text;
    }
}
