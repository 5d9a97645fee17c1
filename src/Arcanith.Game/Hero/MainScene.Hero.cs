/*
 * Puts the hero's data, controls and panels into the main scene and connects them to the hooks of
 * the currencies, the clock, linked items and missions. AddHero fills the scene it is given.
 * HookHero assigns static callbacks that look up their component when they run, so they work on
 * the scene active at that moment. LinkedItemLines answers one of those hooks.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    // The hero's own HeroStatus sits on the hero, beside HeroControl.
    private static void AddHero(Scene scene)
    {
        scene.Add(new HeroSaveData());
        scene.Add(new HeroEquipData());
        scene.Add(new HeroStatusCompare());
        scene.Add(new EssenceStaticData());
        scene.Add(new DoubleEssenceControl());
        scene.Add(new EssenceCollectorControl());
        scene.Add(new RestTimeRewardControl());
        scene.Add(new EssenceData());
        scene.Add(new StatusExplain());
        scene.Add(new EssenceLvUpUIControl());
        scene.Add(new StatusEquipUIControl());
        scene.Add(new StatusEquipDetailControl());
        scene.Add(new EssenceCollectorUIControl());
        scene.Add(new HeroFieldButtons());
        scene.Add(new EssenceCollectorDropObject());
        scene.Add(new GameTestData());
    }

    private static void HookHero()
    {
        var currencies = CurrencyNeighbours.Hooks;
        currencies.DoubleEssenceOn = static () => DoubleEssenceControl.current.NowDouble;
        // addEvent reads the balance at once, so it waits until the currencies are bound; a
        // repeated call keeps the first subscription.
        currencies.CurrenciesBound = static () => EssenceLvUpUIControl.current.addEvent();
        currencies.DoubleEssenceGranted = static hours =>
        {
            var burning = DoubleEssenceControl.current;
            // The flag and the hours are set first, so that DoubleEventStart finds them in place.
            burning.NowDouble = true;
            burning.DoubleEventDurationHour = hours;
            burning.DoubleEventStart();
        };
        ClockNeighbours.Hooks.CameBack = static secondsAway =>
        {
            var reward = RestTimeRewardControl.current;
            reward.lestTime = secondsAway;
            reward.CheckReward();
        };
        LinkedItemHooks.Hooks.Extras = static linked => LinkedItemLines(linked);
        // Without a HeroSaveData in the active scene the level counts as 0. A mission other than
        // the three named reads StaminaLv, so one for a further stat needs its own arm.
        MissionNeighbours.Hooks.StatLevel = static stat =>
            Scene.Active.Find<HeroSaveData>() is { } hero
                ? stat switch
                {
                    GrowthMission.strenthLv => hero.StrenthLv,
                    GrowthMission.dexLv => hero.DexLv,
                    GrowthMission.intelligentLv => hero.InteligentLv,
                    _ => hero.StaminaLv,
                }
                : 0;
    }

    /// <summary>
    /// A linked item's lines that depend on the viewer: its set's bonuses lit as far as the viewer wears that set, the
    /// myth lines, the gem pair and the gems' pictures. An item key that names no set piece shows no set lines.
    /// </summary>
    private static LinkedItemExtras LinkedItemLines(ChatLinkedItem linked)
    {
        var grade = linked.Item.grade;
        // Only the set grade is looked up; a missing row becomes setItem.Empty, so Bonuses gets an
        // object and not null.
        var set =
            grade == Items.Grade.set
                ? SetItemData.current.itemDatas.Find(row => row.itemKey == linked.Item.itemKey) ?? setItem.Empty
                : setItem.Empty;
        return new LinkedItemExtras(
            ItemLines.GemPair(linked.Sockets),
            ItemLines.Myth(grade, linked.MythOptions),
            ItemLines.Bonuses(grade, set, ItemLines.WornSetCount(linked.SetKey)),
            [.. linked.Sockets.Select(ItemInfoControl.getGemImage)]
        );
    }
}
