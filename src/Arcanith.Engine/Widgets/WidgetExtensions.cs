namespace Arcanith.Engine;

/// <summary>Layout settings written inline, so that a panel's code reads like its tree.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Takes a share of the length left over in its row or column.</summary>
        public T Grow(float share = 1) => widget.With(w => w.Grows = share);

        public T Sized(float? width, float? height) =>
            widget.With(w =>
            {
                w.Width = width;
                w.Height = height;
            });

        public T Wide(float width) => widget.With(w => w.Width = width);

        public T High(float height) => widget.With(w => w.Height = height);

        public T Padded(Spacing padding) => widget.With(w => w.Padding = padding);

        public T Aligned(Align align) => widget.With(w => w.Align = align);

        /// <summary>Sits at its own size with this point of itself on the same point of its parent.</summary>
        public T Anchored(float x, float y) => widget.With(w => w.Anchor = new Vector2(x, y));
    }
}
