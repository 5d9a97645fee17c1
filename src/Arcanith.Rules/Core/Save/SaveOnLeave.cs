namespace Arcanith.Game;

/// <summary>
/// Saves on pause and quit. It joins the scene last, so its callbacks come after every other component's: the
/// pause time that the clock records, and whatever else a component writes as the game leaves, are in the save.
/// </summary>
internal sealed class SaveOnLeave : Component
{
    protected override void OnPause(bool paused) => Scene.Active.Find<SaveData>()?.PauseSave();

    protected override void OnQuit() => Scene.Active.Find<SaveData>()?.ApplicationQuit();
}
