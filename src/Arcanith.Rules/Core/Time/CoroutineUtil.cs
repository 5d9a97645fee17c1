namespace Arcanith.Game;

public static class CoroutineUtil
{
    /// <summary>A wait in real time, which the game's speed-up does not hurry.</summary>
    public static Wait WaitForRealSeconds(float time) => Wait.RealSeconds(time);
}
