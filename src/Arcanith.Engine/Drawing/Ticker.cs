namespace Arcanith.Engine;

/// <summary>Gives a node that moves by itself an update on every step of game time while it is in the scene.</summary>
public sealed class Ticker(Action<float> tick) : Component
{
    protected internal override void Update() => tick(Clock.Delta);
}
