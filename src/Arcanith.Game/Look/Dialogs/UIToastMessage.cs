namespace Arcanith.Game;

/// <summary>Toast lines that stack: each takes a free slot for 2.5 s; with every slot taken a line is dropped.</summary>
public sealed class UIToastMessage : Component
{
    private const int SlotCount = 4;
    private const float ShownTime = 2.5f;

    public static UIToastMessage current => Scene.Active.Get<UIToastMessage>();

    public UIToastMessageObject[] toastObjects { get; } =
    [.. Enumerable.Range(0, SlotCount).Select(static _ => new UIToastMessageObject())];

    public static void ShowMessage(string Text) => current.Place(Text);

    private void Place(string text)
    {
        if (Array.Find(toastObjects, static slot => !slot.Active) is not { } slot)
            return;
        slot.Active = true;
        slot.message = text;
        Invoke(() => slot.Active = false, ShownTime);
    }
}

/// <summary>One line of the stacking toast.</summary>
public sealed class UIToastMessageObject
{
    public bool Active { get; set; }
    public string message { get; set; } = "";
}
