namespace Arcanith.Game;

/// <summary>A fighter's hit-point bar: a dark trough and a fill from 0 to 1.</summary>
public sealed class HpGauge : Node
{
    private readonly Box fill;
    private readonly Vector2 size;

    public HpGauge(Vector2 size, Color top, Color bottom)
    {
        this.size = size;
        var trough = new Box(
            new BoxStyle(Color.Hex("#241d3d"), Color.Hex("#120d22"))
            {
                Radius = size.Y / 2,
                Ink = BattleArt.Ink,
                InkWidth = 3,
            }
        );
        fill = new Box(new BoxStyle(top, bottom) { Radius = (size.Y - 6) / 2, Sheen = 0.35f });
        Add(trough);
        Add(fill);
        trough.Arrange(new Rect(-size / 2, size));
        Show();
    }

    /// <summary>From 0 (empty) to 1 (full).</summary>
    public float value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Show();
        }
    } = 1;

    private void Show()
    {
        var inner = size - new Vector2(6);
        var width = MathF.Round(inner.X * value);
        fill.Active = width >= inner.Y / 2;
        fill.Arrange(new Rect(-inner / 2, new Vector2(Math.Max(width, inner.Y), inner.Y)));
    }
}
