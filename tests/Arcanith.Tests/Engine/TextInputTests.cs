/*
 * Exercises text entry by sending taps, keys, pasted text and composed text through an EngineRig,
 * then reading the field's state back. Four of the tests start from Field, which builds a scene
 * with one named input and taps it, so the field already holds the focus. The placeholder test
 * builds its own scene without a tap and compares two rendered pictures instead.
 */
namespace Arcanith.Tests;

public sealed class TextInputTests
{
    /// <summary>
    /// The scene callback assigns the field through Into, so it must have run by the time the rig
    /// is constructed. The default maxLength of 0 acts as no limit: tests that leave it type up to
    /// eleven characters.
    /// </summary>
    private static (EngineRig Rig, TextInput Field) Field(int maxLength = 0)
    {
        TextInput field = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Widget
                {
                    new TextInput(Look.Plain, Look.Text, Look.Text) { MaxLength = maxLength, Name = "name" }
                        .Sized(500, 70)
                        .Anchored(0.5f, 0.5f)
                        .Into(out field),
                }
            )
        );
        rig.Hands.Tap("name");
        return (rig, field);
    }

    [Fact]
    public void Typing_moves_the_caret_and_a_selection_is_replaced_cut_or_copied()
    {
        var (rig, field) = Field();
        var hands = rig.Hands;
        Assert.True(field.IsFocused);
        Assert.NotNull(rig.App.Input.TextArea);
        hands.Type("Hello world");
        // The caret goes from 11 to 10, then two shifted steps select positions 8 to 10, "rl".
        // Typing R replaces them, Backspace removes that R, and Home with Delete removes the H,
        // leaving "ello wod".
        hands.Press(Key.Left);
        hands.Press(Key.Left, KeyModifiers.Shift);
        hands.Press(Key.Left, KeyModifiers.Shift);
        Assert.Equal("rl", field.SelectedText);
        hands.Type("R");
        Assert.Equal("Hello woRd", field.Text);
        hands.Press(Key.Backspace);
        hands.Press(Key.Home);
        hands.Press(Key.Delete);
        Assert.Equal("ello wod", field.Text);
        hands.Press(Key.A, KeyModifiers.Control);
        hands.Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("", "ello wod"), (field.Text, rig.App.Input.CopiedText));
        // The field holds a single line, so a pasted line break becomes a space.
        rig.App.Input.Paste("two\nlines");
        Assert.Equal("two lines", field.Text);
    }

    [Fact]
    public void A_new_placeholder_is_drawn_at_once_in_an_empty_field()
    {
        TextInput field = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new TextInput(Look.Plain, Look.Text, Look.Text) { Placeholder = "Chat" }
                    .Sized(500, 70)
                    .Anchored(0.5f, 0.5f)
                    .Into(out field)
            )
        );
        rig.Play(0.1);
        using var before = rig.App.Display.Snapshot();
        field.Placeholder = "Write to everyone here";
        rig.Play(0.1);
        using var after = rig.App.Display.Snapshot();
        // Counts differing pixels; one is enough, because only the placeholder changed between the
        // pictures.
        var changed = 0;
        for (var y = 0; y < after.Height; y++)
        for (var x = 0; x < after.Width; x++)
            changed += before[x, y] == after[x, y] ? 0 : 1;
        Assert.True(changed > 0);
    }

    [Fact]
    public void A_listener_that_shortens_the_typed_text_leaves_the_caret_inside_it_and_the_field_draws()
    {
        var (rig, field) = Field();
        // The listener writes to the field from inside its own change event, even when the text is
        // unchanged, so the setter must not raise that event endlessly.
        field.TextChanged = text => field.Text = text.Length > 2 ? "3" : text;
        rig.Hands.Type("123456789");
        Assert.Equal(("3", 1), (field.Text, field.Caret));
        rig.Hands.Type("4");
        Assert.Equal("34", field.Text);
        // Drawing is the check here: a caret left beyond the shortened text would surface while
        // the picture is made.
        rig.App.Display.Snapshot().Dispose();
    }

    [Fact]
    public void The_length_limit_counts_characters_as_a_reader_does_and_the_composition_is_not_text_until_committed()
    {
        var (rig, field) = Field(maxLength: 4);
        rig.Hands.Type("한국어입니다");
        Assert.Equal("한국어입", field.Text);

        rig.Hands.Press(Key.A, KeyModifiers.Control);
        // The emoji with its skin tone takes four UTF-16 units but counts as one character. The
        // text is therefore two characters of the four allowed, and two Left presses reach
        // position 0.
        rig.Hands.Type("👍🏽a");
        Assert.Equal("👍🏽a", field.Text);
        rig.Hands.Press(Key.Left);
        rig.Hands.Press(Key.Left);
        Assert.Equal(0, field.Caret);

        rig.App.Input.Compose("に", 1);
        using (rig.App.Display.Snapshot()) { }
        Assert.Equal(("👍🏽a", "に"), (field.Text, field.Composing));
        // Typing commits: the character replaces the composition at the caret, so Composing is
        // empty again.
        rig.Hands.Type("日");
        Assert.Equal(("日👍🏽a", ""), (field.Text, field.Composing));
    }

    [Fact]
    public void A_tap_elsewhere_or_escape_takes_the_focus_away_and_keys_then_go_to_the_game()
    {
        var (rig, field) = Field();
        var keys = new List<Key>();
        rig.App.Input.KeyPressed += (key, _) => keys.Add(key);
        rig.Hands.Press(Key.Escape);
        Assert.False(field.IsFocused);
        // The focused field consumed the first Escape, so only this second one reaches KeyPressed.
        rig.Hands.Press(Key.Escape);
        Assert.Equal([Key.Escape], keys);
    }
}
