/*
 * Builds the reward popup once and refills it for each queued reward. Awake creates the widgets,
 * stores those that change later and mounts the panel; Start then asks the toast messages to keep
 * clear of the buttons. Fill writes one QueueItem into the stored widgets and must run after
 * Awake, since they are null before it. Button presses go to OkBtnClicked and AdShowBtnClicked.
 */
namespace Arcanith.Game;

// The popup's face: title, picture, name, amount, and either the plain collect button or the ad's pair.
public sealed partial class SpecialItemGetControl
{
    /// <summary>
    /// Decides which of the two pictures Fill uses. A type left out of this list still appears, but
    /// in ItemImage rather than ChestImage.
    /// </summary>
    private static readonly CurrencyType[] Boxes =
    [
        CurrencyType.rewardBox,
        CurrencyType.petBoxRare,
        CurrencyType.skinBoxRare,
        CurrencyType.petBox,
        CurrencyType.skinBox,
        CurrencyType.petBoxUnique,
        CurrencyType.skinBoxUnique,
        CurrencyType.charmBoxNormal,
        CurrencyType.charmBoxRare,
    ];

    public Label TitleLabel { get; private set; } = null!;
    public Label ItemNameLabel { get; private set; } = null!;
    public Label ItemCountLabel { get; private set; } = null!;
    public Image ItemImage { get; private set; } = null!;
    public Image ChestImage { get; private set; } = null!;
    public Widget OkBtnObject { get; private set; } = null!;
    public Widget[] AdShowBtns { get; private set; } = [];
    public Widget AdImage { get; private set; } = null!;
    public Widget NoAdImage { get; private set; } = null!;

    public static bool IsBox(CurrencyType type) => Boxes.Contains(type);

    protected override void Awake()
    {
        var shade = new Box(BattleLooks.Shade) { Touchable = true };
        var panel = shade.AddChild(
            new Box(BattleLooks.Panel)
            {
                Width = 600,
                Anchor = new Vector2(0.5f, 0.45f),
                Padding = new Spacing(28),
            }
        );
        // Both images sit centred in the same space and would overlap, so Fill keeps just one of
        // them active.
        var picture = new Widget { Height = 200 };
        picture.Add(new Image { NaturalSize = new Vector2(180), Anchor = new Vector2(0.5f) }.Into(out var item));
        picture.Add(new Image { NaturalSize = new Vector2(180), Anchor = new Vector2(0.5f) }.Into(out var chest));
        var buttons = new Row(gap: 20) { Justify = Align.Center };
        buttons.Add(
            BattleLooks.TextButton(Texts.Collect, BattleLooks.Green, OkBtnClicked).Named("Collect").Into(out var ok)
        );
        // Does the same as the button above, but belongs to the pair shown with an ad offer, so
        // that the player can decline the doubling. Its own name keeps the two apart in the tree.
        buttons.Add(
            BattleLooks
                .TextButton(Texts.Collect, BattleLooks.Green, OkBtnClicked)
                .Named("CollectPlain")
                .Into(out var plain)
        );
        buttons.Add(AdButton().Into(out var ad));
        panel.Add(
            new Column(gap: 18)
            {
                new Label("", BattleArt.Title(44)).Into(out var title),
                picture,
                new Label("", BattleArt.Subtitle(34)).Into(out var name),
                new Label("", BattleArt.Title(56)).Into(out var count),
                buttons,
            }
        );
        (TitleLabel, ItemImage, ChestImage, ItemNameLabel, ItemCountLabel) = (title, item, chest, name, count);
        OkBtnObject = ok;
        // The plain button is part of this group, so Fill shows and hides it along with the ad
        // button.
        AdShowBtns = [plain, ad];
        SaveData.current.BeforeQuitSave += CollectAllBeforeQuit;
        PanelFace.Mount(this, shade, panel, order: 60);
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
        // A scene without toast messages needs no clearance, so the rest is skipped.
        if (Node.Scene?.Find<ToastMessageObject>() is not { } toast)
            return;
        // The loop variable is new on each turn, so each lambda keeps its own button.
        foreach (var button in AdShowBtns.Prepend(OkBtnObject))
            toast.KeepClear(() => button);
    }

    /// <summary>
    /// Also sets AdImage and NoAdImage, which Fill switches, so Awake has to call it before the
    /// first reward is shown.
    /// </summary>
    private Button AdButton()
    {
        var button = new Button(BattleLooks.Gold, AdShowBtnClicked)
        {
            Name = "AdCollect",
            Width = 260,
            Height = 76,
        };
        var face = new Row(gap: 8) { Anchor = new Vector2(0.5f) };
        AdImage = new Image(Art.Icon("ad_video")) { NaturalSize = new Vector2(40) };
        NoAdImage = new Image(Art.Icon("speed_up")) { NaturalSize = new Vector2(40) };
        face.Add(AdImage);
        face.Add(NoAdImage);
        face.Add(new Label(Texts.Double, BattleLooks.ButtonText()));
        button.Add(face);
        return button;
    }

    private void Fill(QueueItem entry)
    {
        OkBtnObject.Active = !entry.needAdShow;
        foreach (var control in AdShowBtns)
            control.Active = entry.needAdShow;
        // The icons matter only while the ad button is visible. Holders of the permanent speed-up
        // see the speed-up icon in place of the video one.
        if (entry.needAdShow)
        {
            var free = SpeedUpAd.current.PermernentSpeedUp;
            NoAdImage.Active = free;
            AdImage.Active = !free;
        }
        TitleLabel.Text = entry.title;
        // The enum member's name is the text key, so a new or renamed currency needs a matching
        // entry in the default strings.
        ItemNameLabel.Text = TextUnit.GetText(StringFileName.defaults, entry.itemType.ToString());
        // The invariant culture keeps the digits the same whatever the device's language.
        ItemCountLabel.Text = entry.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A petBox, for example, is in Boxes and goes to ChestImage, while fairystone is not and
        // goes to ItemImage. The sprite is set on the visible image alone; the hidden one keeps
        // its old sprite.
        var box = IsBox(entry.itemType);
        ChestImage.Active = box;
        ItemImage.Active = !box;
        (box ? ChestImage : ItemImage).Sprite = RewardArt.Of(entry.itemType);
    }

    private static class Texts
    {
        public static TextUnit Collect => TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.receive);
        public static string Double => "×2";
    }
}
