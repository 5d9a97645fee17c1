/*
 * Pins the word filter behind the chat at two levels: a SlangFilter filled by hand, and the static
 * TextFilter queried after a game launch.
 */
namespace Arcanith.Tests.Social;

public class TextFilterTests
{
    [Fact]
    public void A_listed_word_is_found_anywhere_in_any_case_and_only_it_is_starred()
    {
        var filter = new ChatFilter.SlangFilter();
        filter.AddSlang("ab");
        filter.AddSlang("abcd");
        filter.AddSlang("");
        // Match looks only at the start of the text and returns the length of the longest listed
        // word there, so "XAB" gives 0.
        Assert.Equal(2, filter.Match("ABCX"));
        Assert.Equal(4, filter.Match("ABCDX"));
        Assert.Equal(0, filter.Match("XAB"));
        Assert.True(filter.Check("grabby"));
        Assert.False(filter.Check("a b"));
        // The longer word wins: abcd becomes four stars, not two stars followed by cd.
        Assert.Equal("Gr****E and x**", filter.Filter("GrabcdE and xab"));
        Assert.Equal("X****y", filter.Filter("XaBcDy"));
    }

    [Fact]
    public void The_shipped_list_is_read_at_start_and_catches_words_in_several_languages()
    {
        using var game = TestGame.Launch();
        Assert.True(TextFilter.hasSlang("what the FUCK"));
        Assert.True(TextFilter.hasSlang("야 씨발"));
        Assert.True(TextFilter.hasSlang("ты сука"));
        Assert.False(TextFilter.hasSlang("A classic pass, assassin!"));
        Assert.False(TextFilter.hasSlang("안녕하세요 모험가님"));
        Assert.Equal("oh ****!", TextFilter.Filter("oh shit!"));
    }
}
