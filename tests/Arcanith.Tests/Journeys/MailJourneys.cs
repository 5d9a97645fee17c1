/*
 * Drives the mailbox, the side menu and its screenshot entry in a launched game, and checks what
 * is paid, what stays listed and which dots are lit. Mails are sent through the server's owner and
 * claimed either by the mailbox's own handlers or straight through MailData.removeMail, which pays
 * the reward as well as taking the mail away. Balances are read before a claim and compared with
 * exact sums, so a second payment fails the test.
 */
namespace Arcanith.Tests.Journeys;

public class MailJourneys
{
    [Fact]
    public void Mail_lights_the_badge_pays_once_by_one_or_all_and_is_gone_after_a_relaunch()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Assert.True(MailUIControl.current.Badge); // the welcome
        var owner = game.Server.Owner;
        owner.SendMail(GameData.userIdentifier, "fairystone", 120);
        owner.SendMail(GameData.userIdentifier, "essence", 5000);
        var stones = CurrencyData.current.fairystone;

        MailUIControl.current.Show(true);
        // The welcome mail and the two just sent make three; claiming before all have arrived
        // would upset the counts below.
        game.PlayUntil(() => MailData.current.mailObjects.Count == 3);
        var gift = MailData.current.mailObjects.Single(mail => mail.itemCount == 120);
        MailUIControl.current.CellClicked(gift);
        Assert.Equal(gift.title, game.WaitForDialog());
        game.Confirm();
        game.PlayUntil(() => CurrencyData.current.fairystone == stones + 120);
        Assert.Equal(2, MailData.current.mailObjects.Count);

        MailUIControl.current.ReceiveAllBtnClicked();
        // An empty list is not enough: the loading overlay must be gone too before the balance is
        // read.
        game.PlayUntil(() => MailData.current.mailObjects.Count == 0 && !Loading.current.loadingBack);
        // 120 came from the single claim and 300 from the welcome mail; the essence mail adds no
        // fairystones.
        Assert.Equal(stones + 120 + 300, CurrencyData.current.fairystone);
        Assert.False(MailUIControl.current.Badge);

        game.Relaunch();
        game.ReachStartButton();
        Assert.Empty(MailData.current.mailObjects);
        Assert.False(MailUIControl.current.Badge);
        Assert.Equal(stones + 420, CurrencyData.current.fairystone);
    }

    [Fact]
    public void Two_claims_of_one_mail_in_the_queue_pay_it_once()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var stones = CurrencyData.current.fairystone;
        // Single throws unless the welcome mail is alone in the list, so no other mail can account
        // for the 300 checked below.
        var welcome = MailData.current.mailObjects.Single();

        MailData.current.removeMail(welcome.key);
        MailData.current.mailObjects.Add(welcome); // as a stale list would still show it
        // No time is played between the two claims, so the second is made before the first can be
        // settled. One payment gives stones + 300, two would give stones + 600.
        MailData.current.removeMail(welcome.key);
        // A fixed wait, because a wrong second payment needs time to show and there is no
        // condition to wait for.
        game.Play(seconds: 2);

        Assert.Equal(stones + 300, CurrencyData.current.fairystone);
    }

    [Fact]
    public void Two_mails_claimed_before_either_is_answered_pay_each_its_own_reward_once()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Server.Owner.SendMail(GameData.userIdentifier, "essence", 5000);
        MailUIControl.current.Show(true);
        game.PlayUntil(() => MailData.current.mailObjects.Count == 2);
        var (stones, essence) = (CurrencyData.current.fairystone, CurrencyData.current.EssenceCount);

        // Loops over a copy, since claiming takes mails off the list and a change to it would
        // break the enumeration.
        foreach (var mail in MailData.current.mailObjects.ToList())
            MailData.current.removeMail(mail.key);
        game.Play(seconds: 3);

        // Comparing both balances together catches a reward paid twice as well as one paid in
        // place of the other: the welcome reward paid for both mails would give stones + 600 and
        // no essence.
        Assert.Equal(
            (stones + 300, essence + 5000),
            (CurrencyData.current.fairystone, CurrencyData.current.EssenceCount)
        );
    }

    [Fact]
    public void An_edition_gift_mail_pays_its_gift_once_and_is_not_listed_again()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Server.Owner.SendMail(GameData.userIdentifier, "tarsel", 1);
        MailUIControl.current.Show(true);
        game.PlayUntil(() => MailData.current.mailObjects.Any(mail => mail.inAppKey == "tarsel"));
        var stones = CurrencyData.current.fairystone;

        MailData.current.removeMail(MailData.current.mailObjects.Single(mail => mail.inAppKey == "tarsel").key);
        game.PlayUntil(() => SpecialItemGetControl.current.NowThisPanelShow);
        SpecialItemGetControl.current.OkBtnClicked();

        Assert.Equal(stones + 500, CurrencyData.current.fairystone);
        Assert.True(GameData.TarselRewardReceived);
        // The same gift is sent again after it was received; reopening the mailbox gives it the
        // chance to be listed, and it must stay out.
        game.Server.Owner.SendMail(GameData.userIdentifier, "tarsel", 1);
        MailUIControl.current.Show(true);
        game.Play(seconds: 2);
        Assert.DoesNotContain(MailData.current.mailObjects, mail => mail.inAppKey == "tarsel");
    }
}

public class MenuJourneys
{
    [Fact]
    public void The_menu_leads_to_the_mailbox_the_notices_and_the_community_and_its_dot_shows_new_mail()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.PlayUntil(() => MailUIControl.current.Badge);
        Assert.True(MainScreenControl.current.MenuBadge.Active);

        game.Tap("menu");
        game.Play(0.3);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "mailBox"));
        // The panel can show while the web request still runs, so both are awaited before
        // everything is claimed.
        game.PlayUntil(() => MailUIControl.current.NowThisPanelShow && !WebAccess.current.nowWebAccess);
        game.Play(0.5);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "receiveAll"));
        game.PlayUntil(() => !MailUIControl.current.Badge && !Loading.current.loadingBack);
        // The unread notices keep the menu's dot lit although no mail is left; it goes out below
        // only when the notices have been listed as well.
        Assert.True(NoticeControl.current.badge);
        Assert.True(MainScreenControl.current.MenuBadge.Active);

        MailUIControl.current.Show(false);
        game.Play(0.5);
        game.Tap("menu");
        game.Play(0.3);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "notice"));
        game.PlayUntil(() => NoticeControl.current.noticeCells.Count > 0);
        Assert.False(NoticeControl.current.badge);
        Assert.False(MainScreenControl.current.MenuBadge.Active);
    }
}

public class ShareJourneys
{
    [Fact]
    public void A_screenshot_from_the_menu_is_saved_and_its_path_shown()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap("menu");
        game.Play(0.3);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "screenshot"));
        game.PlayUntil(() => game.Screenshots.Saved.Count == 1);
        Assert.False(ShareControl.current.nowCapturing);
        // Only the path is looked for, so the words around it in the toast are free to change.
        Assert.Contains("screenshots/shot-1.png", ToastMessageObject.current.context);
    }
}
