namespace Arcanith.Game;

// Over the field: the floor banner, the buttons at the edges, and the tap areas of the status icons.
public sealed partial class BattleField
{
    public Button SpeedUpButton { get; private set; } = null!;
    public Button FirstFloorButton { get; private set; } = null!;
    public Label SpeedUpTimeLabel { get; private set; } = null!;

    private void BuildHud(Scene scene)
    {
        var stage = scene.Add(new StageShow());
        stage.Build(Hud, Size, Backdrops);
        var plate = Hud.AddChild(
            new Button(Invisible, ToggleFirstFloorButton)
            {
                Name = "RoundPlate",
                Width = 320,
                Height = 92,
                Anchor = Vector2.Zero,
            }
        );
        plate.Position = new Vector2(Size.X / 2 - 160, 12);

        SpeedUpButton = Hud.AddChild(
            BattleLooks
                .IconButton(Art.Icon("speed_up"), "SpeedUpButton", () => SpeedUpUIControl.current.Show())
                .With(b => b.Position = new(18, 104))
        );
        SpeedUpButton.Anchor = Vector2.Zero;
        SpeedUpTimeLabel = Hud.AddChild(
            new Label("", BattleArt.Subtitle(24))
                .Over(new Rect(100, 118, 200, 40))
                .With(l => l.Style = l.Style with { Align = TextAlign.Left })
        );
        // While the offer shows, a tap anywhere else on the field (the banner's too) puts it away. The offer is a
        // dialog: it stands over the field's floating things (the flying box, the offers, the field's buttons), which
        // lie on the battlefield beside the field and not in it.
        if (Offer.Parent is null)
            Hud.Add(Offer);
        FirstFloorShade = Offer.AddChild(
            new Button(Invisible, () => HeroControl.current.Exit1BtnOff())
            {
                Name = "FirstFloorShade",
                Width = Size.X,
                Height = Size.Y,
                Anchor = Vector2.Zero,
            }.Hidden()
        );
        UIPanelControl.CloseOnBackKey(() =>
        {
            if (!FirstFloorButton.Active)
                return false;
            ShowFirstFloor(false);
            return true;
        });
        FirstFloorButton = Offer.AddChild(
            BattleLooks
                .TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.MoveFirstFloor),
                    BattleLooks.Gold,
                    MoveToFirstFloor,
                    240
                )
                .Named("GoTo1FloorBtn")
                .With(b => b.Position = new(Size.X / 2 - 120, 112))
                .Hidden()
        );
        FirstFloorButton.Anchor = Vector2.Zero;

        var hero = scene.Get<HeroControl>();
        var enemy = scene.Get<EnemyControl>();
        // Each tap area hangs on its icon, so it is there only while the icon shows.
        hero.StateImage.Add(TapArea(Vector2.Zero, 44, hero.StateBtnClicked, "HeroStateIcon"));
        enemy.elementImg.Add(TapArea(Vector2.Zero, 44, enemy.ElementBtnClicked, "EnemyElementIcon"));
        enemy.StateImage.Add(TapArea(Vector2.Zero, 44, enemy.StateBtnClicked, "EnemyStateIcon"));
        enemy.HpRegiIcon.Add(TapArea(Vector2.Zero, 40, enemy.AntiDrainBtnClicked, "EnemyDrainIcon"));
    }

    internal Node FirstFloor => FirstFloorButton;

    /// <summary>Over the floating things of the battlefield, under the reward shows (65 and up).</summary>
    public const int OfferOrder = 60;

    /// <summary>The offer to go back to the first floor with its shade; it moves onto the battlefield with the field.</summary>
    internal Node Offer { get; } = new() { Name = "FirstFloorOffer", Order = OfferOrder };

    private Button FirstFloorShade = null!;

    /// <summary>Shows or puts away the offer to go back to the first floor, with the shade that puts it away.</summary>
    internal void ShowFirstFloor(bool on) => FirstFloorShade.Active = FirstFloorButton.Active = on;

    private static readonly ButtonLook Invisible = new(
        new BoxStyle(Color.Clear),
        new BoxStyle(Color.Clear),
        new BoxStyle(Color.Clear),
        new BoxStyle(Color.Clear)
    );

    private static Button TapArea(Vector2 at, float size, Action tapped, string name) =>
        new Button(Invisible, tapped)
        {
            Name = name,
            Width = size,
            Height = size,
            Position = at,
        }.Centred();

    private void ToggleFirstFloorButton()
    {
        var hero = HeroControl.current;
        if (FirstFloorButton.Active)
            hero.Exit1BtnOff();
        else
            hero.Exit1BtnOn();
    }

    private void MoveToFirstFloor()
    {
        HeroControl.current.Exit1BtnOff();
        DungeonControl.current.MoveFirstFloorBtnClicked();
    }

    /// <summary>Follows what the speed-up record says its button shows.</summary>
    internal void FollowSpeedUp(SpeedUpAd record)
    {
        void Show()
        {
            SpeedUpTimeLabel.Text = record.pSpeedUp ? record.pSpeedUpLabel : record.LeftTimeLabel;
            SpeedUpButton.Enabled = record.BtnImg;
        }
        record.ButtonChanged += Show;
        Show();
    }
}
