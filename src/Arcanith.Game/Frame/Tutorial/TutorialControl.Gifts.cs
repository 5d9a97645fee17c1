namespace Arcanith.Game;

// The store review request and the welcome gifts of the partner editions. A gift's flag is tested again when its
// OK is pressed, so two requests before that OK pay once.
public sealed partial class TutorialControl
{
    private const int TarselFairystones = 500;
    private const int BrevoFairystones = 200;
    private const int OndrelFairystones = 500;
    private const int GiftShields = 5;
    private const float EpicReviewDelay = 1;

    /// <summary>At the tenth first mission: whether the game is fun, asked once.</summary>
    public void AskFunGame()
    {
        if (TutorialData.RequestGoodReview)
            return;
        TutorialData.RequestGoodReview = true;
        PopUp.Show(
            null,
            Say(TextUnit.defaults.askFun),
            TextUnit.Yes,
            () => TutorialData.GoodReview = true,
            TextUnit.No,
            null
        );
    }

    /// <summary>At the eleventh first mission: the review, asked only of a player who said the game is fun.</summary>
    public void AskReview()
    {
        if (TutorialData.ReviewRequest)
            return;
        TutorialData.ReviewRequest = true;
        if (TutorialData.GoodReview)
            AskReviewDialog();
    }

    /// <summary>Equipping an epic item asks for the review a second after, whatever the fun question got.</summary>
    public void AskReviewWithEpicItem() => Invoke(AskReviewOnce, EpicReviewDelay);

    public void TarselRewardGo()
    {
        switch (MainController.current.currentStore)
        {
            case StoreEdition.googlePlayTarsel:
                TarselRewardSend();
                break;
            case StoreEdition.googlePlayBrevo:
                BrevoRewardSend();
                break;
            case StoreEdition.googlePlayOndrel:
                OndrelRewardSend();
                break;
            default:
                SendCharmGift();
                break;
        }
    }

    public void TarselRewardSend() =>
        EditionGift(
            TextUnit.defaults.tarselReward,
            TarselFairystones,
            static () => GameData.TarselRewardReceived,
            static () => GameData.TarselRewardReceived = true,
            SendCharmGift
        );

    public void BrevoRewardSend() =>
        EditionGift(
            TextUnit.defaults.brevoReward,
            BrevoFairystones,
            static () => GameData.BrevoRewardReceived,
            static () => GameData.BrevoRewardReceived = true,
            () => ExtendItem(TextUnit.defaults.brevoReward)
        );

    public void OndrelRewardSend() =>
        EditionGift(
            TextUnit.defaults.ondrelReward,
            OndrelFairystones,
            static () => GameData.OndrelRewardReceived,
            static () => GameData.OndrelRewardReceived = true,
            () => ExtendItem(TextUnit.defaults.ondrelReward)
        );

    private static string Say(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    private void AskReviewOnce()
    {
        if (TutorialData.ReviewRequest)
            return;
        TutorialData.ReviewRequest = true;
        AskReviewDialog();
    }

    private static void AskReviewDialog() =>
        PopUp.Show(
            null,
            Say(TextUnit.defaults.askReview),
            TextUnit.Yes,
            () => NativeControl.current.GoToReview(),
            TextUnit.No,
            null
        );

    private void EditionGift(
        TextUnit.defaults title,
        int fairystones,
        Func<bool> received,
        Action markReceived,
        Action then
    )
    {
        if (received())
            return;
        RewardPopup(Say(title), fairystones, () =>
        {
            if (received())
                return;
            CurrencyData.current.AddFairystone(fairystones, FairystoneReason.mission);
            markReceived();
            then();
        });
    }

    /// <summary>The second gift of two editions: shields, added before their popup shows.</summary>
    private void ExtendItem(TextUnit.defaults title)
    {
        CurrencyData.current.AddCurrency(GiftShields, CurrencyType.unbroken_shield);
        RewardPopup(Say(title), GiftShields, SendCharmGift, CurrencyType.unbroken_shield);
    }

    private static void SendCharmGift() => Scene.Active.Find<CharmData>()?.SendCharmGift();

    /// <summary>The reward popup: its name and count, and an OK that grants; no advert bonus.</summary>
    private static void RewardPopup(
        string title,
        int count,
        Action granted,
        CurrencyType type = CurrencyType.fairystone
    ) => SpecialItemGetControl.current.Show(type, title, count, granted, null, false);
}
