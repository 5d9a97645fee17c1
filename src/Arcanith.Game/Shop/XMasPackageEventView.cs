namespace Arcanith.Game;

/// <summary>The seasonal package popup. Until the shop is built, only the event's end date that login gives it.</summary>
public sealed class XMasPackageEventView : Component
{
    private string[] endDate = [];

    /// <summary>Times the panel has opened in this run.</summary>
    public int Shown { get; private set; }

    public static XMasPackageEventView? current => Scene.Active.Find<XMasPackageEventView>();

    /// <summary>Year, month and day of the end of the seasonal event.</summary>
    public static string[] EndDateStrings
    {
        get => current?.endDate ?? [];
        set
        {
            if (current is { } view)
                view.endDate = value;
        }
    }

    /// <summary>Opens the Christmas package panel while the event runs.</summary>
    public void Show() => Shown++;
}
