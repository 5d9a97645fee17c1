namespace Arcanith.Game;

/// <summary>Today's ranking boss and the score of the running battle.</summary>
public sealed class RankingData : Component
{
    public static RankingData current => Scene.Active.Get<RankingData>();

    public RankingBoss BossKey { get; set; }
    public EnemyElement BossElement { get; set; }
    public CharacterStateData.state BossState1 { get; set; } = CharacterStateData.state.blind;
    public CharacterStateData.state BossState2 { get; set; } = CharacterStateData.state.bleed;
    public long currentScore { get; set; }
}
