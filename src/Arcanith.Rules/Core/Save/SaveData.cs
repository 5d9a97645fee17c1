using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// The save store of the running game and its way to the disk. Every persisted value writes through to the store
/// at once; the store reaches the device every 10 s of game time, on pause and on quit, enciphered and written off
/// the frame. The store is loaded once, when the scene starts.
/// </summary>
public sealed partial class SaveData : Component
{
    public const string saveDataFileName = SaveFiles.saveDataFileName;

    private SaveWriter? writer;

    public static SaveData current => Scene.Active.Get<SaveData>();

    /// <summary>The store of the game running on this thread; it outlives a reload of the scene.</summary>
    public static SaveStore Store => Application.Current.State<SaveStore>();

    public static OrderedDictionary<string, JSONNode> data => Store.data;

    /// <summary>Set by a restore or an account deletion: nothing saves the store again in this run.</summary>
    public static bool _isRestore
    {
        get => Run.isRestore;
        set => Run.isRestore = value;
    }

    /// <summary>The save has been loaded, or found absent; nothing is saved before.</summary>
    public bool dataReady
    {
        get => Run.dataReady;
        private set => Run.dataReady = value;
    }

    /// <summary>Set by the tutorial while it hands out the first items: no periodic or immediate save then.</summary>
    public bool dataSaveRestrict { get; set; }

    /// <summary>A periodic save is on its way to the disk.</summary>
    public bool nowMakeDataStr { get; private set; }

    public bool quitGoOn
    {
        get => Run.quitGoOn;
        private set => Run.quitGoOn = value;
    }

    /// <summary>No copy of the save loaded: both were kept aside and nothing is saved until the player has been told.</summary>
    public bool damagedSaveHeld
    {
        get => Run.damagedSaveHeld;
        private set => Run.damagedSaveHeld = value;
    }

    /// <summary>The names of the damaged copies kept aside at start; empty when the save loaded.</summary>
    public IReadOnlyList<string> keptAside => Run.keptAside;

    /// <summary>Raised when no copy of the save loaded and both were kept aside, with their new names.</summary>
    public event Action<IReadOnlyList<string>>? damagedSaveFound;

    public static readonly Wait _delay = Wait.Seconds(0.2f);
    public static readonly Wait saveDelay = Wait.Seconds(10);

    private static SaveRun Run => Application.Current.State<SaveRun>();

    internal SaveWriter Writer => writer ??= MakeWriter();

    protected override void Start()
    {
        StartRoutine(SaveLoop());
        getGameData();
    }

    /// <summary>Loads the save text into the store, once per run; the second call of the start-up does nothing.</summary>
    public void getGameData()
    {
        if (dataReady || damagedSaveHeld)
            return;
        var load = Writer.Files.Load(AES.aesKey, ignorePreferenceCopy: DeveloperSwitches.DeleteSaveFile);
        if (load.IsDamaged)
        {
            Run.keptAside = load.KeptAside;
            damagedSaveHeld = true;
            Log.Error("No copy of the save loads; both were kept aside: " + string.Join(", ", load.KeptAside));
            damagedSaveFound?.Invoke(load.KeptAside);
            PlayerNotice.Dialog(
                TextUnit.Warning,
                TextUnit.GetText(StringFileName.defaults, DamagedSaveText, string.Join(", ", load.KeptAside)),
                TextUnit.OK,
                DamagedSaveAcknowledged
            );
            return;
        }
        if (load.Source.Length > 0 && load.Source != SaveFiles.FileName)
            Log.Warning("The save was loaded from " + load.Source);
        Store.Replace(load.Categories!);
        dataReady = true;
    }

    /// <summary>The key of the text that tells the player the save was damaged and kept aside.</summary>
    public const string DamagedSaveText = "saveDamagedKeptAside";

    /// <summary>The player has read that the save was kept aside: the new game may now be saved.</summary>
    public void DamagedSaveAcknowledged()
    {
        if (!damagedSaveHeld)
            return;
        damagedSaveHeld = false;
        dataReady = true;
    }

    private SaveWriter MakeWriter()
    {
        var folder = SaveFolder.OfRunningGame();
        var preferences = PlayerPrefs.For(Application.Current);
        preferences.Folder ??= folder;
        preferences.Entries(_ => 0); // Read on this thread, so that the writer only ever writes.
        return new SaveWriter(Application.Current, new SaveFiles(folder, preferences), AES.aesKey);
    }

    private IEnumerable<Wait> SaveLoop()
    {
        while (true)
        {
            yield return saveDelay;
            if (!_isRestore)
                SaveActucal();
        }
    }

    /// <summary>Per-run flags that must survive a reload of the scene.</summary>
    private sealed class SaveRun
    {
        public bool isRestore;
        public bool dataReady;
        public bool quitGoOn;
        public bool damagedSaveHeld;
        public string[] keptAside = [];
    }
}
