namespace Arcanith.Game;

/// <summary>An on/off look: what shows in each state, and a picture and a text that are greyed when off.</summary>
public sealed class QVToggle
{
    public Node[] OnObjs { get; init; } = [];
    public Node[] OffObjs { get; init; } = [];
    public Color OnColor { get; init; } = Color.White;
    public Color OffColor { get; init; } = Color.FromFloats(0.5f, 0.5f, 0.5f);
    public Node? image { get; init; }
    public Node? text { get; init; }

    public void Show(bool On)
    {
        foreach (var node in OnObjs)
            node.Active = On;
        foreach (var node in OffObjs)
            node.Active = !On;
        var tint = On ? OnColor : OffColor;
        if (image is not null)
            image.Tint = tint;
        if (text is not null)
            text.Tint = tint;
    }
}
