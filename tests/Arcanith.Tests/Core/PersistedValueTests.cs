/*
 * Checks the persisted values, arrays and lists that sit on top of SaveData. A record is bound by
 * its category and key, writes through to the store on assignment, and shares its listeners with
 * the other records of that entry. The tests look at both sides, the record and the stored text,
 * and relaunch the game where a value must survive. The culture test does the same for fractions
 * under a comma culture.
 */
namespace Arcanith.Tests.Core;

public sealed class PersistedValueTests
{
    [Fact]
    public void Values_write_through_at_once_and_read_back_after_a_relaunch()
    {
        using var game = TestGame.Launch();
        var count = new QVInt("t", "count");
        var name = new QVString("t", "name");
        var big = new QVLong("t", "big");
        var flag = new QVBool("t", "flag");
        // Binding an int creates its entry at once, while a string's entry does not exist until it
        // is assigned.
        Assert.True(SaveData.getCategoryData("t").HasKey("count"));
        Assert.False(SaveData.getCategoryData("t").HasKey("name"));

        count.val = 3;
        name.val = "별";
        big.val = 1_000_000_000_000_000_000;
        flag.val = true;
        Assert.Equal(3, SaveData.getInt("t", "count"));
        Assert.Equal("True", SaveData.getString("t", "flag"));

        game.Relaunch();
        // The key may come in parts, which are joined: "co" and "unt" name the same entry as
        // "count".
        Assert.Equal(3, new QVInt("t", "co", "unt").val);
        Assert.Equal("별", new QVString("t", "name").val);
        Assert.Equal(1_000_000_000_000_000_000, new QVLong("t", "big").val);
        Assert.True(new QVBool("t", "flag").val);
    }

    [Fact]
    public void A_copy_caches_its_own_value_and_a_record_never_bound_refuses_assignment()
    {
        using var game = TestGame.Launch();
        var source = new QVSecureInt("t", "n");
        // Records are value types, so this copies the cached value too. Writing through the copy
        // updates the store, but source goes on returning its cached 0.
        var copy = source;
        copy.val = 5;
        Assert.Equal(0, source.val);
        Assert.Equal(5, new QVSecureInt("t", "n").val);

        // A default record has no entry behind it, so the assignment is dropped and nothing is
        // thrown.
        var unbound = default(QVInt);
        unbound.val = 4;
        Assert.Equal(0, unbound.val);
    }

    [Fact]
    public void Every_record_of_an_entry_shares_its_listeners_who_hear_each_write_and_a_load()
    {
        using var game = TestGame.Launch();
        var first = new QVInt("t", "n");
        var copy = first;
        var heard = new List<int>();
        using var listening = copy.Subscribe(heard.Add);
        first.val = 1;
        copy.val = 2;
        var later = new QVSecureInt("t", "n");
        later.val = 3;
        // A write that bypasses the records is heard as well. The assignment after it repeats the
        // stored 4 and is not told again, hence a single 4 in the list.
        SaveData.setInt(4, "t", "n");
        first.val = 4;
        Assert.Equal([1, 2, 3, 4], heard);
        // The copy keeps what it wrote; as a bound value it is the entry's.
        Assert.Equal((2, 4), (copy.val, ((IBindable<int>)copy).Value));

        // Loading save text notifies the listeners of the entries it changes, here with 9, and
        // removing the category tells them the default, 0.
        Assert.True(SaveData.Store.stringToData("t${\"n\":\"9\"}\n"));
        SaveData.RemoveData("t");
        Assert.Equal([1, 2, 3, 4, 9, 0], heard);

        // Watching an entry stores nothing, so the save text stays as it was.
        var flag = SaveData.Store.Watch<bool>("watched", "flag");
        Assert.False(SaveData.data.ContainsKey("watched"));
        var written = new QVBool("watched", "flag");
        written.val = true;
        Assert.True(flag.Value);
        // An entry keeps the type it was first watched with, so asking for the bool as an int
        // throws.
        Assert.Throws<InvalidOperationException>(() => SaveData.Store.Watch<int>("watched", "flag"));
        Assert.Throws<InvalidOperationException>(() => default(QVString).Subscribe(_ => { }));
    }

    [Fact]
    public void A_persisted_array_binds_its_slots_and_keeps_extra_stored_elements()
    {
        using var game = TestGame.Launch();
        var array = new QVArray<int>(3, "t", "arr");
        // Unset slots are stored as the text "null" and read back as the element type's default.
        Assert.Equal("[\"null\",\"null\",\"null\"]", SaveData.getArray("t", "arr").ToString());
        array[1] = 7;
        Assert.Equal("[\"null\",\"7\",\"null\"]", SaveData.getArray("t", "arr").ToString());

        // Binding fewer slots than are stored must not trim the store: the third element stays
        // although this array cannot reach it.
        var shorter = new QVArray<int>(2, "t", "arr");
        Assert.Equal([0, 7], shorter._listData);
        Assert.Equal(3, SaveData.getArray("t", "arr").Count);

        var texts = new QVArray<string>(1, "t", "texts");
        // The text "null" marks an empty slot, so a string with exactly that content comes back as
        // null.
        texts[0] = "null";
        Assert.Null(new QVArray<string>(1, "t", "texts")[0]);
    }

    [Fact]
    public void A_persisted_list_adds_and_removes_in_the_store_too()
    {
        using var game = TestGame.Launch();
        // The store is filled before the list is bound, because the list takes its elements from
        // there when constructed.
        foreach (var text in new[] { "1", "2", "3" })
            SaveData.getArray("t", "list").Add(text);
        var list = new QVList<int>(4, "t", "list");
        Assert.Equal([1, 2, 3], list._listData);
        list.RemoveAt(0);
        // 9 is not in the list, so neither the list nor the store changes.
        list.Remove(9);
        list.Add(4);
        Assert.Equal("[\"2\",\"3\",\"4\"]", SaveData.getArray("t", "list").ToString());
    }
}

public sealed class CultureTests
{
    [Fact]
    public void Fractions_survive_a_relaunch_under_a_comma_culture()
    {
        // German formatting would write 2.5 as "2,5". The culture is set before the launch and
        // disposed after the game, so every read and write happens under it.
        using var culture = new CultureScope("de-DE");
        using var game = TestGame.Launch();
        var rate = new QVFloat("t", "rate");
        var share = new QVDouble("t", "share");
        var list = new QVList<double>(2, "t", "list");
        rate.val = 0.125f;
        share.val = 1234.5678;
        list.Add(2.5);
        game.Relaunch();
        Assert.Equal(0.125f, new QVFloat("t", "rate").val);
        Assert.Equal(1234.5678, new QVDouble("t", "share").val);
        Assert.Equal([2.5], new QVList<double>(2, "t", "list")._listData);
        Assert.Equal("[\"2.5\"]", SaveData.getArray("t", "list").ToString());
    }
}
