/*
 * Shows the pets held and the one equipped, reading both from PetData each time the page is shown.
 * Layout must run first, since it creates the widgets that Show and the fill methods write to.
 * Show(true) subscribes to piece changes, binds the pet stone balance once, then fills the grid
 * and the equipped panel; Show(false) unsubscribes and closes the pet detail screen. Between
 * fills, a piece or balance change only rebinds the grid's cells, and each cell then takes its
 * pet's record from the store again.
 */
namespace Arcanith.Game;

/// <summary>
/// The pets' page: the pet stones held, the equipped pet's panel, and every pet in a grid, the highest level first.
/// A cell opens the pet's detail screen.
/// </summary>
public sealed class PetUIControl
{
    private const int Columns = 4;
    private VirtualGrid<PetCell> grid = null!;
    private CurrencyPill stones = null!;
    /// <summary>
    /// Unlike eventAdded, this is not cleared when the page is hidden, so the balance is bound once
    /// for the life of this object.
    /// </summary>
    private bool stonesBound;
    private Image equipedImage = null!;
    /// <summary>
    /// Holds one looping clip whose key must match the one SetEquipedPet passes; that method swaps
    /// in the frames and pace of whichever pet is equipped.
    /// </summary>
    private readonly SpriteAnimator equipedAnim = new()
    {
        defaultAnimKey = PetControl.Idle,
        anims = [new SpriteAnimator.QVAnimation { key = PetControl.Idle, loop = true }],
    };
    private Label equipedName = null!;
    private Label equipedLv = null!;
    private Label equipedSkills = null!;
    private Label noPet = null!;
    private Badge badge = new();
    /// <summary>
    /// Copies of the records, taken when SetCell last ran. They fix the grid's order and count;
    /// what a cell displays comes from the store.
    /// </summary>
    private List<PetObjectData> shown = [];
    /// <summary>
    /// Keeps the piece event subscribed at most once, even if Show(true) is called twice in a row.
    /// </summary>
    private bool eventAdded;

    public IReadOnlyList<PetObjectData> Shown => shown;

    public Widget Layout() =>
        new Column(gap: Space.S)
        {
            new Row(gap: Space.M)
            {
                new CurrencyPill(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.petStone)), "0")
                    .Aligned(Align.Center)
                    .Named("pet stones")
                    .Into(out stones),
                new Widget().Grow(),
                badge.Hidden().Aligned(Align.Center).Named("pets ready"),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.gachaPet),
                    Tone.Primary,
                    () => PetGachaControl.current.Show()
                ).Named("pet summon"),
            }.High(64),
            new Button(ToneLooks.Of(Tone.Plain))
            {
                new Row(gap: Space.M)
                {
                    new Image()
                        .Sized(104, 104)
                        .Aligned(Align.Center)
                        .Into(out equipedImage)
                        .With(image =>
                        {
                            // The animator draws through this callback, so it must be set before
                            // SetEquipedPet starts the clip.
                            equipedAnim.spriteRenderer = frame => image.Sprite = frame;
                            image.Attach(equipedAnim);
                        }),
                    new Column(gap: 2)
                    {
                        new Row(gap: Space.M)
                        {
                            new Label("", TextStyles.Button).Into(out equipedName),
                            new Label("", TextStyles.Quiet).Aligned(Align.Center).Into(out equipedLv),
                        },
                        new Label("", TextStyles.Quiet).Into(out equipedSkills),
                    }
                        .Grow()
                        .Aligned(Align.Center),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.notEquipedPet)
                    )
                        .Aligned(Align.Center)
                        .Into(out noPet),
                }.Padded(new Spacing(Space.M, Space.S)),
            }
                .High(128)
                .Named("equipped pet")
                .With(button => button.Clicked = currentPetClicked),
            new VirtualGrid<PetCell>(Columns, gap: Space.S, cellHeight: 196).Grow().Named("pet grid").Into(out grid),
        };

    /// <summary>
    /// Both directions can be repeated without harm: the two flags guard the subscriptions, while a
    /// repeated Show(true) still refreshes the grid and the equipped panel.
    /// </summary>
    public void Show(bool on)
    {
        if (on)
        {
            if (!eventAdded)
            {
                eventAdded = true;
                PetData.current.petPieceChangeEvent += PieceChanged;
            }
            if (!stonesBound)
            {
                // The stones follow the balance while the page is on show; a level-up's price depends on them.
                stonesBound = true;
                var balance = CurrencyData.current.Amount(CurrencyType.petStone);
                stones.Bind(balance, count => NumberFormat.ToNumString(count, NumberFormat.Type.Dot));
                // A cell's badge is worked out from the stone balance in PetCell.SetCell, so a new
                // balance has to run the cells again.
                grid.Follow(balance, _ => grid.Rebind());
            }
            SetCell();
            SetEquipedPet();
        }
        else
        {
            if (eventAdded)
            {
                eventAdded = false;
                // Uses Find with a null check, so hiding the page also works when the scene has no
                // PetData; the flag is cleared either way.
                if (Scene.Active.Find<PetData>() is { } pets)
                    pets.petPieceChangeEvent -= PieceChanged;
            }
            if (Scene.Active.Find<PetExplainControl>() is { NowThisPanelShow: true } detail)
                detail.HideUI();
        }
    }

    /// <summary>
    /// Leaves the order alone: a pet that gains pieces keeps its position until SetCell sorts
    /// again.
    /// </summary>
    private void PieceChanged(Pet pet, int count) => grid.Rebind();

    /// <summary>Fills the grid from the store: highest level first, then most pieces; ties keep the pets' order.</summary>
    public void SetCell()
    {
        // Level decides before pieces: pets at level 5 with 2 pieces, level 5 with 9 and level 7
        // with 0 come out as 7/0, 5/9, 5/2. Sorting copies keeps later changes in the store from
        // altering this list.
        shown =
        [
            .. PetData
                .current.Records.Select(r => r.Copy())
                .OrderByDescending(r => r.lv)
                .ThenByDescending(r => r.pieceCount),
        ];
        // The copy only says which pet belongs at the index; the record is looked up when the cell
        // is filled, so a rebind shows current levels and pieces.
        grid.Show(shown.Count, (cell, index) => cell.SetCell(PetData.current.getPetData(shown[index].pet)));
    }

    /// <summary>
    /// Also called from outside the page, for example after an option change on the equipped pet.
    /// </summary>
    public void SetEquipedPet()
    {
        // Nothing is laid out yet, so there is nothing to fill. Layout sets noPet after the other
        // equipped pet widgets, so once it is set they are too.
        if (noPet is null)
            return;
        var pets = PetData.current;
        var worn = !PetData.PetEmpty(pets.EquipedPet);
        noPet.Active = !worn;
        // Exactly one side shows: the pet's picture and texts, or the notice that none is
        // equipped. The return below leaves the old texts in place, hidden.
        equipedImage.Active = equipedName.Active = equipedLv.Active = equipedSkills.Active = worn;
        if (!worn)
            return;
        var record = pets.getPetData(PetData.ParsePet(pets.EquipedPet));
        // The worn pet idles in its panel as it does beside the hero.
        var idle = PetImagePool.Idle(record.pet, PetImagePool.Stage(record.lv));
        equipedImage.Sprite = idle.Frames[0];
        // Despite its name, frameRate is given the seconds each frame lasts, as PetControl does on
        // the field.
        equipedAnim.anims[0].frameRate = idle.FrameSeconds;
        equipedAnim.SetSpriteAnim(PetControl.Idle, [.. idle.Frames]);
        equipedAnim.SetAnim(PetControl.Idle);
        equipedName.Text = CompanionTexts.PetName(record.pet);
        equipedLv.Text = CompanionTexts.Level(record.lv);
        // The first two skills; the detail screen lists them all.
        equipedSkills.Text = string.Join(
            "   ",
            record
                .petSkillValue.Where(s => s.value > 0)
                .Take(2)
                .Select(s => CompanionTexts.OptionLine(s.skill.ToString(), s.value))
        );
    }

    public void ShowBadge(bool lit) => badge.Active = lit;

    /// <summary>
    /// With no pet equipped a press does nothing; the check also keeps the empty value from
    /// reaching ParsePet.
    /// </summary>
    public void currentPetClicked()
    {
        var pets = PetData.current;
        if (!PetData.PetEmpty(pets.EquipedPet))
            PetExplainControl.current.ShowPet(PetData.ParsePet(pets.EquipedPet));
    }
}

/// <summary>One pet of the grid: its picture by growth stage (grey while not owned), level, name and pieces.</summary>
public sealed class PetCell : Button
{
    private readonly Image picture;
    private readonly Label lvLabel;
    private readonly Label nameLabel;
    private readonly TextGauge pieces;
    private readonly Badge badge;
    private readonly Label maxLv;

    public PetCell()
        : base(ToneLooks.Of(Tone.Plain))
    {
        Add(
            new Column(gap: 2)
            {
                new Layer
                {
                    new Image().Sized(96, 96).Anchored(0.5f, 0.5f).Into(out picture),
                    new Label("", TextStyles.Badge).Anchored(0, 0).Into(out lvLabel),
                    new Label("MAX", TextStyles.Badge).Anchored(1, 1).Into(out maxLv),
                }.High(104),
                new Label("", TextStyles.Quiet with { Align = TextAlign.Center }).Into(out nameLabel),
                new TextGauge(Tone.Info).High(30).Into(out pieces),
            }.Padded(new Spacing(Space.S, Space.S))
        );
        Add(badge = new Badge());
    }

    /// <summary>
    /// An empty record until the first SetCell, so it is not null on a cell that has not been
    /// filled.
    /// </summary>
    public PetObjectData petData { get; private set; } = new();

    /// <summary>
    /// Runs again on the same cell at a rebind, so every state is written both ways, on and off,
    /// and nothing remains from the record shown before.
    /// </summary>
    public void SetCell(PetObjectData record)
    {
        petData = record;
        Name = "pet " + record.pet;
        nameLabel.Text = CompanionTexts.PetName(record.pet);
        picture.Sprite = PetImagePool.Icon(record.pet, record.evolution);
        // Greys the icon through the image's own switch; the separately made grey sprite of
        // PetImagePool is not used here.
        picture.Grey = !record.Owned;
        lvLabel.Text = record.Owned ? CompanionTexts.Level(record.lv) : "";
        maxLv.Active = record.MaxLevel;
        var need = record.NextLevelPieces;
        pieces.Show(record.pieceCount, need);
        // Depends on the stones held as well as the record, which is why the page rebinds the grid
        // when the balance moves.
        badge.Active = PetRules.CanLevelUp(record, CurrencyData.current.petStone);
        // Assigned, not added, so a refilled cell opens only its present pet.
        Clicked = () => PetExplainControl.current.ShowPet(record.pet);
    }
}
