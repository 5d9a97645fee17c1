namespace Arcanith.Game;

/// <summary>The buffs that pets and skins give.</summary>
public enum SkinPetBuff
{
    increaseATP,
    increaseDEF,
    allElement,
    criticalDam,
    increaseHP,
    avoidHeal,
    increaseEssence,
    hpDrainResistance,
    allResistance,
    criticalRate,
}

/// <summary>The grades of charms.</summary>
public enum CharmGrade
{
    normal,
    rare,
    epic,
    myth,
}
