namespace Arcanith.Game;

/// <summary>The kinds of enemy; drops and missions key on their names.</summary>
public enum EnemyType
{
    nomal,
    elite,
    boss,
    rankingBoss,
    summoner,
    summonBoss_nouse,
}
