/*
 * Drives skins from first piece to relaunch in a launched test game. The rules are called through
 * SkinRules and HeroSkinData, and one test presses the same level-up through the detail screen and
 * its popup. Tests write through Skins.Live or AddSkinPiece and read back through getSkinObject,
 * with skin stones in CurrencyData and the worn skin in HeroSaveData. Several tests set lv by hand
 * to start just below a limit, so the costs they check belong to that level.
 */
namespace Arcanith.Tests.Companions.Skins;

public class SkinTests
{
    /// <summary>
    /// Looked up on each use, so a call made after Relaunch goes to the instance that is current
    /// then.
    /// </summary>
    private static HeroSkinData Skins => HeroSkinData.current;
    private static HeroStatus Hero => HeroControl.current.heroStatus;

    [Fact]
    public void The_heros_own_look_is_owned_takes_no_pieces_and_first_pieces_make_a_skin_level_one()
    {
        using var game = TestGame.Launch();
        Assert.Equal(1, Skins.getSkinObject(HeroSkin.Default).lv);
        Assert.Equal(1, SaveData.getSecureInt(HeroSkinData.category, "Defaultlv"));
        Skins.AddSkinPiece(HeroSkin.Default, 5);
        Assert.Equal(0, Skins.getSkinObject(HeroSkin.Default).pieceCount);

        Skins.AddSkinPiece(HeroSkin.Anubis, 3);
        var anubis = Skins.getSkinObject(HeroSkin.Anubis);
        Assert.Equal((1, 3), (anubis.lv, anubis.pieceCount));
        Assert.Equal(1, MissionData.OpenSkinCount);
        Assert.Equal(2, anubis.skillValue.Count);

        // At the top level each piece is 10 skin stones.
        Skins.Live(HeroSkin.Valkyrie).lv = FormulaData.HeroSkinMaxLv;
        // 4 pieces at 10 stones each give the 40 stones checked below, and none of them stays on
        // the record.
        Skins.AddSkinPiece(HeroSkin.Valkyrie, 4);
        Assert.Equal(0, Skins.getSkinObject(HeroSkin.Valkyrie).pieceCount);
        Assert.Equal(40, CurrencyData.current.skinStone);
    }

    [Fact]
    public void A_level_up_keeps_pieces_gained_meanwhile_opens_an_option_at_ten_and_a_refusal_changes_nothing()
    {
        using var game = TestGame.Launch();
        // One piece more than the 350 that the step from level 9 to 10 costs; with the 20 that
        // arrive later, 351 + 20 - 350 leaves the 21 checked below, and the 900 stones are used
        // up.
        Skins.AddSkinPiece(HeroSkin.Hunter, 351);
        Skins.Live(HeroSkin.Hunter).lv = 9;
        CurrencyData.current.AddSkinStone(900);
        var shown = Skins.getSkinObject(HeroSkin.Hunter);
        // A box brings 20 pieces after the screen took its copy.
        Skins.AddSkinPiece(HeroSkin.Hunter, 20);

        // Only the skin's name is taken from the old copy. If the level-up wrote the copy's piece
        // count back, the 20 new pieces would be lost and 1 would remain.
        var result = SkinRules.LevelUp(Skins, CurrencyData.current, shown.skin);
        Assert.True(result.done);
        var record = Skins.getSkinObject(HeroSkin.Hunter);
        Assert.Equal((10, 21, 0), (record.lv, record.pieceCount, CurrencyData.current.skinStone));
        Assert.Single(record.AddedOptions);
        Assert.Equal(SkinStaticData.getSkillValue(record.skillValue[0].skill, 10), record.skillValue[0].value);

        // No stones are left and 21 pieces are too few, so the call must refuse and leave level
        // and pieces as they were.
        Assert.False(SkinRules.LevelUp(Skins, CurrencyData.current, HeroSkin.Hunter).done);
        Assert.Equal(
            (10, 21),
            (Skins.getSkinObject(HeroSkin.Hunter).lv, Skins.getSkinObject(HeroSkin.Hunter).pieceCount)
        );
        Assert.False(SkinRules.LevelUp(Skins, CurrencyData.current, HeroSkin.Default).done);
    }

    [Fact]
    public void Extraction_takes_from_the_pieces_held_now_and_always_leaves_one()
    {
        using var game = TestGame.Launch();
        Skins.AddSkinPiece(HeroSkin.Carrot, 11);
        // 50 are asked for and 11 held, so 10 are taken, each for 10 stones, and the last piece
        // stays.
        Assert.Equal(100, SkinRules.Extract(Skins, CurrencyData.current, HeroSkin.Carrot, 50));
        Assert.Equal((1, 100), (Skins.getSkinObject(HeroSkin.Carrot).pieceCount, CurrencyData.current.skinStone));
        Assert.Equal(0, SkinRules.Extract(Skins, CurrencyData.current, HeroSkin.Carrot, 1));
        Assert.Equal(1, Skins.getSkinObject(HeroSkin.Carrot).pieceCount);
    }

    [Fact]
    public void Wearing_a_skin_feeds_the_hero_and_taking_it_off_gives_the_heros_own_look_back()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var stamina = Hero.stamina;
        // Carrot has no piece yet, so it is not owned: the call returns false and the hero keeps
        // the default look.
        Assert.False(SkinRules.WearOrTakeOff(Skins, HeroSkin.Carrot));
        Assert.Equal(HeroSkin.Default, HeroSaveData.current.currentSkin);

        Skins.AddSkinPiece(HeroSkin.Carrot, 1);
        Assert.True(SkinRules.WearOrTakeOff(Skins, HeroSkin.Carrot));
        Assert.Equal(HeroSkin.Carrot, HeroSaveData.current.currentSkin);
        Assert.Equal(
            SkinStaticData.getSkillValue(HeroSkinSkill.stamina, 1),
            Skins.SkillValue(HeroSkinSkill.stamina, "")
        );
        Assert.True(Hero.stamina > stamina);

        // The same call on the worn skin takes it off, so stamina must return to exactly the value
        // noted before.
        Assert.True(SkinRules.WearOrTakeOff(Skins, HeroSkin.Carrot));
        Assert.Equal(HeroSkin.Default, HeroSaveData.current.currentSkin);
        Assert.Equal(0, Skins.SkillValue(HeroSkinSkill.stamina, ""));
        Assert.Equal(stamina, Hero.stamina);
    }

    [Fact]
    public void A_set_skill_counts_only_while_its_weapon_is_worn_and_a_skin_without_one_keeps_its_own_skills()
    {
        using var game = TestGame.Launch();
        // Anubis: attack and life steal, and critical damage 40 with its legend dagger.
        Skins.AddSkinPiece(HeroSkin.Anubis, 1);
        SkinRules.WearOrTakeOff(Skins, HeroSkin.Anubis);
        var row = SkinStaticData.Row(HeroSkin.Anubis)!;
        // The set skill is asked for with the skin's own weapon first and must give 40; with
        // another weapon, or none, it must give 0, as critical damage is not among the skin's own
        // skills.
        Assert.Equal(40, Skins.SkillValue(HeroSkinSkill.criticalDam, row.setItem));
        Assert.Equal(0, Skins.SkillValue(HeroSkinSkill.criticalDam, "redCrescent"));
        Assert.Equal(0, Skins.SkillValue(HeroSkinSkill.criticalDam, ""));

        // A skin without a set weapon, worn by a hero with no weapon: its attack is its own.
        Skins.AddSkinPiece(HeroSkin.Rapper, 1);
        Skins.AddSkinPiece(HeroSkin.Carrot, 1);
        SkinRules.WearOrTakeOff(Skins, HeroSkin.Carrot);
        Assert.Null(Skins.setSkill);
        // setSkill is null for Carrot, so the lookup has to use skillValues, where the 7 written
        // here must come back unchanged.
        Skins.skillValues[HeroSkinSkill.increaseATP] = 7;
        Assert.Equal(7, Skins.SkillValue(HeroSkinSkill.increaseATP, ""));
    }

    [Fact]
    public void Levels_pieces_options_and_the_worn_skin_survive_a_relaunch()
    {
        using var game = TestGame.Launch();
        Skins.AddSkinPiece(HeroSkin.Valkyrie, 400);
        Skins.Live(HeroSkin.Valkyrie).lv = 9;
        CurrencyData.current.AddSkinStone(900);
        // Costs 350 of the 400 pieces, which leaves the 50 checked after the relaunch, and opens
        // the option that is compared there.
        SkinRules.LevelUp(Skins, CurrencyData.current, HeroSkin.Valkyrie);
        SkinRules.WearOrTakeOff(Skins, HeroSkin.Valkyrie);
        var option = Skins.getSkinObject(HeroSkin.Valkyrie).AddedOptions.Single();

        game.Relaunch();
        var record = Skins.getSkinObject(HeroSkin.Valkyrie);
        Assert.Equal((10, 50), (record.lv, record.pieceCount));
        Assert.Equal(option, record.AddedOptions.Single());
        Assert.Equal(HeroSkin.Valkyrie, HeroSaveData.current.currentSkin);
        Assert.Equal(
            SkinStaticData.getSkillValue(HeroSkinSkill.windElement, 10),
            Skins.SkillValue(HeroSkinSkill.windElement, "")
        );
        // This is the one option opened in the test and its skin is worn, so the value found for
        // its kind must equal the option's own.
        Assert.Equal(
            option.value,
            PetSkinRandStaticData.current.GetPetSkinRandOption(PetSkinRandStaticData.KindOf(option)!.Value)
        );
    }

    [Fact]
    public void A_second_press_levels_once_and_closing_the_show_early_ends_it_with_its_refreshes_done()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Skins.AddSkinPiece(HeroSkin.Hunter, 20);
        CurrencyData.current.AddSkinStone(100);
        SkinRules.WearOrTakeOff(Skins, HeroSkin.Hunter);
        game.Tap("companions");
        game.Play(1);
        game.Tap("companions skins");
        game.Play(0.5);

        // Shown twice, the detail screen still closes with one press of the back key.
        SkinExplainControl.current.ShowSkin(HeroSkin.Hunter);
        SkinExplainControl.current.ShowSkin(HeroSkin.Hunter);
        game.Play(0.5);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(SkinExplainControl.current.NowThisPanelShow);

        SkinExplainControl.current.ShowSkin(HeroSkin.Hunter);
        game.Play(0.5);
        SkinExplainControl.current.UpgradeBtnClicked();
        game.Play(0.5);
        var popup = SkinUpgradeControl.current;
        // Both presses come before another frame is played. The first levels up and starts the
        // show; the second must change nothing, so the level stays 2.
        popup.UpgradeBtnClicked();
        popup.UpgradeBtnClicked();
        Assert.Equal(2, Skins.getSkinObject(HeroSkin.Hunter).lv);
        game.Play(0.4);
        Assert.True(popup.Presenting);
        // Touching the panel while it is presenting cuts the show short, yet the popup must still
        // close and the level text be refreshed.
        popup.PanelTouched();
        game.Play(3);
        Assert.False(popup.Presenting);
        Assert.False(popup.NowThisPanelShow);
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == CompanionTexts.Level(2)
        );
        // One step from level 1 costs 2 pieces and 5 stones, so 20 and 100 become 18 and 95; a
        // second charge would lower them further.
        Assert.Equal(
            (2, 18, 95),
            (
                Skins.getSkinObject(HeroSkin.Hunter).lv,
                Skins.getSkinObject(HeroSkin.Hunter).pieceCount,
                CurrencyData.current.skinStone
            )
        );
    }

    [Fact]
    public void The_developer_preset_of_the_worn_skin_feeds_the_hero_at_once()
    {
        using var game = TestGame.Launch(
            settings: new Dictionary<string, string>
            {
                ["devMode"] = "true",
                ["setHeroSkin"] = "true",
                ["heroSkin"] = nameof(HeroSkin.Carrot),
            }
        );
        Skins.AddSkinPiece(HeroSkin.Carrot, 1);
        game.StartPlaying();
        var stamina = Hero.stamina;
        // The test never calls WearOrTakeOff: the preset in the settings has to put Carrot on
        // while the game plays. Stamina is noted before this wait, so that the rise can be
        // measured.
        game.PlayUntil(() => HeroSaveData.current.currentSkin == HeroSkin.Carrot, 10);
        Assert.Equal(
            SkinStaticData.getSkillValue(HeroSkinSkill.stamina, 1),
            Skins.SkillValue(HeroSkinSkill.stamina, "")
        );
        Assert.True(Hero.stamina > stamina);
    }
}
