/*
 * Keeps the text and the on/off state of the saving sign. Show starts a routine that rewrites
 * SavingText every tenth of a second until End stops it; End leaves the last text in place, so
 * SaveIconObject tells whether to show it.
 */
namespace Arcanith.Game;

/// <summary>A small "Saving" with dots that come and go, while a save is being written.</summary>
public sealed class SaveIcon : Component
{
    private const float DotTime = 0.1f;

    private Routine? _startLoading;
    private int dotCount;

    public static SaveIcon current => Scene.Active.Get<SaveIcon>();

    public string SavingText { get; private set; } = "";
    public bool SaveIconObject { get; private set; }

    public void Show()
    {
        // A second Show without End would otherwise leave two routines advancing the same
        // dotCount.
        _startLoading?.Stop();
        SaveIconObject = true;
        dotCount = 0;
        _startLoading = StartRoutine(Dots());
    }

    public void End()
    {
        _startLoading?.Stop();
        SaveIconObject = false;
    }

    private IEnumerable<Wait> Dots()
    {
        while (true)
        {
            // Counts 0, 1, 2, 3 give one, two, three and one dot, then wrap to 0, so one dot lasts
            // two steps of a 0.4 second round.
            SavingText = dotCount switch
            {
                1 => "Saving..",
                2 => "Saving...",
                _ => "Saving.",
            };
            dotCount = dotCount >= 3 ? 0 : dotCount + 1;
            yield return Wait.Seconds(DotTime);
        }
    }
}
