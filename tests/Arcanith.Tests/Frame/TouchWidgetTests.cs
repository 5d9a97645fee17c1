/*
 * Checks the touch widgets by real taps, holds and drags from TestGame's hands, and the toggle and
 * background looks by setting their state directly. The touch tests put a widget in a layer of its
 * own with order 5000, above the game's other layers, so that nothing covers it. They then play
 * one step before touching it. Press handlers run during the gesture, while the dip of a button
 * needs game time to show.
 */
namespace Arcanith.Tests.Frame;

public class TouchWidgetTests
{
    [Fact]
    public void A_list_button_dips_and_acts_on_a_tap_and_a_drag_scrolls_without_pressing_it()
    {
        using var game = TestGame.Launch();
        var pressed = 0;
        var button = new ClickEvent(ToneLooks.Of(global::Arcanith.Game.Tone.Primary), () => pressed++)
        {
            new Label("Tap me", TextStyles.Button),
        }
            .High(120)
            .Named("list button");
        game.App.Scene.Root.Add(
            new Layer
            {
                new ScrollView(new Column(Space.S) { new Widget().High(200), button, new Widget().High(2000) })
                    .Sized(600, 600)
                    .Anchored(0.5f, 0.5f),
            }.With(layer => layer.Order = 5000)
        );
        game.Step();

        // Ten units past ScrollDetactValue, so the gesture counts as scrolling and the button
        // gives up the press.
        game.Drag("list button", new Vector2(0, -(ClickEvent.ScrollDetactValue + 10)));
        game.Play(0.3);
        Assert.Equal(0, pressed);

        game.Tap("list button");
        Assert.Equal(1, pressed);
        // The action has already run at this point; the dip is only a look. It shows after 0.03
        // seconds and is back at exactly full size 0.2 seconds later.
        game.Play(0.03);
        Assert.True(button.Scale.X < 1);
        game.Play(0.2);
        Assert.Equal(Vector2.One, button.Scale);

        // Calling the event directly must act like a tap, for code that presses the button without
        // a pointer.
        button.PointerUpEvent!();
        Assert.Equal(2, pressed);
    }

    /// <summary>
    /// Press and release come with any touch, but click is added only when the touch was short and
    /// still, and then last. Holding for 1.5 seconds or moving 20 units is enough to lose it.
    /// </summary>
    [Fact]
    public void A_field_patch_clicks_only_on_a_short_still_press()
    {
        using var game = TestGame.Launch();
        var patch = new CustomTouchEvent().Sized(300, 300).Anchored(0.5f, 0.5f).Named("patch");
        var seen = new List<string>();
        patch.onPress += () => seen.Add("press");
        patch.onRelease += () => seen.Add("release");
        patch.onClick += () => seen.Add("click");
        game.App.Scene.Root.Add(new Layer { patch }.With(layer => layer.Order = 5000));
        game.Step();

        game.Tap("patch");
        Assert.Equal(["press", "release", "click"], seen);
        seen.Clear();
        game.Hands.Hold("patch", 1.5);
        Assert.Equal(["press", "release"], seen);
        seen.Clear();
        game.Drag("patch", new Vector2(20, 0));
        Assert.Equal(["press", "release"], seen);
    }

    [Fact]
    public void A_toggle_look_shows_its_state_and_greys_when_off_and_a_background_fills_the_height()
    {
        using var game = TestGame.Launch();
        var on = new Node();
        var off = new Node();
        var icon = new Image(Art.Icon("menu"));
        var look = new QVToggle
        {
            OnObjs = [on],
            OffObjs = [off],
            image = icon,
        };
        look.Show(false);
        Assert.Equal((false, true, look.OffColor), (on.Active, off.Active, icon.Tint));
        look.Show(true);
        Assert.Equal((true, false, Color.White), (on.Active, off.Active, icon.Tint));

        var back = new Image(Art.Icon("menu"));
        // Starts inactive, so the setter is attached before the node first becomes active, which
        // is when it sizes the image.
        var holder = game.App.Scene.Root.AddChild(new Node { Active = false });
        holder.Attach(new StartImageSetter { BackImage = back });
        holder.Active = true;
        var height = game.App.Display.UnitsHigh;
        var size = back.Sprite!.Size;
        // Width grows by the same factor as height, so the picture keeps its shape. A sprite of
        // 100 by 50 on a screen 800 high becomes 1600 by 800.
        Assert.Equal((size.X * height / size.Y, height), (back.Width!.Value, back.Height!.Value));
    }
}
