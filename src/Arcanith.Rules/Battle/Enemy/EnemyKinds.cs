namespace Arcanith.Game;

public enum EnemyType
{
    nomal,
    elite,
    boss,
    rankingBoss,
    summoner,
    summonBoss_nouse,
}

public enum EnemyElement
{
    wind,
    fire,
    earth,
    water,
}

/// <summary>The ten bosses, in the order of the floors they guard.</summary>
public enum Boss
{
    Ghoul,
    Golem,
    Balrog,
    Leviathan,
    Medusa,
    Basilisk,
    Wyvern,
    Behemoth,
    HolyKnight,
    Diablo,
}

/// <summary>The weapon's sprite set: the three plain families, then the named weapons by their item keys.</summary>
public enum WeaponImageKey
{
    Sword,
    Hammer,
    Dagger,
    hellPlague,
    redCrescent,
    swordOfChaos,
    holyFire,
    swordOfLord,
    edgeOfSecret,
    grayNeedle,
    ravensTalon,
    blackKey,
    glacierOfEternity,
    malletOfMercy,
    skullCrusher,
    orbOfLeader,
    echoOfEarth,
    memoryDestroyer,
    honor,
    silence,
    resentment,
    kingOfSand,
    sisterOfBlood,
    guiderOfDestruction,
}

/// <summary>The kinds of ranking boss, one a day; the kind changes the boss's figures and the hero's.</summary>
public enum RankingBoss
{
    mage,
    smash,
    accuracy,
    weakPoint,
}
