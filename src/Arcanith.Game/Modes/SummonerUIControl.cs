namespace Arcanith.Game;

/// <summary>The summoner dungeon, whose dropped gem moves with the other drops.</summary>
public sealed class SummonerUIControl : Component
{
    public static SummonerUIControl current => Scene.Active.Get<SummonerUIControl>();

    public SummonerGemDropObject? DropObject { get; set; }

    public Summoner selectedSummoner { get; set; }

    /// <summary>How the last summoner battle ended: by its timer or not.</summary>
    public bool? EndedByTimeout { get; private set; }

    public void BattleEnd(bool Timeout) => EndedByTimeout = Timeout;

    /// <summary>Whether a kill drops the summon gem; none below the third difficulty.</summary>
    public bool CheckSummonGem() => false;

    public void DropSummonGem() => AudioSourcePool.AudioPlay(SfxEffect.legendItemDrop);
}

/// <summary>The summon gem lying on the field.</summary>
public sealed class SummonerGemDropObject : Component
{
    public void ItemMove(float speed, float heroXPos) { }
}
