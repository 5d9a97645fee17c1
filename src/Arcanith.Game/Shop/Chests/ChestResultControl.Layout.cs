/*
 * Builds the results panel once and keeps it hidden, and defines the slot that shows one entry.
 * Awake calls Mount, which fills chestObjects; ShowResults later switches the panel on and passes
 * each entry to a slot's SetReward. SetReward settles the slot's texts, rim, glow and its isMaxLv
 * flag, which SetMaxLv reads a second later to choose the slots that count down through
 * MaxLvSetCount. A slot needs SetReward before its count can move, since the moving label is
 * formatted by the stored entry's type.
 */
namespace Arcanith.Game;

// The results' face: the title, four slots, and the close and next-box buttons.
public sealed partial class ChestResultControl
{
    /// <summary>
    /// ShowResults loops over the slots, not over the entries: with two entries the last two slots
    /// are switched off, and a fifth entry would find no slot.
    /// </summary>
    private const int SlotCount = 4;

    private readonly List<ChestResultObject> chestObjects = [];
    private Widget background = null!;

    public Widget NextBoxOpenBtn { get; private set; } = null!;
    public Label BoxCountLabel { get; private set; } = null!;

    private void Mount()
    {
        var slots = new Row(gap: Space.S) { Justify = Align.Center };
        for (var i = 0; i < SlotCount; i++)
            chestObjects.Add(slots.AddChild(new ChestResultObject()));
        background = new Widget
        {
            new Box(Card.Panel)
            {
                new Column(gap: Space.L)
                {
                    new Label(
                        ShopTexts.Get(TextUnit.defaults.result),
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        }
                    ),
                    slots,
                    new Row(gap: Space.M)
                    {
                        new TextButton(
                            TextUnit.GetText(StringFileName.defaults, Caption.close),
                            Tone.Plain,
                            ResultClose
                        ).Named("close results"),
                    }
                        .With(row => row.Justify = Align.Center)
                        .Into(out var buttons),
                }.Padded(Space.L),
            }
                .Wide(760)
                .Anchored(0.5f, 0.5f),
        };
        buttons.Add(
            new Button(ToneLooks.Of(Tone.Primary), NextBoxOpenBtnClcicked)
            {
                new Row(gap: Space.S)
                {
                    new Image(ShopTexts.ChestPicture(ChestType.stage)).Sized(44, 44),
                    new Label(ShopTexts.Get(TextUnit.defaults.boxOpen), TextStyles.Button),
                    new Label("", TextStyles.Badge).Into(out var count),
                }.Padded(new Spacing(Space.M, Space.S)),
            }
                .Named("next chest")
                .Into(out var next)
        );
        // A property cannot be passed as an out argument, so the button and its label arrive
        // through locals. ShowResults sets both at each showing: the button is active only after a
        // stage chest with at least one chest remaining.
        NextBoxOpenBtn = next;
        BoxCountLabel = count;
        background.Active = false;
        // The show's shade has ShowOrder itself and stays active behind the results, so the panel
        // takes the next order up.
        background.Order = ShopLooks.ShowOrder + 1;
        Scene.Active.Root.Add(background);
    }
}

/// <summary>One slot of the results: the entry's card, its name and count, its highlight and the top-level mark.</summary>
public sealed class ChestResultObject : Box
{
    /// <summary>
    /// The position in this list is the value of Highlight, and SetReward computes a rim from it,
    /// so inserting or reordering counts changes the colours too.
    /// </summary>
    private static readonly int[] HighlightCounts = [1000, 1500, 2000, 5000];

    private readonly Image picture;
    private readonly Label nameLabel;
    private readonly Label countLabel;
    private readonly Widget maxLvObject;
    private readonly ShowGlow effectObject;
    private readonly ShowGlow mythEffectObject;

    public ChestResultObject()
        : base(Grades.Cell(0))
    {
        Width = 170;
        Height = 250;
        // Both glows share one spot on the card; SetReward leaves at most one of them active.
        Add(new ShowGlow(Grades.Of(4), 150).Into(out effectObject).Anchored(0.5f, 0.35f));
        Add(new ShowGlow(Grades.Of(6), 170, rate: 6).Into(out mythEffectObject).Anchored(0.5f, 0.35f));
        Add(
            new Column(gap: Space.XS)
            {
                new Image().Sized(96, 96).Aligned(Align.Center).Into(out picture),
                new Label("", ShopLooks.CardName) { Wrap = true }.Into(out nameLabel),
                new Label("", ShopLooks.CardCount).Into(out countLabel),
            }.Padded(new Spacing(Space.S, Space.M))
        );
        Add(new Image(Art.Icon("max-level")).Sized(56, 56).Anchored(1, 0).Into(out var mark));
        maxLvObject = mark;
    }

    public ChestRewardObject _rewardObject { get; private set; }

    public bool isMaxLv { get; private set; }

    /// <summary>The count being shown, while it moves.</summary>
    public int reCount { get; private set; }

    public bool MaxLvShown => maxLvObject.Active;
    public bool EffectShown => effectObject.Active;
    public bool MythEffectShown => mythEffectObject.Active;
    public string CountText => countLabel.Text;

    /// <summary>The index of the highlight a count earns (1000, 1500, 2000, 5000), or -1.</summary>
    public int Highlight { get; private set; } = -1;

    public void SetReward(ChestRewardObject reward)
    {
        _rewardObject = reward;
        reCount = reward.rewardCount;
        picture.Sprite = ShopTexts.EntryPicture(reward);
        nameLabel.Text = ShopTexts.EntryName(reward);
        countLabel.Text = ShopTexts.EntryCount(reward);
        // A key that does not parse as a pet or skin counts as not at the top, as does any type
        // without a case here, currency among them. The flag is taken once, when the entry is set,
        // and is not refreshed afterwards.
        isMaxLv = reward.rewardType switch
        {
            ChestRewardType.pet => Enum.TryParse<Pet>(reward.rewardKey, out var pet) && ChestCompanions.PetAtMax(pet),
            ChestRewardType.skin => Enum.TryParse<HeroSkin>(reward.rewardKey, out var skin)
                && ChestCompanions.SkinAtMax(skin),
            ChestRewardType.charm => ChestCompanions.Hooks.CharmIsMaxLv(reward.rewardKey),
            _ => false,
        };
        // Only an exact match earns a highlight: 1500 gives index 1, while 1600 gives -1. Charm
        // stones are left out whatever their count.
        Highlight =
            reward.rewardKey == nameof(CurrencyType.charmStone)
                ? -1
                : Array.IndexOf(HighlightCounts, reward.rewardCount);
        var grade = ChestRewardEffectObject.CardGrade(reward);
        // Integer division pairs the highlights: 1000 and 1500 give 4, 2000 and 5000 give 5. The
        // larger value wins, so a highlight never lowers a rim. A charm whose own rim is 0 goes to
        // 4 with 1000 cards, while a pet with 1000 cards has 4 already.
        Style = Grades.Cell(Highlight >= 0 ? Math.Max(grade, 4 + Highlight / 2) : grade);
        var charmGrade = reward.rewardType == ChestRewardType.charm ? ChestCompanions.GradeOf(reward.rewardKey) : null;
        // The && binds before the ||, so an epic charm glows at any count, and anything else needs
        // 1500 or more and must not be currency. For entries other than charms charmGrade is null
        // and equals no grade.
        effectObject.Active =
            reward.rewardType != ChestRewardType.currency && reward.rewardCount >= 1500
            || charmGrade == CharmGrade.epic;
        // A myth charm with 1500 cards meets both conditions; the myth glow then replaces the
        // other.
        mythEffectObject.Active = charmGrade == CharmGrade.myth;
        if (mythEffectObject.Active)
            effectObject.Active = false;
        maxLvObject.Active = isMaxLv;
    }

    /// <summary>Moves the shown count to a new value.</summary>
    public void MaxLvSetCount(int toCount, float seconds)
    {
        var from = reCount;
        // reCount takes the target at once and only the label follows the tween, so a call made
        // during a move starts from the earlier target, not from the number on screen.
        reCount = toCount;
        Tween.Value(
            from,
            toCount,
            seconds,
            value =>
            {
                // The tween passes fractions, so the value is rounded before it is written: 149.6
                // shows as 150.
                var shown = (int)MathF.Round(value);
                countLabel.Text =
                    _rewardObject.rewardType == ChestRewardType.currency
                        ? ShopTexts.Amount(shown)
                        : ShopTexts.Cards(shown);
            },
            this
        );
    }
}
