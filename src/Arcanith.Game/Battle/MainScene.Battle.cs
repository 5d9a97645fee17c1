/*
 * Assembles the battle part of the main scene and connects other areas of the game to it.
 * AddBattle creates the field and the components around it, while HookBattle and HookFighters fill
 * the hook tables through which currency, clock, item, mission and status code reach the fighters.
 * Delegates that need a component look it up when they are called, not when they are assigned, so
 * they follow whichever scene is active at that moment.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>The battlefield with its fighters, then the reward popup and the speed-up.</summary>
    private static void AddBattle(Scene scene)
    {
        var field = BattleField.Build(scene, scene.Root);
        field.FollowSpeedUp(scene.Add(new SpeedUpAd()));
        scene.Add(new SpecialItemEffect());
        scene.Add(new SpecialItemGetControl());
        scene.Add(new StatItemGetEffect());
        scene.Add(new SpeedUpUIControl());
        scene.Add(new BuffControl());
        scene.Add(new BuffExplainView());
        scene.Add(new EnemyBuffExplain());
    }

    private static void HookBattle()
    {
        CurrencyNeighbours.Hooks.HeroEssenceIncrease = static () => HeroControl.current.heroStatus.increaseEssence;
        // A scene without a hero gives null, and null compared with true is false, so the clock
        // hears that no battle is running instead of meeting an exception.
        ClockNeighbours.Hooks.BattleRunning = static () => Scene.Active.Find<HeroControl>()?._gameStart == true;
        ModeNeighbours.Hooks.SandbagTimeUp = static () => HeroControl.current.StopSandbagFight();
        ItemNeighbours.Hooks.Round = static () => HeroControl.current.smallStage;
        ItemNeighbours.Hooks.StatItemTaken = static (text, item) =>
            StatItemGetEffect.current.effectShow(text, ItemImageContainer.current.getItemImage(item));
        ItemNeighbours.Hooks.DoubleSpeedPass = static () => SpeedUpAd.current.PermernentDoubleSpeed;
        ItemNeighbours.Hooks.SpeedUpPass = static () => SpeedUpAd.current.PermernentSpeedUp;
        // In a scene without the popup, the null check turns the announcement into no action.
        MissionNeighbours.Hooks.Announce = static (kind, title, count, collect) =>
            Scene.Active.Find<SpecialItemGetControl>()?.Show(kind, title, count, collect, null, false);
        HookFighters(BattleNeighbours.Hooks);
    }

    /// <summary>The hero's and the enemy's status tell their figures on the field what to show.</summary>
    private static void HookFighters(BattleNeighbours hooks)
    {
        hooks.Hero = static () => HeroControl.current.heroStatus;
        hooks.RoundElement = static () => EnemyControl.current.element;
        hooks.Sound = static sound => AudioSourcePool.AudioPlay(sound);
        // The hero's status leads to the figure here; when paralysis ends, setCrowdEffect goes on
        // to SetAttackSpeed by itself.
        hooks.HeroStateShown = static state => HeroControl.current.setCrowdEffect(state);
        hooks.HeroAttackSpeedChanged = static () => HeroControl.current.SetAttackSpeed();
        hooks.HeroWeaponCategory = static category => HeroControl.current.FollowWeapon(category);
        // Hands over the enum member's name, such as "hammer", so renaming a member of attackType
        // changes the text the receiver gets.
        hooks.HeroAttackType = static () => HeroControl.current._attackType.ToString();
        hooks.WeaponWorn = static item => HeroControl.current.SetWeapon(item);
        hooks.WeaponTakenOff = static () => HeroControl.current.UnEquipWeapon();
        hooks.EnemyStateShown = static state => EnemyControl.current.setCrowdEffect(state);
        hooks.EnemyDrainResistance = static shown => EnemyControl.current.ShowDrainResistance(shown);
        hooks.EnemyParalysed = static boss => EnemyControl.current.Paralysed(boss);
        hooks.EnemyFrozen = static boss => EnemyControl.current.Frozen(boss);
        hooks.EnemyStateEnded = static (state, boss) => EnemyControl.current.StateEnded(state, boss);
        hooks.MageElementShown = static element => RankingBossTotalControl.current.MageEffect.SetAnim(element);
        hooks.SelectedSummoner = static () => SummonerUIControl.current.selectedSummoner;
    }
}
