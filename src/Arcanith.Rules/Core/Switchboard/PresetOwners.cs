namespace Arcanith.Game;

/// <summary>
/// The developer presets that a folder above core carries out, each registered under the preset's name by the folder
/// that owns what it sets. A preset nobody registered only says that it waits.
/// </summary>
public sealed class PresetOwners
{
    private readonly Dictionary<string, Action<GameControl>> owners = [];

    public static PresetOwners Hooks => Application.Current.State<PresetOwners>();

    public void Register(string preset, Action<GameControl> apply) => owners[preset] = apply;

    internal Action<GameControl>? Find(string preset) => owners.GetValueOrDefault(preset);
}
