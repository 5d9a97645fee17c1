namespace Arcanith.Game;

/// <summary>The summoner dungeon, whose dropped gem moves with the other drops.</summary>
public sealed class SummonerUIControl : Component
{
    public static SummonerUIControl current => Scene.Active.Get<SummonerUIControl>();

    public SummonerGemDropObject? DropObject { get; set; }
}

/// <summary>The summon gem lying on the field.</summary>
public sealed class SummonerGemDropObject : Component
{
    public void ItemMove(float speed, float heroXPos) { }
}
