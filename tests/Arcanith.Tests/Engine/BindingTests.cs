/*
 * Covers how a Bindable tells its listeners, and how widgets bound to one start and stop listening
 * as they are shown and hidden. The first test subscribes by hand and records what is heard; the
 * second counts listeners while a panel is added, hidden, shown again and destroyed.
 */
namespace Arcanith.Tests;

public sealed class BindingTests
{
    [Fact]
    public void A_value_tells_only_changes_and_a_disposed_listener_hears_no_more()
    {
        var value = new Bindable<int>(1);
        var heard = new List<int>();
        var listening = value.Subscribe(heard.Add);
        var sum = Bindable.Combine(value, new Bindable<int>(10), (a, b) => a + b);
        var sums = new List<int>();
        using var summing = sum.Subscribe(sums.Add);

        // Setting the value it already has tells nobody, so neither list gets an entry here.
        value.Value = 1;
        value.Value = 2;
        // A listener that leaves while the others are told takes effect from the next change.
        using var leaving = value.Subscribe(_ => listening.Dispose());
        // The first listener still hears 3 although it is disposed during this change; 4 is the
        // first value it misses.
        value.Value = 3;
        value.Value = 4;
        listening.Dispose();

        Assert.Equal([2, 3], heard);
        Assert.Equal([12, 13, 14], sums);
        Assert.Equal(14, sum.Value);
        // The two left are the combined value's own subscription and the one in leaving; the
        // repeated Dispose removed nobody else.
        Assert.Equal(2, value.ListenerCount);
    }

    [Fact]
    public void A_bound_label_listens_only_while_its_place_is_on_show_and_shows_what_it_missed()
    {
        var value = new Bindable<int>(5);
        var panel = new Widget();
        var label = new Label("", Look.Text);
        var badge = new Widget();
        var unit = "coins";
        panel.Add(label.Bind(value, v => $"{v} {unit}"));
        // A node whose own switch is the bound value keeps listening while its parent is shown.
        panel.Add(badge);
        badge.Follow(value, v => badge.Active = v > 6);
        Assert.Equal("5 coins", label.Text);
        Assert.Equal(0, value.ListenerCount);

        var rig = new EngineRig(scene => scene.Root.Add(panel));
        Assert.Equal(2, value.ListenerCount);
        value.Value = 7;
        Assert.Equal(("7 coins", true), (label.Text, badge.Active));
        value.Value = 6;
        Assert.False(badge.Active);
        value.Value = 8;
        Assert.True(badge.Active);

        panel.Active = false;
        Assert.Equal(0, value.ListenerCount);
        value.Value = 9;
        Assert.Equal("8 coins", label.Text);
        panel.Active = true;
        Assert.Equal(("9 coins", 2), (label.Text, value.ListenerCount));

        unit = "gold";
        // Only the captured unit changed, not the value, so without this call the label would keep
        // its old text.
        panel.RefreshBindings();
        Assert.Equal("9 gold", label.Text);

        panel.Destroy();
        Assert.Equal(0, value.ListenerCount);
        // Play rethrows the first fault the app reported, so trouble left behind by the destroyed
        // panel fails the test here.
        rig.Play(0.1);
    }
}
