namespace Arcanith.Game;

/// <summary>
/// The settings the frame reads and switches. They belong to the account values of the save; until those are part
/// of the game they are kept with the device preferences, under the same names.
/// </summary>
internal static class GameSettings
{
    public static bool musicOff
    {
        get => Get(nameof(musicOff));
        set
        {
            Set(nameof(musicOff), value);
            AudioSourcePool.MusicOnOff(value);
        }
    }

    public static bool sfxOff
    {
        get => Get(nameof(sfxOff));
        set => Set(nameof(sfxOff), value);
    }

    public static bool chatOff
    {
        get => Get(nameof(chatOff));
        set => Set(nameof(chatOff), value);
    }

    public static bool NotiOff
    {
        get => Get("notiOff");
        set => Set("notiOff", value);
    }

    public static bool EffectOff
    {
        get => Get(nameof(EffectOff));
        set => Set(nameof(EffectOff), value);
    }

    /// <summary>A device preference in every case: it takes effect at the next launch.</summary>
    public static bool EnergySaveMode
    {
        get => DevicePreferences.GetInt("energyMode") == 1;
        set => DevicePreferences.SetInt("energyMode", value ? 1 : 0);
    }

    public static int currentDificulty => 0;

    private static bool Get(string key) => DevicePreferences.GetInt(key) == 1;

    private static void Set(string key, bool value)
    {
        DevicePreferences.SetInt(key, value ? 1 : 0);
        DevicePreferences.Save();
    }
}
