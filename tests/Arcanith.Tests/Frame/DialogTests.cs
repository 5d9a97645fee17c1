/*
 * Covers the dialogs, toasts, spending confirmation and loading cover that appear over the game.
 * Each test launches a game, asks for messages through the current instance, answers them by
 * button or back key, and plays enough time for closing and for the next message to appear. Lists
 * of what ran or was seen prove both the order and that nothing ran twice.
 */
namespace Arcanith.Tests.Frame;

public class DialogTests
{
    [Fact]
    public void Dialogs_asked_for_together_come_one_after_another_each_with_its_own_action()
    {
        using var game = TestGame.Launch();
        var ran = new List<string>();
        PopUp.Show("A", "first", "OK", () => ran.Add("first"));
        PopUp.Show("B", "second", "OK", () => ran.Add("second"));
        PopUp.Show(null, "third", "Yes", () => ran.Add("yes"), "No", () => ran.Add("no"));

        // Only one dialog shows at a time; 0.3 seconds is enough for one to close and the next to
        // take its place.
        foreach (var context in new[] { "first", "second" })
        {
            Assert.Equal(context, PopUp.current.Showing!.context);
            Assert.True(PopUp.current.RestrictAreaShown);
            PopUp.current.OKBtnClicked();
            PopUp.current.OKBtnClicked(); // closing: takes no input
            game.Play(0.3);
        }
        Assert.Equal("third", PopUp.current.Showing!.context);
        game.Press(Key.Escape); // the back key answers No
        game.Play(1);
        Assert.Equal(["first", "second", "no"], ran);
        Assert.False(PopUp.current.RestrictAreaShown);
    }

    [Fact]
    public void A_dialog_asked_for_during_the_back_key_lock_shows_after_it()
    {
        using var game = TestGame.Launch();
        var ran = new List<string>();
        var panel = PanelTests.Panel("page");
        panel.ShowUIDrillDown();
        PopUp.Show(null, "queued", "OK", () => ran.Add("queued"));
        game.Press(Key.Escape); // closes the dialog with its OK action
        // Asked for while the back key is still locked by the press before it, so this dialog is
        // held back rather than shown at once.
        PopUp.Show(null, "server answer", "OK", () => ran.Add("answer"));
        Assert.False(PopUp.current.RestrictAreaShown && PopUp.current.NowThisPanelShow);

        game.Play(0.4);
        Assert.True(PopUp.current.NowThisPanelShow);
        Assert.Equal("server answer", PopUp.current.Showing!.context);
        Assert.True(PopUp.current.RestrictAreaShown);
        // The back key works through one layer per press: this press answers the dialog, and the
        // page underneath stays open until the next press. The 0.4 seconds played after each press
        // outlast the lock.
        game.Press(Key.Escape);
        game.Play(0.4);
        Assert.Equal(["queued", "answer"], ran);
        Assert.True(panel.NowThisPanelShow);
        game.Press(Key.Escape);
        game.Play(0.4);
        Assert.False(panel.NowThisPanelShow);
    }

    [Fact]
    public void A_server_error_shows_its_message_even_when_empty()
    {
        using var game = TestGame.Launch();
        PopUp.ServerError("");
        // The empty server message is still put into the standard error text, so the dialog has
        // something to say.
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.severErrorMessage, ""),
            PopUp.current.Showing!.context
        );
        Assert.True(PopUp.current.Showing.IsOk);
    }

    [Fact]
    public void A_toast_drops_only_a_repeat_of_the_text_on_screen()
    {
        using var game = TestGame.Launch();
        var toast = ToastMessageObject.current;
        var seen = new List<string>();
        toast.Show("saved");
        toast.Show("saved");
        toast.Show("other");
        // The cap of 600 steps keeps a toast that never ends from hanging the test.
        for (var i = 0; i < 60 * 10 && toast.nowShow; i++)
        {
            // A count of 1 means "other" has appeared but is not yet recorded, so this runs once.
            // The repeated "other" is dropped, while "saved" is accepted because it is no longer
            // the text on screen.
            if (toast.context == "other" && seen.Count == 1)
            {
                toast.Show("other");
                toast.Show("saved");
            }
            // Records a text only when it changes, so the many frames of one toast count once.
            if (seen.LastOrDefault() != toast.context)
                seen.Add(toast.context);
            game.Step();
        }
        Assert.Equal(["saved", "other", "saved"], seen);
        Assert.False(toast.Background.Active);
    }
}

public class SpendingTests
{
    /// <summary>
    /// The held amount is shown with digit grouping, and a currency never gained shows "0". The
    /// action runs once in both cases, so holding nothing does not block the confirmation.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.fairystone, "1,234")]
    [InlineData(CurrencyType.petStone, "0")]
    public void The_spending_confirmation_shows_what_is_held_and_buys_once(CurrencyType type, string held)
    {
        using var game = TestGame.Launch();
        CurrencyData.current.AddFairystone(1234, FairystoneReason.devTest);
        var bought = 0;
        UseCurrencyPopUp.current.Show("Title", "Buy it?", null, type, 100, () => bought++);
        Assert.Equal(held, UseCurrencyPopUp.current.Holding);
        UseCurrencyPopUp.current.OkBtnClicked();
        UseCurrencyPopUp.current.OkBtnClicked(); // closing: a second press does nothing
        Assert.Equal(1, bought);
        Loading.loadingStart(full: true);
        Assert.True(Loading.current.loadingBack);
        Loading.loadingStop();
        // Stopping must clear both forms of the loading cover, whichever one was started.
        Assert.False(Loading.current.loadingBack || Loading.current.loadingSmall);
    }
}
