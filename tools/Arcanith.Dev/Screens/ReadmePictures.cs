namespace Arcanith.Dev;

/// <summary>
/// The few pictures of the walk that the README shows, copied into docs/screens under the same names; the drops by
/// grade beside them come from the effects that figure-sheets paints.
/// </summary>
internal static class ReadmePictures
{
    public static readonly string[] Chosen =
    [
        "login-en",
        "main-en",
        "boss-10-Diablo-en",
        "panel-ItemInfoControl-en",
        "weather-thunderRain-en",
        "panel-StatusEquipUIControl-kr",
        "panel-MenuControl-th",
        "guide-en",
        "skin-cards",
        "lineup",
        "icon-256",
    ];

    public static void Copy(string folder)
    {
        var root = Directory.GetCurrentDirectory();
        while (!File.Exists(Path.Combine(root, "Arcanith.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("The repository was not found.");
        var docs = Directory.CreateDirectory(Path.Combine(root, "docs", "screens")).FullName;
        foreach (var name in Chosen)
            File.Copy(Path.Combine(folder, name + ".png"), Path.Combine(docs, name + ".png"), overwrite: true);
        Console.WriteLine($"{Chosen.Length} pictures for the README in {docs}");
    }
}
