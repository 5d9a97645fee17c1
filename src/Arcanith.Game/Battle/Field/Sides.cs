namespace Arcanith.Game;

/// <summary>What the field gives the hero: its animators, places, gauge, effects and overlays.</summary>
internal sealed record HeroSide(
    SpriteAnimator Body,
    SpriteAnimator Weapon,
    Node Figure,
    Vector2 SpawnPos,
    Vector2 AttackPos,
    HpGauge Gauge,
    FlashEffect HitEffect,
    FlashEffect CriticalEffect,
    FlashEffect PickEffect,
    FlashEffect SkinEffect,
    StateAura Bleed,
    StateAura Paralysis,
    StateAura Blind,
    SpriteAnimator Frozen,
    SpriteNode StateIcon,
    Func<string, int> HitFrame
);

/// <summary>What the field gives the enemy side.</summary>
internal sealed record EnemySide(
    Node Slot,
    Vector2 SpawnPos,
    Vector2 FightPos,
    HpGauge Gauge,
    FlashEffect DieEffect,
    FlashEffect BossDieEffect,
    FlashEffect HeroHitEffect,
    FlashEffect HeroHitCriticalEffect,
    Node Mask,
    StateAura Bleed,
    StateAura Paralysis,
    StateAura Blind,
    SpriteAnimator Frozen,
    SpriteNode ElementIcon,
    SpriteNode StateIcon,
    Node DrainResistIcon,
    MonsterObjectControl[] Monsters,
    MonsterObjectControl[] Elites,
    BossObjectControl[] Bosses,
    EnemyMoveControl Move
);
