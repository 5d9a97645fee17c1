namespace Arcanith.ContentBuild;

/// <summary>
/// Packs <c>content/art</c>. Drawings go in as they are; each line of an icon list (<c>key, glyph, material</c>)
/// becomes a drawing of its own: the package's glyph, filled with the material's gradient and outlined in ink. A glyph
/// written with " mirrored" after its name is drawn facing the other way, for the partner of an arrow the package has
/// only one way round.
/// </summary>
internal static class ArtStep
{
    private const string IconFolder = "art/icons/";
    private const string Materials = "art/materials.csv";
    private const string Ink = "#1a1326";

    public static void Run(SourceFolder source, PackWriter pack, IconSet glyphs)
    {
        var files = source.Files("art").ToList();
        var materials = files
            .Single(file => file.Name == Materials)
            .Lines.Select(line => Cells(line.Text))
            .ToDictionary(cells => cells[0], cells => cells[1..]);

        foreach (var file in files.Where(file => !file.Name.EndsWith(".csv")))
            pack.Add(file.Name, file.Text);

        foreach (var list in files.Where(file => file.Name.StartsWith(IconFolder) && file.Name.EndsWith(".csv")))
        foreach (var (number, text) in list.Lines)
        {
            if (Cells(text) is not [var key, var glyph, var material])
                throw new ContentException(list, number, "An icon is written as: key, glyph, material.");
            var mirrored = glyph.EndsWith(Mirrored);
            if (mirrored)
                glyph = glyph[..^Mirrored.Length];
            var outline = glyphs.Outline(glyph)
                ?? throw new ContentException(list, number, $"No glyph is called '{glyph}'.");
            if (!materials.TryGetValue(material, out var colours))
                throw new ContentException(list, number, $"No material is called '{material}'.");
            var name = $"{IconFolder}{key}.svg";
            if (pack.Has(name))
                throw new ContentException(list, number, $"There is an icon called '{key}' already.");
            pack.Add(name, Icon(outline, colours, mirrored));
        }
    }

    private static string[] Cells(string line) => line.Split(',', StringSplitOptions.TrimEntries);

    private const string Mirrored = " mirrored";

    private static string Icon(string outline, string[] colours, bool mirrored)
    {
        // The package draws on a square of 512.
        var facing = mirrored ? " transform=\"matrix(-1 0 0 1 512 0)\"" : "";
        var stops = colours.Select(
            (colour, i) => $"""<stop offset="{i / (colours.Length - 1f)}" stop-color="{colour}"/>"""
        );
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="-24 -24 560 560">
            <linearGradient id="m" gradientUnits="userSpaceOnUse" x1="190" y1="20" x2="320" y2="500">{string.Concat(
                stops
            )}</linearGradient>
            <g{facing}>
            <path d="{outline}" fill="{Ink}" stroke="{Ink}" stroke-width="44" stroke-linejoin="round"/>
            <path d="{outline}" fill="url(#m)"/>
            </g>
            </svg>
            """;
    }
}
