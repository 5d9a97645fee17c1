namespace Arcanith.Game;

/// <summary>Opens chests; the reward sink asks it to open a stage chest at once.</summary>
public sealed class ChestControl : Component
{
    public static ChestControl current => Scene.Active.Get<ChestControl>();

    /// <summary>Raised when a stage chest should be opened, for the chest screen.</summary>
    public event Action? stageChestOpenRequested;

    public void StageChestOpen() => stageChestOpenRequested?.Invoke();
}
