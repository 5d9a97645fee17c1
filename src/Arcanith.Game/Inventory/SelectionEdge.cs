namespace Arcanith.Game;

/// <summary>
/// The light rim around a chosen cell, drawn as four bars so that what it rings stays in sight: a box's ink is a
/// filled shape under its face, and a box with a clear face would cover the cell.
/// </summary>
public sealed class SelectionEdge : Widget
{
    private const float Thickness = 4;

    private static readonly BoxStyle Bar = new(Color.Hex("#fff3b0")) { Radius = Thickness / 2 };

    public SelectionEdge()
    {
        for (var i = 0; i < 4; i++)
            Add(new Box(Bar));
    }

    protected override void ArrangeContent(Rect content)
    {
        var bars = Widgets().ToArray();
        if (bars.Length < 4)
            return;
        bars[0].Arrange(content with { Height = Thickness });
        bars[1].Arrange(content with { Y = content.Bottom - Thickness, Height = Thickness });
        bars[2].Arrange(content with { Width = Thickness });
        bars[3].Arrange(content with { X = content.Right - Thickness, Width = Thickness });
    }
}
