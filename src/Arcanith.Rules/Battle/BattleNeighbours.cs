namespace Arcanith.Game;

/// <summary>
/// What the hero's and the enemy's status ask of the battle field that shows them, which registers it: the hero's
/// own status, the round's element, and the moments the fighters' figures and sounds follow. A hook nobody
/// registered does nothing; the hero's status is there once the field has built its hero.
/// </summary>
public sealed class BattleNeighbours
{
    /// <summary>The status of the hero on the field (not the comparison copy nor the summon battle's heroes).</summary>
    public Func<HeroStatus?> Hero { get; set; } = static () => null;

    /// <summary>The element of the round being fought.</summary>
    public Func<EnemyElement> RoundElement { get; set; } = static () => default;

    /// <summary>A sound of the battle plays.</summary>
    public Action<SfxEffect> Sound { get; set; } = static _ => { };

    /// <summary>The hero's status effect changed: its figure shows it.</summary>
    public Action<CharacterStateData.state> HeroStateShown { get; set; } = static _ => { };

    /// <summary>The hero's attack speed changed: its figure attacks at the new pace.</summary>
    public Action HeroAttackSpeedChanged { get; set; } = static () => { };

    /// <summary>The hero's weapon is of this category: its figure attacks the way the weapon does.</summary>
    public Action<Items.Category> HeroWeaponCategory { get; set; } = static _ => { };

    /// <summary>How the hero's figure attacks, by name, for the arena's record.</summary>
    public Func<string> HeroAttackType { get; set; } = static () => "";

    /// <summary>A worn weapon is drawn in the hero's hand.</summary>
    public Action<SavedItemObject> WeaponWorn { get; set; } = static _ => { };

    /// <summary>The hero's hand is empty again.</summary>
    public Action WeaponTakenOff { get; set; } = static () => { };

    /// <summary>The enemy's status effect changed: its figure shows it.</summary>
    public Action<CharacterStateData.state> EnemyStateShown { get; set; } = static _ => { };

    /// <summary>The enemy resists the hero's drain, or not: the field shows its mark.</summary>
    public Action<bool> EnemyDrainResistance { get; set; } = static _ => { };

    /// <summary>The enemy (a boss when true) is paralysed: its figure slows.</summary>
    public Action<bool> EnemyParalysed { get; set; } = static _ => { };

    /// <summary>The enemy (a boss when true) is frozen: its figure stops.</summary>
    public Action<bool> EnemyFrozen { get; set; } = static _ => { };

    /// <summary>The enemy's effect (this one) ended, a boss's when true: its figure moves again.</summary>
    public Action<CharacterStateData.state, bool> EnemyStateEnded { get; set; } = static (_, _) => { };

    /// <summary>The ranking mage shows its element.</summary>
    public Action<EnemyElement> MageElementShown { get; set; } = static _ => { };

    /// <summary>The summoner the player chose to fight.</summary>
    public Func<Summoner> SelectedSummoner { get; set; } = static () => default;

    public static BattleNeighbours Hooks => Application.Current.State<BattleNeighbours>();

    public static void PlaySound(SfxEffect sound) => Hooks.Sound(sound);
}
