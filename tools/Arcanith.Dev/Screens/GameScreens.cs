namespace Arcanith.Dev;

/// <summary>
/// The whole game in one language, played as a player would: the login, the main screen and each of its tabs,
/// every panel of the scene, the places of the field and the bosses' fights. Each screen is checked as it is shot.
/// </summary>
internal sealed class GameScreens(string folder, Local language)
{
    public const int Width = 720;
    public const int Height = 1280;

    private readonly string key = ((Localize.LocaleKey)language).ToString();
    private ScreenCheck check = null!;

    public List<string> Faults { get; } = [];

    internal static Save HeardTheGuide => Saves.With((ChairmanControl.category, "tutorialnum", "8"));

    public void Paint()
    {
        // A player who has heard the guide out: the guide's talk box would cover the fights behind it.
        using (var game = Launch(HeardTheGuide))
        {
            Login(game);
            PreparedBag.Fill();
            game.Play(90);
            Shoot(game, "main");
            WearPet(game);
            Pages(game);
            CompanionPages(game);
            ShopTabs(game);
            Categories(game);
            Exchanges(game);
            Panels(game);
            MissionTabs(game);
            ArenaDuel(game);
            ChestShow(game);
            Places(game);
            FullBag(game);
        }
        foreach (var boss in Enum.GetValues<Boss>())
            BossFight(boss);
        SummonBattleFight();
        GuideGreets();
    }

    /// <summary>A grown pet worn: it flies in beside the hero and idles there, and the pet page shows it.</summary>
    private void WearPet(TestGame game)
    {
        var pets = PetData.current;
        pets.AddPetPiece(Pet.vermilionBird, 5);
        var record = pets.getPetData(Pet.vermilionBird);
        record.lv = 12;
        pets.SetPetData(record);
        pets.EquipPet(pets.getPetData(Pet.vermilionBird));
        game.Play(4);
        Shoot(game, "main-pet");
    }

    /// <summary>A new player's first fight, where the guide walks in and says his first line.</summary>
    private void GuideGreets()
    {
        using var game = Launch();
        Login(game);
        var guide = ChairmanControl.current;
        guide.TutorialStart();
        game.PlayUntil(() => guide.Talking, 10);
        game.Play(1.5);
        Shoot(game, "guide");
    }

    private TestGame Launch(Save? save = null)
    {
        var system = Localize.LanguageTag(language) + "-XX";
        var game = save is null
            ? TestGame.Launch(systemLanguage: system)
            : TestGame.Launch(save, systemLanguage: system);
        game.App.Display.Resize(Width, Height);
        check = new ScreenCheck();
        Localize.current.Choose(language);
        return game;
    }

    /// <summary>The login screen, the consent to the terms where the game asks for it, and the start.</summary>
    private void Login(TestGame game)
    {
        var login = LogInControl.current;
        game.PlayUntil(() => login.GuestLogInBtn || login.StartBtnObject);
        game.Play(1);
        Shoot(game, "login");
        if (!login.StartBtnObject)
        {
            game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
            game.PlayUntil(() => login.StartBtnObject || PolicyControl.current.NowThisPanelShow);
            if (PolicyControl.current.NowThisPanelShow)
            {
                game.Play(1);
                Shoot(game, "consent");
            }
        }
        game.StartPlaying();
    }

    private void Pages(TestGame game)
    {
        var screen = MainScreenControl.current;
        for (var page = 0; page < screen.PageCount; page++)
        {
            screen.ShowPage(page);
            game.Play(0.5);
            Shoot(game, $"page-{page + 1}");
        }
        screen.ShowPage(0);
    }

    /// <summary>
    /// The companions' pages: the pets, the skins with one worn, a few charms owned and worn, the buffs with coins to
    /// spend and a collection set ready.
    /// </summary>
    private void CompanionPages(TestGame game)
    {
        foreach (var charm in new[] { Charm.Ginseng, Charm.IdeaRing, Charm.LuxuryWatch, Charm.WayOfTheDragon })
        {
            CharmStaticData.current.AddCardCount(charm, 3);
            CharmData.current.EquipCharm(charm);
        }
        PetData.current.AddPetPiece(Pet.panda, 3);
        var worn = PanelOpeners.Skin30(HeroSkin.whiteKnight);
        PanelOpeners.Skin30(HeroSkin.Hunter);
        SkinRules.WearOrTakeOff(HeroSkinData.current, worn);
        SkinPetBuffData.current.SetLv(SkinPetBuff.increaseATP, 3);
        game.Tap("companions");
        game.Play(1);
        foreach (var page in new[] { "skins", "charms", "buffs", "collection", "pets" })
        {
            game.Tap("companions " + page);
            game.Play(1);
            Shoot(game, "companions-" + page);
        }
        // The option change shows a skin's skills and set skill in place of a pet's.
        SkinExplainControl.current.ShowSkin(worn);
        game.Play(0.5);
        SkinExplainControl.current.OptionChangeBtnClicked();
        game.Play(0.5);
        Shoot(game, "skin-option");
        CloseAll(game);
        MainScreenControl.current.ShowPage(0);
        game.Play(0.5);
    }

    /// <summary>The shop on each of its own tabs, the packages' scrolled to its end as well.</summary>
    private void ShopTabs(TestGame game)
    {
        game.Tap("shop tab");
        game.Play(0.5);
        foreach (var tab in Enum.GetValues<ShopTab>())
        {
            game.Tap("shop " + tab);
            game.Play(0.5);
            Shoot(game, "shop-" + tab);
        }
        game.Tap("shop " + ShopTab.packages);
        game.Play(0.5);
        game.Drag(ShopPetSkinBoxUIControl.current.PromotionCell.Name!, new Vector2(0, -1400));
        game.Play(1);
        Shoot(game, "shop-packages-end");
        game.Tap("shop " + ShopTab.boxes);
        MainScreenControl.current.ShowPage(0);
        game.Play(0.5);
    }

    /// <summary>The bag on each of its categories, whose row names the group's categories, and the gems' options.</summary>
    private void Categories(TestGame game)
    {
        var toggle = ItemSelectToggleControl.current;
        foreach (var category in Enum.GetValues<Items.UICategory>())
        {
            toggle.changeCategory(category);
            game.Play(0.5);
            Shoot(game, "bag-" + category);
        }
        // The gems with their options shown, four to a line: the gem's place read with every option a gem rolls, at
        // the most it reaches, and shot with its own.
        toggle.changeCategory(Items.UICategory.gem);
        game.Play(0.5);
        InventoryControl.current.GemInfoBtnClicked();
        game.Play(1);
        var store = ItemSavedData.current;
        var own = store.getItem(PreparedBag.Gem.itemId).itemOptions;
        var options = ItemOptionData.current.gemDatas.Concat(ItemOptionData.current.setGemDatas);
        foreach (var row in options.DistinctBy(row => row.key))
        {
            var gem = store.getItem(PreparedBag.Gem.itemId);
            gem.itemOptions = [new(Items.Parse<Items.Option>(row.key), Items.OptionGrade.row, false, row.max)];
            store.ItemDataChange(gem);
            game.Play(0.2);
            Look(game, "bag-gem-info " + row.key);
        }
        var shown = store.getItem(PreparedBag.Gem.itemId);
        shown.itemOptions = own;
        store.ItemDataChange(shown);
        game.Play(0.5);
        Shoot(game, "bag-gem-info");
        InventoryControl.current.GemInfoBtnClicked();
        game.Play(0.5);
        toggle.changeCategory(Items.UICategory.sword);
        game.Play(0.5);
    }

    /// <summary>The enhancement gems' exchange from each of the three, whose rows name the other two.</summary>
    private void Exchanges(TestGame game)
    {
        foreach (var gem in new[] { CurrencyType.gem_enhance_defence, CurrencyType.gem_enhance_acce })
        {
            EnhanceExchangeGemControl.current.Show(gem);
            game.Play(0.5);
            Shoot(game, "exchange-" + gem);
            CloseAll(game);
        }
    }

    /// <summary>Every panel the scene holds, each opened on its own over the main screen.</summary>
    private void Panels(TestGame game)
    {
        foreach (var panel in UIPanelControl.current.panels.OrderBy(panel => panel.GetType().Name).ToList())
        {
            var name = panel.GetType().Name;
            try
            {
                // The game may close a panel by itself as it plays (the enemy's explanation goes with the enemy).
                for (var attempt = 0; attempt < 3 && !panel.NowThisPanelShow; attempt++)
                {
                    CloseAll(game);
                    PanelOpeners.Open(game, panel);
                    game.Play(0.5);
                }
            }
            catch (Exception failure)
            {
                Fault(name, $"failed to open: {failure.GetType().Name}: {failure.Message}");
                continue;
            }
            if (!panel.NowThisPanelShow)
            {
                Fault(name, "was never reached: it did not open");
                continue;
            }
            Shoot(game, "panel-" + name);
        }
        CloseAll(game);
    }

    /// <summary>
    /// The mission window on each of its tabs, with goals done and steps under way: a contract running beside those
    /// on sale, and the growth ladders of the first tier, shown again scrolled down to them.
    /// </summary>
    private void MissionTabs(TestGame game)
    {
        FirstMissionData.complete(FirstMission.tutorialEnd);
        FirstMissionData.complete(FirstMission.speedUp);
        DailyMissionData.SetValue(DailyMission.enemyKill, 60);
        TimeMissionData.SetMissionValue(TimeMission.enhanceItem, 4);
        MainScene.DeliverMissionProduct(TimeMissionData.ContractProductId(TimeMissionKey.attendanceSmall_c));
        MainScene.DeliverMissionProduct(GrowthMissionData.StoreKey(1));
        CloseAll(game);
        game.Play(4); // the goals' toasts fade

        foreach (var tab in Enum.GetValues<MissionTotalControl.Tab>())
        {
            MissionTotalControl.current.ShowTab(tab);
            game.Play(0.6);
            Shoot(game, "missions-" + tab);
        }
        MissionTotalControl.current.ShowTab(MissionTotalControl.Tab.contract);
        game.Play(0.6);
        game.Wheel("missions list", 20);
        game.Play(0.6);
        Shoot(game, "missions-growth");
        // The guild's missions under the daily ones, first without a guild, then as a member.
        MyGuildData.current._makeData(new System.Text.Json.Nodes.JsonObject { ["result"] = "notExist" });
        MissionTotalControl.current.ShowTab(MissionTotalControl.Tab.daily);
        game.Play(0.6);
        game.Wheel("missions list", 20);
        game.Play(0.6);
        Shoot(game, "missions-daily-guild-none");
        PanelOpeners.GuildMember();
        game.Play(0.6);
        game.Wheel("missions list", 20);
        game.Play(0.6);
        Shoot(game, "missions-daily-guild");
        CloseAll(game);
        // The guild's other tabs for a player with none, high enough to found one: the server's guilds, and the form.
        MyGuildData.current._makeData(new System.Text.Json.Nodes.JsonObject { ["result"] = "notExist" });
        var position = BasicData.UserPosition;
        BasicData.UserPosition = GuildFounding.FoundPosition;
        foreach (
            var (tab, name) in new[]
            {
                (GuildUIControl.Tab.findGuild, "guild-find"),
                (GuildUIControl.Tab.manageGuild, "guild-found"),
            }
        )
        {
            GuildUIControl.current.ShowTab(tab);
            game.Play(1);
            Shoot(game, name);
        }
        BasicData.UserPosition = position;
        CloseAll(game);
    }

    /// <summary>A duel on the field: the ready show, the blows, then the first sudden death.</summary>
    private void ArenaDuel(TestGame game)
    {
        if (ArenaRecord.Read(HeroStatus.hero.GetHeroPvPStat().ToJson()) is not { } own)
        {
            Fault("arena-duel", "the hero's record does not read back");
            return;
        }
        var duel = new PvPDuel(
            PvPStatus.From(own, 40),
            PvPStatus.From(own, 40),
            static (kind, speed) =>
                FormulaData.attackFrameRate(Items.Parse(kind, HeroControl.attackType.sword), (int)speed),
            new RandomSource(7)
        );
        var view = ArenaDuelView.current;
        view.Show(duel, 12, "Guest4821", 17, "Sparring Knight [bot]", PvPUIControl.ReadyShowSeconds + 0.2f);
        game.Play(0.9);
        Shoot(game, "arena-ready");
        game.Play(1);
        view.FightStart();
        for (var frame = 0; frame < 60 * 22 && duel.Outcome is null; frame++)
        {
            duel.Advance(1 / 60f);
            view.Play(duel.TakeMoments());
            game.Play(1 / 60.0);
            if (frame == 60 * 4)
                Shoot(game, "arena-duel");
        }
        game.Play(0.6);
        Shoot(game, "arena-sudden-death");
        view.End();
        game.Play(2);
    }

    /// <summary>
    /// A summon battle of four members, started from the party editor in developer mode: the party coming down, then
    /// the fight after the boss's first blow; left by entering the training dungeon.
    /// </summary>
    private void SummonBattleFight()
    {
        using var game = Launch(HeardTheGuide);
        game.StartPlaying();
        game.Play(5);
        PanelOpeners.SummonParty();
        var data = SummonSkinPetData.current;
        foreach (
            var (place, skin) in new[]
            {
                (2, HeroSkin.Assassin),
                (3, HeroSkin.Carrot),
                (4, HeroSkin.darkKnight),
                (5, HeroSkin.Hunter),
            }
        )
        {
            HeroSkinData.current.Records[(int)skin].lv = 5 + place;
            data.SetSkin(0, place, skin.ToString());
        }
        HeroSkinData.current.MakeData();
        var control = SummonUIControl.current;
        if (!control.StartBattleBtnClicked())
        {
            Fault("summon-battle", "the start was refused");
            return;
        }
        game.PlayUntil(() => SummonBattleView.current.Showing, 120);
        game.Play(SummonUIControl.SpawnDelay + SummonBattle.FirstLanding + 0.3);
        Shoot(game, "summon-battle-landing");
        game.PlayUntil(() => control.Battle is not { } battle || battle.Time > 6, 30);
        Shoot(game, "summon-battle");
        game.PlayUntil(
            () =>
                control.Battle is not { } battle
                || battle.End is not null
                || battle.Time > SummonBattle.BossAttackEvery + 0.4,
            30
        );
        Shoot(game, "summon-battle-blow");
        DungeonControl.current.SandBagDungeonEnterBtnClicked();
        game.Play(2);
    }

    /// <summary>A rare pet box opening: the chest's burst with its card, the card turned, and the results.</summary>
    private void ChestShow(TestGame game)
    {
        CurrencyData.current.AddFairystone(FormulaData.rareBox, FairystoneReason.devTest);
        BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.rare);
        game.Play(0.35);
        Shoot(game, "chest-shake");
        game.Play(ChestRewardEffectObject.OpenMoment - 0.2);
        Shoot(game, "chest-open");
        game.Play(1);
        Shoot(game, "chest-card");
        ChestControl.current.SkipBtnClicked();
        game.Play(2);
        Shoot(game, "chest-results");
        ChestResultControl.current.ResultClose();
        game.Play(1);
    }

    /// <summary>Closes every panel, those opened with the back key refused as well.</summary>
    private static void CloseAll(TestGame game)
    {
        // A reward waits to be collected, as a player must.
        if (SpecialItemGetControl.current.nowShow)
        {
            SpecialItemGetControl.current.OkBtnClicked();
            game.Play(2);
        }
        UIPanelControl.current.HideAllUIPanelBack();
        foreach (var open in UIPanelControl.current.panels.Where(panel => panel.NowThisPanelShow).ToList())
            open.HideUI();
        game.Play(0.6);
    }

    /// <summary>The nine places and the training yard, and each weather, behind the fight.</summary>
    private void Places(TestGame game)
    {
        var background = BackgroundControl.current;
        for (var place = 0; place < BattleField.Places.Length; place++)
        {
            background.SetBackground(place);
            game.Play(0.5);
            Shoot(game, $"place-{place + 1}-{BattleField.Places[place]}");
        }
        background.SetSandBagBackground();
        game.Play(0.5);
        Shoot(game, "place-" + BattleField.TrainingPlace);
        background.SetBackground(0);
        foreach (var weather in BackgroundWeather.current.weatherObjects)
        {
            BackgroundWeather.current.Off();
            weather.On();
            game.Play(3);
            Shoot(game, "weather-" + weather.weather);
        }
        BackgroundWeather.current.Off();
    }

    /// <summary>
    /// The bag full and the hero waiting, at the narrow and the wide window: the field's card over the bag's page, and
    /// the bag's tab marked from the other tab.
    /// </summary>
    private void FullBag(TestGame game)
    {
        PreparedBag.FillToCapacity();
        game.PlayUntil(() => InventoryFullAlert.current.IsShowing, 10);
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            game.App.Display.Resize(width, height);
            game.Play(1);
            Shoot(game, $"bag-full-{width}");
        }
        game.Tap(TutorialTargets.levelTab);
        game.Play(1);
        Shoot(game, "bag-full-1080-other-tab");
        InventoryControl.current.ShowBagTab();
        game.App.Display.Resize(Width, Height);
    }

    /// <summary>A boss's floor from its warning to the fight, shot as the fight begins.</summary>
    private void BossFight(Boss boss)
    {
        using var game = Launch(HeardTheGuide);
        game.ReachStartButton();
        // The bag under the fight is a player's who has come this far.
        PreparedBag.Fill();
        var floor = 10 * ((int)boss + 1);
        BasicData.currentStage = floor;
        var dev = GameControl.current;
        dev.isDevMode = true;
        dev.setSmallStage = true;
        dev.smallStage = 10;
        // Blows that do not fell the hero at once: the fight, not the hero's fall, is the picture.
        dev.setEnemyAtp = true;
        dev.enmeyAtp = 1;
        game.Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
        game.PlayUntil(() => BossShowEffect.current.BossAlert.Active, 10);
        // Just after the boss falls or shines into its place.
        game.Play(3.4);
        Shoot(game, $"boss-{(int)boss + 1}-{boss}-entrance");
        game.PlayUntil(() => HeroControl.current.nowAttakCoroutine, 10);
        game.Play(0.5);
        Shoot(game, $"boss-{(int)boss + 1}-{boss}");
    }

    private void Shoot(TestGame game, string name)
    {
        var path = Path.Combine(folder, $"{name}-{key}.png");
        game.Screenshot(path);
        Look(game, name);
    }

    /// <summary>Checks the screen as it stands, painted but not written.</summary>
    private void Look(TestGame game, string name)
    {
        using (game.App.Display.Snapshot()) { }
        check.Look(game.App, name);
        Faults.AddRange(check.Faults.Select(fault => $"{key} {fault}"));
        check.Faults.Clear();
    }

    private void Fault(string screen, string fault) => Faults.Add($"{key} {screen}: {fault}");
}
