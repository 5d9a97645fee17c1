namespace Arcanith.Game;

/// <summary>Puts widgets that stand on the field's plain nodes where they belong.</summary>
internal static class Placing
{
    /// <summary>The widget fills <paramref name="area"/> of its node's space.</summary>
    public static T Over<T>(this T widget, Rect area)
        where T : Widget
    {
        widget.Width = area.Width;
        widget.Height = area.Height;
        widget.Anchor = Vector2.Zero;
        widget.Position = area.Position;
        return widget;
    }

    /// <summary>The widget takes the size it asks for, centred on its node's position.</summary>
    public static T Centred<T>(this T widget)
        where T : Widget
    {
        widget.Anchor = new Vector2(0.5f);
        return widget;
    }
}
