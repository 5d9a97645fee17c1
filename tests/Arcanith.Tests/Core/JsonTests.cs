/*
 * Pins how JSON text is read into nodes and written back. Lookups on a parsed tree never fail for
 * an absent key or position, while malformed text fails as a whole, by exception from Parse or by
 * false from TryParse.
 */
namespace Arcanith.Tests.Core;

public sealed class JsonTests
{
    [Fact]
    public void Absent_keys_and_positions_read_as_an_empty_node()
    {
        // The parser has to accept the comment and the trailing comma too.
        var node = JSON.Parse("{\"a\":[1,\"2\",{\"b\":true}], /* note */ \"c\":null,}");
        Assert.True(node["missing"]["deeper"][3].IsMissing);
        Assert.Equal("", node["missing"].Value);
        Assert.Equal(0, node["a"][9].AsInt);
        Assert.Equal(2, node["a"][1].AsInt);
        Assert.True(node["a"][2]["b"].AsBool);
        // A stored null is present, so it is null but not missing.
        Assert.True(node["c"].IsNull);
        Assert.False(node["c"].IsMissing);
    }

    [Fact]
    public void Numbers_keep_their_text_so_64_bit_values_stay_exact()
    {
        var node = JSON.Parse("[9007199254740993, -1.5e2]");
        // This is 2^53 + 1, which a double cannot hold.
        Assert.Equal(9_007_199_254_740_993, node[0].AsLong);
        Assert.Equal(-150, node[1].AsInt);
        Assert.Equal("[9007199254740993,-1.5e2]", node.ToString());
    }

    [Fact]
    public void Built_trees_write_compact_text_that_parses_back()
    {
        var tree = new JSONObject
        {
            ["text"] = "줄\n\"따옴표\"\\\u0001",
            ["list"] = new JSONArray { 1, 2.5, true, "x" },
        };
        // An index past the end appends, so the text lands at position 4.
        tree["list"][10] = "appended";
        var text = tree.ToString();
        Assert.DoesNotContain(" ", text.Replace("줄\\n", ""));
        Assert.Equal(text, JSON.Parse(text).ToString());
        Assert.Equal("줄\n\"따옴표\"\\\u0001", JSON.Parse(text)["text"].Value);
        Assert.Equal("appended", JSON.Parse(text)["list"][4].Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1] 2")]
    public void Text_that_is_no_JSON_fails_to_parse(string text)
    {
        Assert.Throws<FormatException>(() => JSON.Parse(text));
        Assert.False(JSON.TryParse(text, out _));
    }
}
