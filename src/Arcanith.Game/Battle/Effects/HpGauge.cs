namespace Arcanith.Game;

/// <summary>A fighter's hit-point bar under its feet: a dark trough and a fill from 0 to 1.</summary>
public sealed class HpGauge : Node
{
    private readonly Gauge bar;

    public HpGauge(Vector2 size, Color top, Color bottom)
    {
        bar = AddChild(
            new Gauge(
                new BoxStyle(Color.Hex("#120d22"), Color.Hex("#241d3d"))
                {
                    Radius = size.Y / 2,
                    Ink = BattleArt.Ink,
                    InkWidth = 3,
                },
                new BoxStyle(top, bottom) { Radius = size.Y / 2 - 3, Sheen = 0.35f }
            )
            {
                Width = size.X,
                Height = size.Y,
            }.Centred()
        );
        bar.Value = 1;
    }

    /// <summary>From 0 (empty) to 1 (full).</summary>
    public float value
    {
        get => bar.Value;
        set => bar.Value = Math.Clamp(value, 0, 1);
    }
}
