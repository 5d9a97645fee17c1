using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Saves with one of their two copies cut, flipped or emptied, each started as a device would start it: an early
/// save, and a late one that holds every part of the game. Each must load the state of the whole copy, every
/// category of it; where the damage still reads as a save, it must at least start.
/// </summary>
internal sealed class SaveDamage(Random chance)
{
    private static readonly string[] Compared =
    [
        "BasicData",
        HeroSaveData.category,
        ItemSavedData.category,
        "currency_data",
        HeroEquipData.cat,
        .. FullSave.Aimed,
    ];

    /// <summary>
    /// Entries that follow the clock at every start rather than hold progress: the arena's refill mark stays at the
    /// present while the tickets are full.
    /// </summary>
    private static readonly (string Category, string Key)[] FollowTheClock = [("pvpData", "lastUse")];

    private enum Harm
    {
        Cut,
        Flip,
        Empty,
    }

    public int Tried { get; private set; }
    public int Lost { get; private set; }

    /// <summary>Damaged copies that still read as a save, which no loader can tell from a whole one.</summary>
    public int Undetectable { get; private set; }

    /// <summary>Damaged copies that the game saw as such and passed over.</summary>
    public int Refused { get; private set; }

    public List<string> Faults { get; } = [];

    public void Run(int count)
    {
        var saves = new[] { Reloaded(EarlySave(), late: false), Reloaded(FullSave.Make(), late: true) };
        for (var i = 0; i < count; i++)
        {
            var (files, whole, kept) = saves[i % saves.Length];
            var damaged = files.ToDictionary(file => file.Key, file => file.Value);
            var name = chance.Next(2) == 0 ? SaveFiles.FileName : PlayerPrefs.FileName;
            var harm = (Harm)chance.Next(3);
            damaged[name] = Damage(damaged[name], harm);
            Tried++;
            Try(damaged, name, whole, kept, $"{name} {harm}", i);
        }
    }

    private void Try(
        Dictionary<string, byte[]> files,
        string damagedName,
        string whole,
        string[] kept,
        string what,
        int trial
    )
    {
        try
        {
            using var game = TestGame.Launch(new Save(folder => Lay(folder, files)));
            game.Play(1);
            Refused += game.LogLines.Any(entry => entry.Line.Contains("does not load", StringComparison.Ordinal))
                ? 1
                : 0;
            var loaded = Fingerprint(kept);
            if (loaded == whole)
                return;
            if (StillReads(damagedName, files[damagedName]))
            {
                Undetectable++;
                return;
            }
            Fail(
                trial,
                what,
                SaveData.current.damagedSaveHeld
                    ? "both copies were kept aside"
                    : $"another state loaded ({Differs(kept, whole, loaded)})"
            );
        }
        catch (Exception fault)
        {
            Fail(trial, what, fault.ToString());
        }
    }

    private void Fail(int trial, string what, string problem)
    {
        Lost++;
        Faults.Add($"damaged save {trial} ({what}): {problem}");
    }

    /// <summary>A save of a few minutes' play, its files as the game left them.</summary>
    private static Dictionary<string, byte[]> EarlySave()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var player = new PlainPlayer();
        for (var look = 0; look < 36; look++)
        {
            game.Play(5);
            player.Act(game);
        }
        game.Quit();
        return ReadCopies(game.DataFolder);
    }

    /// <summary>
    /// A save's files, the state it loads as, and the categories compared: those of progress that the save holds (one
    /// that it does not is made afresh at the load, and may be stamped with the moment).
    /// </summary>
    private static (Dictionary<string, byte[]> Files, string Whole, string[] Kept) Reloaded(
        Dictionary<string, byte[]> files,
        bool late
    )
    {
        var held = FullSave.Categories(files);
        var kept = Compared.Where(held.ContainsKey).ToArray();
        using var reloaded = TestGame.Launch(new Save(folder => Lay(folder, files)));
        reloaded.Play(1);
        // The whole late save must hold what was put in it, or every damaged copy would be compared with a loss.
        if (late && FullSave.Lost() is [_, ..] lost)
            throw new InvalidOperationException($"The whole late save loads without {string.Join(", ", lost)}.");
        return (files, Fingerprint(kept), kept);
    }

    private byte[] Damage(byte[] bytes, Harm harm)
    {
        switch (harm)
        {
            case Harm.Cut:
                return bytes[..chance.Next(bytes.Length)];
            case Harm.Flip:
                var flipped = bytes.ToArray();
                flipped[chance.Next(flipped.Length)] ^= (byte)(1 << chance.Next(8));
                return flipped;
            default:
                return [];
        }
    }

    /// <summary>Whether the damaged copy still deciphers and reads: then it is the save, as far as anyone can tell.</summary>
    private static bool StillReads(string name, byte[] bytes)
    {
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        if (name == PlayerPrefs.FileName)
        {
            try
            {
                text = JSON.Parse(text)["saveData"].Value;
            }
            catch (Exception)
            {
                return false;
            }
        }
        return text.Trim() != ""
            && SaveFiles.TryDecipher(text.Trim(), CipherDefaults.AesKey, out var plain, out _)
            && SaveStore.TryRead(plain, out _, out _);
    }

    /// <summary>The two copies of the save in a data folder, those that are there.</summary>
    public static Dictionary<string, byte[]> ReadCopies(string folder) =>
        new[] { SaveFiles.FileName, PlayerPrefs.FileName }
            .Where(name => File.Exists(Path.Combine(folder, name)))
            .ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(folder, name)));

    public static void Lay(string folder, Dictionary<string, byte[]> files)
    {
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    /// <summary>The first category that differs between two fingerprints, whole and loaded.</summary>
    private static string Differs(string[] kept, string whole, string loaded)
    {
        var (a, b) = (whole.Split('\n'), loaded.Split('\n'));
        for (var i = 0; i < kept.Length && i < a.Length && i < b.Length; i++)
            if (a[i] != b[i])
                return $"{kept[i]}: {Cut(a[i])} became {Cut(b[i])}";
        return "the fingerprints differ in length";
    }

    private static string Held(string category, JSONNode node)
    {
        var copy = JSON.Parse(node.ToString());
        foreach (var (_, key) in FollowTheClock.Where(entry => entry.Category == category))
            copy.Remove(key);
        return copy.ToString();
    }

    private static string Cut(string text) => text.Length > 300 ? text[..300] + "…" : text;

    /// <summary>The categories that hold the player's progress, as the running game holds them.</summary>
    private static string Fingerprint(string[] kept) =>
        string.Join('\n', kept.Select(name => SaveData.data.TryGetValue(name, out var node) ? Held(name, node) : ""));
}
