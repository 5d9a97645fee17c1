using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Saves with one of their two copies cut, flipped or emptied, each started as a device would start it. Each must
/// load the state of the whole copy; where the damage still reads as a save, it must at least start.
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
    ];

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
        var (files, whole) = MakeSave();
        for (var i = 0; i < count; i++)
        {
            var damaged = files.ToDictionary(file => file.Key, file => file.Value);
            var name = chance.Next(2) == 0 ? SaveFiles.FileName : PlayerPrefs.FileName;
            var harm = (Harm)chance.Next(3);
            damaged[name] = Damage(damaged[name], harm);
            Tried++;
            Try(damaged, name, whole, $"{name} {harm}", i);
        }
    }

    private void Try(Dictionary<string, byte[]> files, string damagedName, string whole, string what, int trial)
    {
        try
        {
            using var game = TestGame.Launch(new Save(folder => Lay(folder, files)));
            game.Play(1);
            Refused += game.LogLines.Any(entry => entry.Line.Contains("does not load", StringComparison.Ordinal))
                ? 1
                : 0;
            if (Fingerprint() == whole)
                return;
            if (StillReads(damagedName, files[damagedName]))
            {
                Undetectable++;
                return;
            }
            Fail(
                trial,
                what,
                SaveData.current.damagedSaveHeld ? "both copies were kept aside" : "another state loaded"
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

    /// <summary>A save of a few minutes' play, its files as the game left them, and the state it loads as.</summary>
    private static (Dictionary<string, byte[]> Files, string Whole) MakeSave()
    {
        Dictionary<string, byte[]> files;
        using (var game = TestGame.Launch())
        {
            game.StartPlaying();
            var player = new PlainPlayer();
            for (var look = 0; look < 36; look++)
            {
                game.Play(5);
                player.Act(game);
            }
            game.Quit();
            files = ReadCopies(game.DataFolder);
        }
        using var reloaded = TestGame.Launch(new Save(folder => Lay(folder, files)));
        reloaded.Play(1);
        return (files, Fingerprint());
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

    /// <summary>The categories that hold the player's progress, as the running game holds them.</summary>
    private static string Fingerprint() =>
        string.Join(
            '\n',
            Compared.Select(name => SaveData.data.TryGetValue(name, out var node) ? node.ToString() : "")
        );
}
