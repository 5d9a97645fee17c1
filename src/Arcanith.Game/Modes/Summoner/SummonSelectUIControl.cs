/*
 * Offers skins or pets for one place of a party and hands the pick back to SummonUIControl.
 * ShowSkin and ShowPet share one path: Open resets the detail box, then Fill lists a row for each
 * record. A row's click runs ShowSkinExplain or ShowPetExplain, which fills the detail box and
 * stores in selectAction what the select button will do. Select then passes the key to
 * SummonUIControl.ChangeCellData, which knows the place being edited, and closes the picker.
 */
namespace Arcanith.Game;

/// <summary>
/// The picker of the party editor: the owned skins (or pets) that the party in use does not hold yet, highest level
/// first. Tapping one shows it in the detail box, whose button puts it in the place being edited.
/// </summary>
public sealed class SummonSelectUIControl : UIPanelBack
{
    /// <summary>
    /// Seconds between one row appearing and the next.
    /// </summary>
    private const float CellDelay = 0.01f;

    private Card window = null!;
    private Label TitleLabel = null!;
    private Column list = null!;
    private Widget explainObject = null!;
    private Label NameLabel = null!;
    private Label LvLabel = null!;
    private Image picture = null!;
    private Column SkillObject = null!;
    private Widget SelectBtnObject = null!;
    /// <summary>
    /// The pending pick, null until a row has been tapped. It carries the kind and key of the
    /// record in the detail box, so the button need not look at SkinShow or the list.
    /// </summary>
    private Action? selectAction;

    public static SummonSelectUIControl current => Scene.Active.Get<SummonSelectUIControl>();

    /// <summary>Skins are listed, not pets.</summary>
    public bool SkinShow { get; private set; }

    /// <summary>The names listed, in order.</summary>
    public List<string> Listed { get; } = [];

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                ModeTexts.Unit(TextUnit.defaults.selectSkinPet),
                new Column(gap: Space.M)
                {
                    new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out TitleLabel),
                    new ScrollView(new Column(gap: Space.XS).Into(out list)).High(520),
                    new Card
                    {
                        new Column(gap: Space.XS)
                        {
                            new Row(gap: Space.M)
                            {
                                new Image().Sized(84, 96).Aligned(Align.Center).Into(out picture),
                                new Column(gap: 0)
                                {
                                    new Label("", TextStyles.Button).Into(out NameLabel),
                                    new Label("", TextStyles.Quiet).Into(out LvLabel),
                                }
                                    .Grow()
                                    .Aligned(Align.Center),
                                new TextButton(ModeTexts.Unit(TextUnit.defaults.select), Tone.Confirm, SelectBtnClicked)
                                    .Wide(200)
                                    .High(72)
                                    .Aligned(Align.Center)
                                    .Named("summon select")
                                    .Into(out SelectBtnObject),
                            },
                            new Column(gap: 2).Into(out SkillObject),
                        }.Padded(new Spacing(Space.S)),
                    }.Into(out explainObject),
                },
                HideUI,
                out window,
                width: 680
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>
    /// The place to fill has to be chosen first: SummonUIControl sets its SelectedCellIndex before
    /// calling this, and the picker itself never learns the index.
    /// </summary>
    public void ShowSkin()
    {
        SkinShow = true;
        Open(TextUnit.defaults.selectSkin);
        var skins = SummonSkinPetData.current.OfferedSkins(HeroSkinData.current);
        // Each row's action captures its own record, so a tap explains that record without a
        // search by name.
        Fill(
            skins.Select(record =>
                (
                    record.skin.ToString(),
                    SkinCards.Card(record.skin, owned: true),
                    CompanionTexts.SkinName(record.skin),
                    record.lv,
                    (Action)(() => ShowSkinExplain(record))
                )
            )
        );
    }

    public void ShowPet()
    {
        SkinShow = false;
        Open(TextUnit.defaults.selectPet);
        var pets = SummonSkinPetData.current.OfferedPets(PetData.current);
        Fill(
            pets.Select(record =>
                (
                    record.pet.ToString(),
                    PetImagePool.Icon(record.pet, record.evolution),
                    CompanionTexts.PetName(record.pet),
                    record.lv,
                    (Action)(() => ShowPetExplain(record))
                )
            )
        );
    }

    /// <summary>
    /// Clears what the last opening left behind. Without this, a pet explained earlier could still
    /// be selected from a list of skins.
    /// </summary>
    private void Open(TextUnit.defaults title)
    {
        explainObject.Active = false;
        selectAction = null;
        SelectBtnObject.Active = false;
        TitleLabel.Text = ModeTexts.Defaults(title);
        ShowUIDrillDown();
    }

    /// <summary>The list's rows appear one after another.</summary>
    private void Fill(IEnumerable<(string Key, Sprite Picture, string Name, int Lv, Action Clicked)> rows)
    {
        // The widgets and Listed are emptied together, as they are refilled together below and
        // must keep the same order.
        list.DestroyChildren();
        Listed.Clear();
        var i = 0;
        foreach (var (key, sprite, name, lv, clicked) in rows)
        {
            Listed.Add(key);
            var row = new Button(ToneLooks.Of(Tone.Plain), clicked)
            {
                new Row(gap: Space.M)
                {
                    new Image(sprite).Sized(56, 64).Aligned(Align.Center),
                    new Label(name, TextStyles.Body).Grow().Aligned(Align.Center),
                    new Label("Lv " + lv, TextStyles.Quiet).Aligned(Align.Center),
                }.Padded(new Spacing(Space.S, Space.XS)),
            }
                .High(80)
                .Named("summon pick " + key);
            // The row joins the list hidden, so its position is fixed before the delayed call
            // shows it.
            row.Active = false;
            list.Add(row);
            // The delay uses i before it is raised: the first row waits 0 seconds, the second 0.01
            // and the eleventh 0.1. The row variable is new in each pass, so each call shows its
            // own row.
            Invoke(() => row.Active = true, CellDelay * i++);
        }
    }

    public void ShowSkinExplain(HeroSkinObject record)
    {
        ShowExplain(SkinCards.Card(record.skin, owned: true), CompanionTexts.SkinName(record.skin), record.lv);
        // At most two skills get a line; a record with fewer gives fewer lines.
        foreach (var skill in record.skillValue.Take(2))
            SkillObject.Add(
                new Label(CompanionTexts.OptionLine(skill.skill.ToString(), skill.value), TextStyles.Quiet)
            );
        // The pattern rejects both null and an empty text, so a skin without a set text gets no
        // blank line.
        if (SkinLines.SetSkill(record) is { Length: > 0 } set)
            SkillObject.Add(new Label(set, TextStyles.Quiet) { Wrap = true });
        // Set anew on each tap, so the button follows the record explained last.
        selectAction = () => Select(isSkin: true, record.skin.ToString());
    }

    public void ShowPetExplain(PetObjectData record)
    {
        ShowExplain(PetImagePool.Icon(record.pet, record.evolution), CompanionTexts.PetName(record.pet), record.lv);
        foreach (var (skill, value) in PetSkills(record))
            SkillObject.Add(new Label(CompanionTexts.OptionLine(skill, value), TextStyles.Quiet));
        selectAction = () => Select(isSkin: false, record.pet.ToString());
    }

    /// <summary>
    /// Common part of both explain methods. It must come before they add their skill lines, because
    /// it destroys the lines already in SkillObject.
    /// </summary>
    private void ShowExplain(Sprite sprite, string name, int lv)
    {
        explainObject.Active = true;
        SelectBtnObject.Active = true;
        picture.Sprite = sprite;
        NameLabel.Text = name;
        LvLabel.Text = "Lv " + lv;
        SkillObject.DestroyChildren();
    }

    /// <summary>
    /// Does nothing while no row has been tapped since the picker was opened.
    /// </summary>
    public void SelectBtnClicked() => selectAction?.Invoke();

    private void Select(bool isSkin, string key)
    {
        // The key is the enum name of the skin or pet, and isSkin tells the editor which half of
        // the place to set. The editor also redraws that place, so closing is all that remains
        // here.
        SummonUIControl.current.ChangeCellData(isSkin, key);
        HideUI();
    }

    /// <summary>
    /// Turns the skill of each pair into its name, the form CompanionTexts.OptionLine is given for
    /// skins too.
    /// </summary>
    private static IEnumerable<(string Skill, double Value)> PetSkills(PetObjectData record) =>
        PetStaticData.getPetSkillValue(record).Select(pair => (pair.skill.ToString(), pair.value));
}
