namespace Arcanith.Dev;

/// <summary>
/// How a player reaches each panel. A panel that shows something (an item, a reward, a dialog's question) is opened
/// the way the game opens it, on the prepared bag; any other panel opens as a drill-down, so that a panel added later
/// joins the walk by itself.
/// </summary>
internal static class PanelOpeners
{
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
        [typeof(MissionTotalControl)] = _ => MissionTotalControl.current.Show(true),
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
}
