using System.Text.Json;
using System.Xml.Linq;

namespace Arcanith.ContentBuild;

/// <summary>The glyphs of the installed icon package: outlines on a square of 512 units.</summary>
internal sealed class IconSet(JsonElement icons)
{
    public static IconSet Load(string repository)
    {
        var path = Path.Combine(repository, "node_modules", "@iconify-json", "game-icons", "icons.json");
        return new IconSet(JsonDocument.Parse(File.ReadAllBytes(path)).RootElement.GetProperty("icons"));
    }

    /// <summary>The SVG path data of a glyph, or null when the package has none of that name.</summary>
    public string? Outline(string name) =>
        icons.TryGetProperty(name, out var icon)
            ? string.Concat(
                XElement
                    .Parse($"<g>{icon.GetProperty("body").GetString()}</g>")
                    .Descendants("path")
                    .Select(path => "M0 0" + (string?)path.Attribute("d"))
            )
            : null;
}
