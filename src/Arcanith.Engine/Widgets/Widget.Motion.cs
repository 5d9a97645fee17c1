namespace Arcanith.Engine;

public partial class Widget
{
    private Runner? runner;

    /// <summary>
    /// Runs a routine for this widget, such as a repeat or a glide. It runs while the widget is in the scene and
    /// waits in whatever time its steps ask for: real time keeps a widget lively while the game is paused.
    /// </summary>
    protected Routine Run(IEnumerable<Wait> steps) => (runner ??= Attach(new Runner())).StartRoutine(steps);

    private sealed class Runner : Component;
}
