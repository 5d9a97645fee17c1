namespace Arcanith.Game;

/// <summary>
/// Runs, as the scene wakes and before any other component of it does, what every folder above core registers
/// with the running game: the hooks by which a rule of core tells them something or asks them a fact. A hook
/// is a property of a neighbours class (<see cref="CurrencyNeighbours"/>, <see cref="ClockNeighbours"/>,
/// <see cref="ProgressNeighbours"/>, <see cref="SaveNeighbours"/>, <see cref="PlayerNotice"/>), kept in
/// <see cref="Application.State{T}"/>; registering it again replaces it. A hook that nobody registered does nothing.
/// </summary>
public sealed class NeighbourHooks(Action register) : Component
{
    protected override void Awake() => register();
}
