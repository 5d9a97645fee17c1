/*
 * Tests SaveStore in memory, without launching a game. Values go in under a category and a path of
 * keys, and DataToStringNow gives one line for each category: its name, a dollar, its JSON object
 * and a line feed. The tests pin down that text, the conversions between stored text and typed
 * values, and how a text is read back or refused. Containers handed out by the store stay live, so
 * a change made through them has to show in the next text.
 */
namespace Arcanith.Tests.Core;

public sealed class SaveStoreTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with an empty
    /// store.
    /// </summary>
    private readonly SaveStore store = new();

    /// <summary>
    /// Reading can change the store: a missing number or flag is stored as a bare 0 or false,
    /// unlike the quoted text the setters write, and a missing array is stored as []. A missing
    /// string leaves no "s" in the result.
    /// </summary>
    [Fact]
    public void Missing_numbers_and_flags_read_their_default_and_store_it_while_a_missing_text_adds_nothing()
    {
        Assert.Equal(0, store.getInt("c", ["i"]));
        Assert.False(store.getBool("c", ["b"]));
        Assert.Equal("", store.getString("c", ["s"]));
        Assert.Empty(store.getArray("c", ["a"]));
        Assert.Equal("c${\"i\":0,\"b\":false,\"a\":[]}\nempty${}\n", WithEmpty(store));
    }

    private static string WithEmpty(SaveStore s)
    {
        // Merely asking for a category creates it, which is why the text ends with an empty
        // object.
        s.getCategoryData("empty");
        return s.DataToStringNow();
    }

    /// <summary>
    /// Makes 400 random changes and after each compares the store's text with one built afresh from
    /// its data. A change that left an outdated line in the store's text would show at the step
    /// that caused it.
    /// </summary>
    [Fact]
    public void The_save_text_follows_every_change_made_through_nodes_held_since_the_last_save()
    {
        // Nodes handed out once and changed later, as the item store and the persisted lists do.
        var random = new Random(5);
        var arrays = Enumerable.Range(0, 6).Select(i => store.getArray("item" + i, ["options"])).ToList();
        for (var step = 0; step < 400; step++)
        {
            var array = arrays[random.Next(arrays.Count)];
            var value = random.Next(100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            switch (random.Next(7))
            {
                case 0:
                    array.Add(new JSONObject { ["option"] = "atp", ["value"] = value });
                    break;
                // When a guard fails because the array is empty, no case matches: the step changes
                // nothing and only compares the texts.
                case 1 when array.Count > 0:
                    array[random.Next(array.Count)]["value"] = value;
                    break;
                case 2 when array.Count > 0:
                    array.RemoveAt(random.Next(array.Count));
                    break;
                case 3:
                    array.Insert(0, value);
                    break;
                case 4:
                    store.setString(value, "item" + random.Next(6), ["grade"]);
                    break;
                case 5 when array.Count > 0 && array[0] is JSONObject first:
                    first.Remove("option");
                    break;
                case 6:
                    // The array held for this item is cut off from the store here. Later steps
                    // still change it, and the text must agree with the store's data, not with the
                    // detached array.
                    store.RemoveData("item" + random.Next(6));
                    break;
            }
            Assert.Equal(WrittenWhole(store), store.DataToStringNow());
        }
    }

    /// <summary>
    /// The reference text: it serialises each category anew, in the order the data gives them.
    /// </summary>
    private static string WrittenWhole(SaveStore s) => string.Concat(s.data.Select(c => $"{c.Key}${c.Value}\n"));

    /// <summary>
    /// The keys of a path are simply joined, so "a" + "bc" and "ab" + "c" both become "abc" and
    /// name the same value. Paths must differ once joined.
    /// </summary>
    [Fact]
    public void Key_paths_join_without_a_separator()
    {
        store.setInt(7, "c", ["a", "bc"]);
        Assert.Equal(7, store.getInt("c", ["ab", "c"]));
    }

    /// <summary>
    /// The comparison with "false" ignores case, and a stored "0" counts as true, unlike the usual
    /// reading of numbers as flags.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("0", true)]
    [InlineData("anything", true)]
    [InlineData("", false)]
    public void Any_non_empty_text_but_false_reads_as_true(string stored, bool expected)
    {
        store.setString(stored, "c", ["b"]);
        Assert.Equal(expected, store.getBool("c", ["b"]));
    }

    [Fact]
    public void Numbers_are_stored_the_same_under_every_culture()
    {
        // German writes a decimal comma, so a number formatted under the current culture would
        // show up as "0,3666667".
        using var culture = new CultureScope("de-DE");
        store.setFloat(1.1f / 3, "c", ["f"]);
        store.setDouble(Math.PI * 1e6, "c", ["d"]);
        store.setLong(long.MinValue, "c", ["l"]);
        store.setBool(true, "c", ["b"]);
        // The float is written with seven significant digits and the double with fifteen, so
        // digits beyond those are not kept.
        Assert.Equal(
            "c${\"f\":\"0.3666667\",\"d\":\"3141592.65358979\",\"l\":\"-9223372036854775808\",\"b\":\"True\"}\n",
            store.DataToStringNow()
        );
        Assert.Equal(0.3666667f, store.getFloat("c", ["f"]));
        Assert.Equal(long.MinValue, store.getLong("c", ["l"]));
    }

    /// <summary>
    /// Truncation makes -7.9 into -7, where rounding down would give -8. Exponents are understood,
    /// so "1e3" is 1000.
    /// </summary>
    [Fact]
    public void A_number_read_from_text_is_truncated_toward_zero_and_a_non_number_reads_zero()
    {
        store.setString("-7.9", "c", ["i"]);
        store.setString("1e3", "c", ["j"]);
        store.setString("abc", "c", ["k"]);
        Assert.Equal(-7, store.getInt("c", ["i"]));
        Assert.Equal(1000, store.getInt("c", ["j"]));
        Assert.Equal(0, store.getInt("c", ["k"]));
        Assert.Equal(1000, store.getLong("c", ["j"]));
    }

    [Fact]
    public void A_save_text_reads_back_whole_with_dollars_empty_lines_and_a_final_line_feed()
    {
        // JSON escapes the line feed, so the category still takes one line, and the dollar inside
        // the value must not be taken for the separator.
        store.setString("a$b\n\"c\"", "user", ["name"]);
        store.setVector3(new Vector3(1, 2.5f, -3), "user", ["pos"]);
        store.getArray("user", ["list"]).Add("x");
        var text = store.DataToStringNow();

        var read = new SaveStore();
        Assert.True(read.stringToData("\n" + text + "\n\n"));
        Assert.Equal("a$b\n\"c\"", read.getString("user", ["name"]));
        Assert.Equal(new Vector3(1, 2.5f, -3), read.getVector3("user", ["pos"]));
        Assert.Equal(text, read.DataToStringNow());
    }

    /// <summary>
    /// The cases are a line without a separator, JSON that is cut off, JSON that is not an object,
    /// and a category given twice. In the last, the first line is good by itself, yet the whole
    /// text is refused.
    /// </summary>
    [Theory]
    [InlineData("no dollar")]
    [InlineData("c${\"broken\"")]
    [InlineData("c$[1]")]
    [InlineData("c${}\nc${}")]
    public void A_save_text_that_does_not_read_leaves_the_store_as_it_was(string text)
    {
        store.setInt(1, "kept", ["k"]);
        Assert.False(SaveStore.TryRead(text, out _, out var problem));
        Assert.NotEmpty(problem);
        Assert.Equal(1, store.getInt("kept", ["k"]));
    }

    /// <summary>
    /// Each call returns the same stored array, not a copy: adding "1" and "2" and then removing
    /// the first leaves ["2"] in the save.
    /// </summary>
    [Fact]
    public void The_store_array_is_the_stores_own()
    {
        store.getArray("c", ["a"]).Add("1");
        store.getArray("c", ["a"]).Add("2");
        store.getArray("c", ["a"]).RemoveAt(0);
        Assert.Equal("c${\"a\":[\"2\"]}\n", store.DataToStringNow());
    }
}
