/*
 * Draws a run's progress as one fixed-size PNG, in a single pass through Write. The data sets the
 * scale first, through lastHours and topFloor, and the local functions X and Y turn hours and
 * floors into pixels for what follows. Grid and captions are painted first, then the difficulty
 * marks, then the curve, so later strokes lie over earlier ones. Points and difficulties are
 * expected in ascending order of hours, since the last point sets the width of the time axis.
 */
using System.Globalization;
using SkiaSharp;

namespace Arcanith.Dev;

/// <summary>
/// The floor reached against the hours played, drawn as a PNG: a wall shows as a flat stretch, a new difficulty as a
/// dashed line with its number.
/// </summary>
internal static class FloorPlot
{
    private const int Width = 1200;
    private const int Height = 600;
    private const int Margin = 60;

    public readonly record struct Point(double Hours, int Floor);

    public static void Write(
        string file,
        IReadOnlyList<Point> points,
        IReadOnlyList<(int Difficulty, double Hours)> difficulties,
        string title
    )
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        // The lower bound of one minute keeps the division in X from being by zero when there are
        // no points or the last one is at hour 0.
        var lastHours = Math.Max(points.Count > 0 ? points[^1].Hours : 0, 1 / 60.0);
        // The maximum is searched for, not read from the last point, so a floor that falls again
        // still fits. The bound of 1 keeps Y from dividing by zero.
        var topFloor = Math.Max(points.Count > 0 ? points.Max(point => point.Floor) : 0, 1);
        float X(double hours) => Margin + (float)(hours / lastHours) * (Width - 2 * Margin);
        // Pixel rows grow downwards, so the floor is subtracted from the bottom edge: floor 0
        // lands at 540 and topFloor at 60.
        float Y(double floor) => Height - Margin - (float)(floor / topFloor) * (Height - 2 * Margin);

        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var grid = new SKPaint
        {
            Color = new SKColor(0xD0, 0xD0, 0xD0),
            StrokeWidth = 1,
            Style = SKPaintStyle.Stroke,
        };
        for (var tick = 0; tick <= 10; tick++)
        {
            var hours = lastHours * tick / 10;
            var floor = topFloor * tick / 10.0;
            canvas.DrawLine(X(hours), Y(0), X(hours), Y(topFloor), grid);
            canvas.DrawLine(X(0), Y(floor), X(lastHours), Y(floor), grid);
            canvas.DrawText(Label(hours), X(hours), Height - Margin + 20, SKTextAlign.Center, font, ink);
            // The number is cut to a whole floor while its line stays at the exact fraction: with
            // a top floor of 25, tick 1 is drawn at 2.5 and reads 2.
            canvas.DrawText(
                ((int)floor).ToString(CultureInfo.InvariantCulture),
                Margin - 6,
                Y(floor) + 5,
                SKTextAlign.Right,
                font,
                ink
            );
        }
        canvas.DrawText(title, Width / 2f, 30, SKTextAlign.Center, font, ink);
        canvas.DrawText(
            lastHours >= 48 ? "days played" : "hours played",
            Width / 2f,
            Height - 15,
            SKTextAlign.Center,
            font,
            ink
        );

        using var marker = new SKPaint
        {
            Color = new SKColor(0xC0, 0x40, 0x20),
            StrokeWidth = 1,
            Style = SKPaintStyle.Stroke,
            PathEffect = SKPathEffect.CreateDash([6, 4], 0),
        };
        using var markerInk = new SKPaint { Color = marker.Color, IsAntialias = true };
        // Difficulties reached close together (the first ones come within hours of each other over a run of days)
        // would write their names over each other: a name that would touch the last one of a row goes a row down.
        var rowEnds = new List<float>();
        foreach (var (difficulty, hours) in difficulties)
        {
            canvas.DrawLine(X(hours), Y(0), X(hours), Y(topFloor), marker);
            var name = "D" + difficulty.ToString(CultureInfo.InvariantCulture);
            var left = X(hours) + 4;
            // Takes the first row whose last name ends at least 4 pixels before this one starts.
            // If row 0 ends at 120, a name starting at 110 goes to row 1, and one starting at 130
            // returns to row 0.
            var row = rowEnds.FindIndex(end => end + 4 <= left);
            if (row < 0)
            {
                row = rowEnds.Count;
                rowEnds.Add(0);
            }
            rowEnds[row] = left + font.MeasureText(name);
            canvas.DrawText(name, left, Margin + 14 + row * 16, SKTextAlign.Left, font, markerInk);
        }

        using var line = new SKPaint
        {
            Color = new SKColor(0x20, 0x50, 0xB0),
            StrokeWidth = 2,
            Style = SKPaintStyle.Stroke,
            IsAntialias = true,
        };
        // Starts at the second point, each segment joining a point to the one before it; fewer
        // than two points leave the grid without a curve.
        for (var i = 1; i < points.Count; i++)
            canvas.DrawLine(
                X(points[i - 1].Hours),
                Y(points[i - 1].Floor),
                X(points[i].Hours),
                Y(points[i].Floor),
                line
            );

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);

        // The unit follows the whole span, not the single value, so the ticks agree with the axis
        // caption: in a 72-hour run, hour 36 reads 1.5 days.
        string Label(double hours) =>
            lastHours >= 48
                ? (hours / 24).ToString("0.#", CultureInfo.InvariantCulture)
                : hours.ToString("0.#", CultureInfo.InvariantCulture);
    }
}
