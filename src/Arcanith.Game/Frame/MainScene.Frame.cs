/*
 * Puts the frame's components into the scene and connects the hook objects of other areas to them.
 * AddFrame adds the components one by one; HookFrame only stores delegates and calls none of them,
 * so a hook needs its component when it is invoked, not when it is assigned. Code behind a hook
 * object thereby reaches the frame without naming its classes.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>The frame comes right after core: every later component can show panels, dialogs and text.</summary>
    private static void AddFrame(Scene scene)
    {
        scene.Add(new GameControl());
        scene.Add(new Localize());
        scene.Add(new AudioSourcePool());
        scene.Add(new UIPanelControl());
        scene.Add(new PopUp());
        scene.Add(new ToastMessageObject());
        scene.Add(new UIToastMessage());
        scene.Add(new Loading());
        scene.Add(new BottomLoading());
        scene.Add(new TopToggleControl());
        // TalkControl.Start looks this component up to place its speech bubbles on the
        // battlefield, and places none when it finds no such component.
        scene.Add(new MainScreenControl());
        scene.Add(new CamScaleController());
        // Its Awake adds the settings and tips entries, but they look up SettingControl and
        // TipControl only when clicked, so those two may be added after it.
        scene.Add(new MenuControl());
        scene.Add(new SettingControl());
        scene.Add(new LanguageSelect());
        scene.Add(new TipControl());
        scene.Add(new TipInfoUIControl());
        scene.Add(new UseCurrencyPopUp());
        scene.Add(new SaveIcon());
        scene.Add(new MainController());
        scene.Add(new ChairmanControl());
        // Its Start subscribes to the item, comparison and level components through their current
        // properties, so they must be in the scene by then.
        scene.Add(new ChairmanCues());
        scene.Add(new TalkControl());
        scene.Add(new TutorialData());
        scene.Add(new TutorialControl());
    }

    /// <summary>
    /// The static lambdas cannot capture a component, so each one looks up its target, or goes
    /// through a static member, on every call.
    /// </summary>
    private static void HookFrame()
    {
        var notice = PlayerNotice.Hooks;
        notice.ShowDialog = static (title, text, button, then) => PopUp.Show(title, text, button, then);
        notice.ShowToast = static text => ToastMessageObject.current.Show(text);
        notice.Quit = static () => UIPanelControl.current.ApplicationQuit();
        LanguageNeighbours.Hooks.Language = static () => Localize.currentLocal;
        var server = ServerNeighbours.Hooks;
        server.WaitStarted = Loading.loadingStart;
        server.WaitEnded = Loading.loadingStop;
        server.DialogsRequested = static () => PopUp.current.Requested;
        TutorialData.Hooks.CanGuide = static () => TutorialControl.CanGuide;
        var frame = FrameNeighbours.Hooks;
        frame.Offered = TutorialControl.Offer;
        frame.FirstFight = static () => TutorialControl.current.GameStart();
        frame.FirstPickup = static () => TutorialControl.current.ItemGetStart();
        frame.EpicItemSeen = static () => TutorialControl.current.AskReviewWithEpicItem();
        frame.PartnerGiftClaimed = static word =>
        {
            var tutorial = TutorialControl.current;
            // The match is exact and case-sensitive: a capitalised or unknown word reaches no case
            // and sends nothing, without an error.
            switch (word)
            {
                case "tarsel":
                    tutorial.TarselRewardSend();
                    break;
                case "brevo":
                    tutorial.BrevoRewardSend();
                    break;
                case "ondrel":
                    tutorial.OndrelRewardSend();
                    break;
            }
        };
        frame.GameDataReady = static () => MainController.current.GameDataReady();
        MissionNeighbours.Hooks.TutorialDone = static () => TutorialData.Complete;
        // Find may give null, here and for the side menu below, so whoever calls these hooks has
        // to allow for a missing component.
        MainScreenNeighbours.Hooks.Find = static () => Scene.Active.Find<MainScreenControl>();
        SideMenuNeighbours.Hooks.Find = static () => Scene.Active.Find<MenuControl>();
        // With no MainController in the scene the left side is null, and null == true is false, so
        // start-up counts as not done rather than throwing.
        ClockNeighbours.Hooks.StartUpDone = static () => Scene.Active.Find<MainController>()?.clientDataReady == true;
        ChatHooks.Hooks.SupportMail = static () => SettingsLinks.SupportMail;
    }
}
