namespace Arcanith.Dev;

/// <summary>
/// How a player reaches each panel. A panel that shows something (an item, a reward, a dialog's question) is opened
/// the way the game opens it, on the prepared bag; any other panel opens as a drill-down, so that a panel added later
/// joins the walk by itself.
/// </summary>
internal static class PanelOpeners
{
    private static readonly System.Text.Json.Nodes.JsonObject RankingDay = System
        .Text.Json.Nodes.JsonNode.Parse(
            """
            {"result":"complete","myRanking":6,"boss":"smash","version":0,"isPlayableTime":1,"todayDamage":"18250;42775;",
             "remainCount":1,"yesterdayTotalDamage":120500,"dayCount":3,"totalDamage":163275,"element":"fire",
             "state1":"bleed","state2":"frozen"}
            """
        )!
        .AsObject();

    private static readonly Dictionary<Type, Action<TestGame>> Ways = new()
    {
        [typeof(AutoExtractControl)] = _ => AutoExtractControl.current.Show(),
        [typeof(BuffExplainView)] = _ =>
            BuffExplainView.current.ShowHeroStats(
                CharacterStateData.state.bleed,
                BattleArt.State(CharacterStateData.state.bleed)
            ),
        // The number to type is drawn as the panel opens.
        [typeof(DeleteAccountCheckControl)] = _ => DeleteAccountCheckControl.current.Show(),
        [typeof(EnemyBuffExplain)] = _ => EnemyControl.current.ElementBtnClicked(),
        [typeof(EnhanceExchangeGemControl)] = _ =>
            EnhanceExchangeGemControl.current.Show(CurrencyType.gem_enhance_weapon),
        [typeof(ExchangeInfinityGemControl)] = _ => ExchangeInfinityGemControl.current.Show(),
        [typeof(EnhanceUIControl)] = game => FromItem(game, () => ItemInfoControl.current.EnhanceBtnClicked()),
        [typeof(EnhancePopUpControl)] = game => FromItem(game, () =>
            {
                ItemInfoControl.current.EnhanceBtnClicked();
                game.Play(0.5);
                EnhancePopUpControl.current.Show();
            }),
        [typeof(EnhanceChangeControl)] = _ => EnhanceChangeControl.current.Show(),
        [typeof(EnhanceChangeItemInfo)] = game =>
        {
            EnhanceChangeControl.current.Show();
            game.Play(0.5);
            EnhanceChangeItemInfo.current.Show(ItemSavedData.current.getItem(PreparedBag.PainLoad.itemId));
        },
        [typeof(InfinityExtractControl)] = _ => InfinityExtractControl.current.Show(),
        [typeof(InfinityExtractItemInfo)] = game =>
        {
            InfinityExtractControl.current.Show();
            game.Play(0.5);
            InfinityExtractItemInfo.current.Show(ItemSavedData.current.getItem(PreparedBag.PainLoad.itemId));
        },
        [typeof(MythItemOptionChangeControl)] = _ =>
        {
            var myth = ItemSavedData.current.getItem(PreparedBag.Myth.itemId);
            MythItemOptionChangeControl.current.Show(
                myth,
                ItemNameControl.current.getItemName(myth),
                ItemImageContainer.current.getItemImage(myth)
            );
        },
        [typeof(EssenceCollectorUIControl)] = _ => EssenceCollectorControl.current.EssenceCollectorBtnClicked(),
        [typeof(GemInfoControl)] = _ => GemInfoControl.current.Show(PreparedBag.Gem),
        // The gems for an empty socket of the item on screen.
        [typeof(GemSelectControl)] = game => FromItem(game, () => GemSelectControl.current.Show(null)),
        [typeof(InventoryAllItemExtractControl)] = game =>
            game.Tap(TextUnit.GetText(StringFileName.defaults, "throwAll")),
        [typeof(InventoryUpgradeControl)] = game =>
            game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.bagExpand)),
        [typeof(ItemInfoControl)] = game => FromItem(game, () => { }),
        [typeof(ItemDicUIControl)] = _ => ItemDicUIControl.current.Show(true),
        [typeof(itemDicOptionControl)] = game =>
        {
            ItemDicUIControl.current.Show(true);
            game.Play(0.5);
            ItemDicUIControl.current.CellClicked(0);
        },
        [typeof(MenuControl)] = _ => MenuControl.current.Show(),
        // The ranking panel of a third day with two attempts, the second the best.
        [typeof(RankingUIControl)] = _ =>
        {
            RankingData.current.Apply(RankingDay, BuildEdition.current.Version);
            RankingUIControl.current.show();
        },
        [typeof(RankingBossTextInfoControl)] = _ =>
        {
            RankingData.current.Apply(RankingDay, BuildEdition.current.Version);
            RankingBossTextInfoControl.current.Show();
        },
        [typeof(RankingResultUIControl)] = _ =>
        {
            RankingData.current.Apply(RankingDay, BuildEdition.current.Version);
            RankingResultUIControl.current.Show(42775);
        },
        [typeof(RankingShowControl)] = _ => RankingShowControl.current.Show(true),
        [typeof(SummonerUIControl)] = _ => SummonerUIControl.current.ShowPage(),
        [typeof(SummonLvSelectControl)] = _ => SummonLvSelectControl.current.Show(1),
        // A party of two skins, one with a pet, in developer mode.
        [typeof(SummonUIControl)] = _ => SummonParty().Show(),
        [typeof(SummonSelectUIControl)] = _ =>
        {
            SummonParty();
            SummonSelectUIControl.current.ShowSkin();
            SummonSelectUIControl.current.ShowSkinExplain(HeroSkinData.current.Records[(int)HeroSkin.Assassin].Copy());
        },
        // A fight left at a tenth of the summoner's hit points when its time ran out.
        [typeof(SummonerResultControl)] = _ =>
        {
            var fight = new SummonerFight(SummonData.current.GetObjectByLv(1));
            fight.SetGauge(0.1f);
            fight.End(timeout: true);
            SummonerResultControl.current.Show(fight);
        },
        [typeof(DifficultyMoveControl)] = _ => DifficultyMoveControl.current.Show(),
        [typeof(MissionTotalControl)] = _ => MissionTotalControl.current.Show(true),
        // A member of a guild with some coins, on the guild's buffs.
        [typeof(GuildUIControl)] = _ =>
        {
            GuildMember();
            GuildUIControl.current.ShowTab(GuildUIControl.Tab.guildBuff);
        },
        // A pass two levels and a half along, its first level claimed on the normal side.
        [typeof(BattlePassUIControl)] = _ =>
        {
            BattlePassData.CurrentStarCount = Math.Max(BattlePassData.CurrentStarCount, 25);
            BattlePassData.RewardObjects[0].normalRewardReceived = true;
            BattlePassUIControl.current.Show();
        },
        [typeof(BattlePassChanceInfo)] = _ => BattlePassChanceInfo.current.ShowGoldBox(),
        [typeof(BattlePassPurchaseControl)] = _ => BattlePassPurchaseControl.current.Show(),
        [typeof(DailyRewardUIControl)] = _ => DailyRewardUIControl.current.Show(),
        [typeof(ShopBoxOpenUI)] = _ => ShopBoxOpenUI.current.Show(BoxSort.pet, SkinPetBoxGrade.rare),
        [typeof(ShopBoxChanceUI)] = _ => ShopBoxChanceUI.current.ShowCharm(SkinPetBoxGrade.rare),
        // The first boss of the first difficulty: the offer's panel opens a few seconds after the kill.
        [typeof(PromotionPackageControl)] = game =>
        {
            PromotionPackageData.BossClear(PromotionPackageData._bossStages[0]);
            game.Play(PromotionPackageData.PanelDelay + 0.5);
        },
        // An offer started now; a game without charms of its own is given one myth charm for it.
        [typeof(CharmPackageUIControl)] = _ =>
        {
            var hooks = ChestCompanions.Hooks;
            if (hooks.Charms(CharmGrade.myth).Count == 0)
                hooks.Charms = grade => grade == CharmGrade.myth ? ["myth"] : [];
            CharmPackageData.current.TestStart();
            CharmPackageUIControl.current.Show();
        },
        // The first start of a day of the Christmas event, which the walk's server does not run.
        [typeof(XMasPackageEventView)] = _ =>
        {
            GameData.isXmas = true;
            XMasPackageEventView.EndDateStrings = ["2099", "1", "6"];
            XMasPackageEventView.current!.Show();
            GameData.isXmas = false;
        },
        [typeof(RandomStorePurchaseControl)] = _ => RandomStorePurchaseControl.current.Show(RandSide.pet, 0),
        [typeof(ShopItemGetEffect)] = _ =>
            ShopItemGetEffect.current.Show(StoreStaticData.ProductId("permernentspeedpack"), doubled: false),
        [typeof(StoreStandInUI)] = _ => StoreControl.current.PurchaseItem(StoreStaticData.ProductId("fairystone3")),
        [typeof(PopUp)] = game => game.Press(Key.Escape),
        // A season half fought: a gold tier, a few results and a full history.
        [typeof(PvPUIControl)] = _ =>
        {
            var d = PvPData.current;
            (d.Tier, d.Rank, d.Score, d.WinCount, d.LoseCount, d.DrawCount) = (12, 41, 845, 14, 9, 2);
            (d.TicketCount, d.nextTicketChargeTime, d.seasonEndDate) = (
                7,
                TimeStamp.value + 3 * 3600 - 754,
                TimeStamp.value + 9 * 86400 + 4000
            );
            d.pvpHistories.Clear();
            foreach (
                var (name, result, points) in new[]
                {
                    ("Sparring Knight [bot]", 1, 25),
                    ("Moonveil", 0, -12),
                    ("Ashgrove", 2, 5),
                    ("Tideborn", 1, 25),
                    ("Kestrel", 1, 25),
                }
            )
                d.pvpHistories.Add(new PVPHistory("", "", result, points, name));
            PvPUIControl.current.ShowUIDrillDown();
        },
        [typeof(PvPResultControl)] = _ =>
        {
            var d = PvPData.current;
            (d.b_score, d.Score, d.b_rank, d.Rank) = (820, 845, 44, 41);
            PvPResultControl.current.ShowResult(PvPDuel.Result.win, false, 12);
        },
        [typeof(PvPRankUpControl)] = _ => PvPRankUpControl.current.SetTier(17),
        [typeof(PVPRewardControl)] = _ => PVPRewardControl.current.Show(),
        [typeof(SettingControl)] = _ => SettingControl.current.Show(true),
        [typeof(SpecialItemGetControl)] = _ =>
            SpecialItemGetControl.current.Show(
                CurrencyType.essence,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.restTimeReward),
                125_000,
                () => { },
                () => { },
                _needAdShow: true
            ),
        // Ten eggs landed and waiting to be touched.
        [typeof(PetGachaControl)] = game =>
        {
            CurrencyData.current.AddFairystone(FormulaData.pet10Cost, default);
            PetGachaControl.current.Show();
            game.Play(0.5);
            PetGachaControl.current.GachaPet10();
            game.Play(4);
        },
        // An owned pet at level 12, with its first added option.
        [typeof(PetExplainControl)] = _ =>
        {
            var pets = PetData.current;
            pets.AddPetPiece(Pet.panda, 8);
            pets.Live(Pet.panda).lv = 12;
            pets.CheckAddedOptions(pets.Live(Pet.panda));
            PetExplainControl.current.ShowPet(Pet.panda);
        },
        // A pet at level 9 with the pieces and stones of the level-up that grows it into its third stage.
        [typeof(PetUpgradeControl)] = game =>
        {
            OwnPet(Pet.minidragon, 9, FormulaData.NeedPetPiecePerLv(9) + 6);
            CurrencyData.current.AddPetStone(FormulaData.NeedPetStonePerLv(9));
            PetExplainControl.current.ShowPet(Pet.minidragon);
            game.Play(0.5);
            PetExplainControl.current.LvUpBtnClicked();
        },
        // A pet at its top growth stage, all its pieces but one to extract.
        [typeof(PetExtractControl)] = game =>
        {
            OwnPet(Pet.blueDragon, 16, 40);
            PetExplainControl.current.ShowPet(Pet.blueDragon);
            game.Play(0.5);
            PetExplainControl.current.ExtractBtnClicked();
            game.Play(0.5);
            PetExtractControl.current.MaxBtnClicked();
        },
        // A pet at level 30 with its three added options, changed twice since its last reset.
        [typeof(PetSkinRandOptionUIControl)] = game =>
        {
            var pets = PetData.current;
            pets.AddPetPiece(Pet.salamander, 1);
            pets.Live(Pet.salamander).lv = 30;
            pets.Live(Pet.salamander).OptionChangeCount = 2;
            pets.CheckAddedOptions(pets.Live(Pet.salamander));
            PetExplainControl.current.ShowPet(Pet.salamander);
            game.Play(0.5);
            PetExplainControl.current.OptionChangeBtnClicked();
        },
        // An owned myth charm with cards to spare, worn in the first loadout.
        [typeof(CharmExplainControl)] = _ =>
        {
            OwnCharm(Charm.WayOfTheDragon, 6);
            CharmData.current.EquipCharm(Charm.WayOfTheDragon);
            CharmExplainControl.current.Show(Charm.WayOfTheDragon);
        },
        [typeof(CharmUpgradeControl)] = game =>
        {
            OwnCharm(Charm.EternalBracelet, 6);
            CurrencyData.current.AddCharmStone(5000);
            CharmExplainControl.current.Show(Charm.EternalBracelet);
            game.Play(0.5);
            CharmExplainControl.current.LvUpBtnClicked();
        },
        [typeof(CharmExtractControl)] = game =>
        {
            OwnCharm(Charm.MastersUniform, 12);
            CharmExplainControl.current.Show(Charm.MastersUniform);
            game.Play(0.5);
            CharmExplainControl.current.ExtractBtnClicked();
            game.Play(0.5);
            CharmExtractControl.current.PlusBtnClicked();
        },
        // A worn skin at level 30 with its set skill and three added options, and enough to level it.
        [typeof(SkinExplainControl)] = _ => SkinExplainControl.current.ShowSkin(Skin30(HeroSkin.Valkyrie)),
        [typeof(SkinUpgradeControl)] = game =>
        {
            SkinExplainControl.current.ShowSkin(Skin30(HeroSkin.Dragonic));
            game.Play(0.5);
            SkinExplainControl.current.UpgradeBtnClicked();
        },
        [typeof(SkinExtractControl)] = game =>
        {
            SkinExplainControl.current.ShowSkin(Skin30(HeroSkin.Anubis));
            game.Play(0.5);
            SkinExplainControl.current.ExtractBtnClicked();
            game.Play(0.5);
            SkinExtractControl.current.MaxBtnClicked();
        },
        // A buff raised twice in the current slot.
        [typeof(SkinPetBuffLvUpUIControl)] = _ =>
        {
            Skin30(HeroSkin.Angelic);
            SkinPetBuffData.current.SetLv(SkinPetBuff.hpDrainResistance, 2);
            SkinPetBuffLvUpUIControl.current.Show(SkinPetBuff.hpDrainResistance);
        },
        [typeof(SpeedUpUIControl)] = _ => SpeedUpUIControl.current.Show(),
        [typeof(StatusEquipUIControl)] = _ => StatusEquipUIControl.current.Show(),
        [typeof(StatusEquipDetailControl)] = game =>
        {
            StatusEquipUIControl.current.Show();
            game.Play(0.5);
            StatusEquipDetailControl.current.Show();
        },
        [typeof(VideoNotice)] = game =>
        {
            var movie = Path.Combine(game.DataFolder, "notice.webp");
            File.WriteAllBytes(movie, Movies.Webp());
            VideoNotice.current.Play(movie);
        },
        [typeof(ChatAreaControl)] = game =>
        {
            ChatScreens.Talk(game);
            ChatAreaControl.current.ShowItemInfoChat("");
        },
        [typeof(ChatItemInfoControl)] = _ =>
            ChatItemInfoControl.current.Show(SaveData.getCategoryData(PreparedBag.PainLoad.itemId).ToString(), "Ayla"),
        [typeof(ChatYellowCardControl)] = _ =>
            ChatYellowCardControl.current.Show("p1", "Mallory", "Mallory:anyone past floor 50 yet?"),
        [typeof(ChatIgnoreControl)] = _ =>
        {
            ChatIgnoreData.current.AddUser("Mallory", "p1");
            ChatIgnoreData.current.AddUser("Trent", "p2");
            ChatIgnoreControl.current.Show();
        },
        [typeof(ChatBanReportControl)] = game =>
        {
            ChatBanReportControl.current.Show();
            game.Play(1);
        },
        [typeof(TipControl)] = _ => TipControl.current.Show(true),
        [typeof(TipInfoUIControl)] = game =>
        {
            TipControl.current.Show(true);
            game.Play(0.5);
            TipControl.current.Cells[0].Clicked();
        },
        // The shield's purchase, asked for from the enhancement screen with no shield in stock.
        [typeof(UseCurrencyPopUp)] = game => FromItem(game, () =>
            {
                ItemInfoControl.current.EnhanceBtnClicked();
                game.Play(0.5);
                EnhancePopUpControl.current.Show();
                game.Play(0.5);
                EnhancePopUpControl.current.OkBtnClicked();
            }),
    };

    public static void Open(TestGame game, UIPanelBack panel)
    {
        if (Ways.TryGetValue(panel.GetType(), out var open))
            open(game);
        else
            panel.ShowUIDrillDown();
    }

    /// <summary>The item screen on the prepared legend, and then what a button of it opens.</summary>
    private static void FromItem(TestGame game, Action then)
    {
        ItemInfoControl.current.Show(ItemSavedData.current.getItem(PreparedBag.Item.itemId));
        game.Play(0.5);
        then();
    }

    private static void OwnPet(Pet pet, int lv, int pieces)
    {
        var pets = PetData.current;
        pets.AddPetPiece(pet, pieces);
        var record = pets.getPetData(pet);
        record.lv = lv;
        pets.SetPetData(record);
    }

    private static void OwnCharm(Charm charm, int cards) => CharmStaticData.current.AddCardCount(charm, cards);

    /// <summary>An owned skin at level 30, with its three added options and the pieces and stones of a level-up.</summary>
    internal static HeroSkin Skin30(HeroSkin skin)
    {
        var skins = HeroSkinData.current;
        skins.AddSkinPiece(skin, FormulaData.HeroSkinLvNeedCount(30) + 40);
        skins.Live(skin).lv = 30;
        skins.SetHeroSkinData(skins.getSkinObject(skin));
        CurrencyData.current.AddSkinStone(FormulaData.HeroSkinStoneNeedCount(30));
        CompanionNeighbours.Hooks.CoinsChanged();
        return skin;
    }

    /// <summary>Makes the player a member of a guild with some coins, a third of the way to the first kill target.</summary>
    internal static void GuildMember()
    {
        MyGuildData.current._makeData(
            new System.Text.Json.Nodes.JsonObject
            {
                ["result"] = "complete",
                ["guildName"] = "Wanderers",
                ["guildID"] = "g",
                ["masterName"] = "Rowan",
                ["masterID"] = "seed-1",
                ["guildLv"] = 3,
                ["exp"] = 900,
                ["buffCoin"] = 120,
                ["joinType"] = "free",
                ["guildMembers"] = new System.Text.Json.Nodes.JsonArray(),
            }
        );
        GuildMissionData.current.AddValue(GuildMissionKind.enemyKill, 420);
    }

    internal static SummonUIControl SummonParty()
    {
        GameControl.current.isDevMode = true;
        var skins = HeroSkinData.current;
        foreach (var (skin, lv) in new[] { (HeroSkin.Anubis, 12), (HeroSkin.Calico, 30), (HeroSkin.Assassin, 7) })
            skins.Records[(int)skin].lv = lv;
        skins.MakeData();
        PetData.current.Live(Pet.panda).lv = 20;
        var party = SummonSkinPetData.current;
        party.SetSkin(0, 0, nameof(HeroSkin.Calico));
        party.SetPet(0, 0, nameof(Pet.panda));
        party.SetSkin(0, 1, nameof(HeroSkin.Anubis));
        return SummonUIControl.current;
    }
}
