namespace Arcanith.Tests;

public class SettingsFileTests
{
    private static readonly Setting[] Known =
    [
        Setting.Flag("sound", true, ""),
        Setting.Number("speed", 1, 0.5, 3, ""),
        Setting.Choice("server", "live", "", "live", "test"),
    ];

    [Theory]
    [InlineData("""{ "sond": true }""", "unknown key \"sond\"")]
    [InlineData("""{ "sound": "yes" }""", "\"sound\" must be true or false, not \"yes\"")]
    [InlineData("""{ "speed": 9 }""", "\"speed\" must be a number from 0.5 to 3, not 9")]
    [InlineData("""{ "server": "staging" }""", "\"server\" must be one of live, test")]
    [InlineData("""{ "speed": [1] }""", "\"speed\" must be a number from 0.5 to 3, not a list")]
    [InlineData("""{ "sound": true,, }""", "dev.json is not valid JSON (line 1)")]
    [InlineData("""[ "sound" ]""", "must hold one JSON object")]
    public void A_wrong_key_or_value_is_reported_by_name(string json, string message)
    {
        var error = Assert.Throws<SettingsException>(() => SettingsFile.Parse(json, "dev.json", Known));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Every_known_key_has_a_value_the_file_or_the_default()
    {
        var values = SettingsFile.Parse(
            """
            {
              // Comments and a trailing comma are forgiven.
              "speed": 1.5,
              "server": "test",
            }
            """,
            "dev.json",
            Known
        );
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["sound"] = "true",
                ["speed"] = "1.5",
                ["server"] = "test",
            },
            values
        );
        Assert.True(values.Flag("sound"));
    }

    [Fact]
    public void The_shipped_keys_are_unique_and_their_defaults_are_accepted()
    {
        Assert.Equal(KnownSettings.All.Count, KnownSettings.All.DistinctBy(s => s.Key).Count());
        Assert.All(KnownSettings.All, setting => Assert.True(setting.Accepts(setting.Default), setting.Key));
    }

    [Fact]
    public void Another_folders_local_profile_can_be_named_but_nothing_else()
    {
        var values = SettingsFile.Parse("""{ "localProfile": "local-3b86de41dea6" }""", "s.json", KnownSettings.All);
        Assert.Equal("local-3b86de41dea6", values[LocalProfile.Setting]);
        var error = Assert.Throws<SettingsException>(() =>
            SettingsFile.Parse("""{ "localProfile": "../x" }""", "s.json", KnownSettings.All)
        );
        Assert.Contains("localProfile", error.Message);
    }
}
