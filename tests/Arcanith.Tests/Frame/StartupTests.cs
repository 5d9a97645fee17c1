/*
 * Checks what is in place once the game has started: the startup steps, the developer settings,
 * the loading bar, the first items and the balances on show. Most tests change a setting, a saved
 * value or the operating system and then relaunch, because these are read while starting.
 * MainController and GameControl are read through current after that, as the relaunch has its own.
 * The reward test calls the controller directly, so that it can choose the version.
 */
namespace Arcanith.Tests.Frame;

public class StartupTests
{
    [Fact]
    public void A_start_readies_the_client_without_a_compensation_or_edition_label()
    {
        using var game = TestGame.Launch();
        var main = MainController.current;
        Assert.True(main.clientDataReady);
        Assert.Equal(StoreEdition.googlePlay, main.currentStore);
        Assert.True(main.currentVersion > 2.79f);
        Assert.Null(main.TarselText);
        // Six seconds give a late dialog time to appear before the test says that a normal start
        // shows none.
        game.Play(6);
        Assert.False(PopUp.current.NowThisPanelShow);
        Assert.Equal("clientDataReady", main.StepsTaken[^2]);
        Assert.Equal("getGameData of SaveData", main.StepsTaken[0]);
    }

    /// <summary>
    /// Saves the choice and relaunches, as the frame rate is picked at startup. The saved energy
    /// mode must win over the default of 60.
    /// </summary>
    [Fact]
    public void The_energy_save_rate_wins_over_the_switchboard_from_the_next_launch()
    {
        using var game = TestGame.Launch();
        Assert.Equal(60, game.App.TargetFrameRate);
        GameData.EnergySaveMode = true;
        PlayerPrefs.Save();
        game.Relaunch();
        Assert.Equal(MainController.EnergySaveFrameRate, game.App.TargetFrameRate);
    }

    /// <summary>
    /// Settings are text and are turned into switches and numbers at launch. A value that cannot be
    /// read stops the launch, with the setting's name in the message, instead of quietly falling
    /// back to a default.
    /// </summary>
    [Fact]
    public void The_switchboard_is_off_by_default_and_reads_the_settings_by_name()
    {
        using var game = TestGame.Launch();
        Assert.False(GameControl.current.isDevMode);
        Assert.False(GameControl.current.skipTutorial);
        Assert.Equal(1, game.App.Clock.TimeScale);

        game.Settings["devMode"] = "true";
        game.Settings["speedUp"] = "true";
        game.Settings["ipNumber"] = "12";
        game.Relaunch();
        Assert.True(GameControl.current.isDevMode);
        Assert.Equal(12, GameControl.current.ipNumber);
        // speedUp makes the clock run three times as fast, and it works here only because devMode
        // is on as well.
        Assert.Equal(3, game.App.Clock.TimeScale);

        game.Settings["ipNumber"] = "twelve";
        var error = Assert.ThrowsAny<Exception>(game.Relaunch);
        Assert.Contains("ipNumber", error.Message);
    }

    [Fact]
    public void Without_developer_mode_the_speed_switch_changes_nothing()
    {
        using var game = TestGame.Launch();
        game.Settings["speedUp"] = "true";
        game.Relaunch();
        Assert.Equal(1, game.App.Clock.TimeScale);
        Assert.Contains("devMode", GameControl.SettingKeys);
    }
}

/// <summary>
/// Follows the loading scene step by step until it hands over to the main scene, since the bar's
/// movement can only be seen between steps.
/// </summary>
public class LoadingSceneTests
{
    [Fact]
    public void The_bar_eases_to_full_before_the_main_scene_takes_over()
    {
        using var game = TestGame.Launch();
        var loading = LoadingSceneControl.Build();
        var control = loading.Get<LoadingSceneControl>();
        var fills = new List<float>();
        game.App.Activate(loading);
        game.Step();
        // Stops at the scene change, or after four seconds' worth of steps, so a loading scene
        // that never ends fails the test instead of hanging it.
        for (var step = 0; step < 4 * Clock.StepsPerSecond && game.App.Scene == loading; step++)
        {
            game.Step();
            fills.Add(control.fillAmount);
        }
        Assert.NotSame(loading, game.App.Scene);
        Assert.Equal(1f, fills[^1]);
        Assert.True(fills.Count > 10, "the bar eased rather than jumped");
        // Sorting the values changes nothing only if the bar never moves back.
        Assert.Equal(fills.Order(), fills);
        game.Step();
        Assert.True(MainController.current.clientDataReady);
    }
}

/// <summary>
/// Covers what a player is given at a start, the two sets of items and the compensation, and that
/// neither is given twice.
/// </summary>
public class StartingItemTests
{
    [Fact]
    public void A_first_start_wears_the_starting_items_in_both_sets_once()
    {
        using var game = TestGame.Launch();
        var items = ItemSavedData.current.savedItemObjects;
        Assert.Equal(10, items.Count);
        // equiped holds the number of the set that wears the item, so ten items make two full sets
        // of five.
        Assert.Equal(5, items.Count(static i => i.equiped == 1));
        Assert.Equal(5, items.Count(static i => i.equiped == 2));
        Assert.Equal(1, HeroEquipData.current.currentEquipNum);
        Assert.Contains(items, static i => i.itemKey == "broadSword");

        game.Relaunch();
        Assert.Equal(10, ItemSavedData.current.savedItemObjects.Count);
    }

    /// <summary>
    /// The offer needs both an iPhone and a version below 2.27. The Android row has the old version
    /// and still gets nothing.
    /// </summary>
    [Theory]
    [InlineData(OperatingSystemKind.IPhone, 2.26f, true)]
    [InlineData(OperatingSystemKind.IPhone, 2.27f, false)]
    [InlineData(OperatingSystemKind.Android, 2.26f, false)]
    public void The_iphone_compensation_is_offered_only_to_its_old_version_and_pays_once(
        OperatingSystemKind system,
        float version,
        bool offered
    )
    {
        using var game = TestGame.Launch();
        game.OperatingSystem = system;
        game.Relaunch();
        var before = CurrencyData.current.fairystone;
        // Set after the relaunch, on the controller now in use, so that startup cannot replace it.
        MainController.current.currentVersion = version;
        MainController.current.SendiOSReward();
        MainController.current.SendiOSReward();
        Assert.Equal(offered, PopUp.current.NowThisPanelShow);
        // Answers up to two dialogs, so if the second call had queued another reward, the balance
        // would rise by 600 and not 300.
        for (var i = 0; i < 2 && PopUp.current.NowThisPanelShow; i++)
        {
            PopUp.current.OKBtnClicked();
            game.Play(0.4);
        }
        Assert.Equal(before + (offered ? 300 : 0), CurrencyData.current.fairystone);
    }

    /// <summary>
    /// Find throws when no widget matches, so the two calls are the checks. No time is played
    /// first: the bar must not start from zero and catch up later.
    /// </summary>
    [Fact]
    public void The_top_bar_shows_the_saved_balances_from_the_first_frame()
    {
        using var game = TestGame.Launch(
            Saves.With(("currency_data", "fairystone", "1600"), ("currency_data", "essenceCount", "5008"))
        );
        game.Hands.Find("1,600");
        game.Hands.Find(NumberFormat.ToNumString(5008, NumberFormat.Type.Short));
    }
}
