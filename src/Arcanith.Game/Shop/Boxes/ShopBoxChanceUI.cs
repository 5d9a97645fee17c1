namespace Arcanith.Game;

/// <summary>
/// The odds of the boxes: the unique boxes' card counts, or a charm box's chance and cards of each charm grade, read
/// from the same table the box draws by.
/// </summary>
public sealed class ShopBoxChanceUI : UIPanelBack
{
    /// <summary>The unique boxes' card counts and their chances in percent, as the box draws them.</summary>
    public static readonly (int cards, int percent)[] UniqueOdds =
    [
        (300, 15),
        (500, 15),
        (700, 30),
        (1000, 15),
        (1500, 15),
        (2000, 8),
        (5000, 2),
    ];

    private readonly List<Label> lines = [];
    private Label title = null!;

    public static ShopBoxChanceUI current => Scene.Active.Get<ShopBoxChanceUI>();

    /// <summary>The lines shown now.</summary>
    public IEnumerable<string> Lines => lines.Where(line => line.Active).Select(line => line.Text);

    protected override void Awake()
    {
        var shade = new Box(ShopLooks.Shade) { Touchable = true };
        var column = new Column(gap: Space.S);
        var panel = shade.AddChild(
            new Box(Card.Panel)
            {
                new Column(gap: Space.M)
                {
                    new Row(gap: Space.S)
                    {
                        new QVLabel(
                            TextStyles.Title,
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.chanceConfirm)
                        )
                            .Into(out title)
                            .Grow(),
                        new IconButton(Art.Icon("close"), Tone.Plain, HideUI).Sized(56, 56).Named("close odds"),
                    },
                    column,
                }.Padded(Space.L),
            }
                .Wide(600)
                .Anchored(0.5f, 0.5f)
        );
        for (var i = 0; i < UniqueOdds.Length; i++)
            lines.Add(column.AddChild(new Label("", ShopLooks.Odds)));
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder + 1);
        base.Awake();
        RewriteOnLanguageChange(() => fill?.Invoke());
    }

    // The lines that are on show, to write again in a new language.
    private Action? fill;

    /// <summary>The unique boxes' card counts.</summary>
    public void Show()
    {
        fill = FillUnique;
        FillUnique();
        ShowUIDrillDown();
    }

    private void FillUnique()
    {
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].Active = true;
            var (cards, percent) = UniqueOdds[i];
            lines[i].Text =
                $"{ShopTexts.Get(TextUnit.defaults.card)} {ShopTexts.Cards(cards)}  {ShopTexts.Number(percent)}%";
        }
    }

    /// <summary>A charm box's grades: the chance and the cards of each, from the box's own table.</summary>
    public void ShowCharm(SkinPetBoxGrade box)
    {
        fill = () => FillCharm(box);
        FillCharm(box);
        ShowUIDrillDown();
    }

    private void FillCharm(SkinPetBoxGrade box)
    {
        var grades = Enum.GetValues<CharmGrade>();
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].Active = i < grades.Length;
            if (i >= grades.Length)
                continue;
            var chance = ChestStaticData.current.GetCharmChance(grades[i]);
            var rare = box == SkinPetBoxGrade.rare;
            var name = ShopTexts.Get(
                i == 0 ? TextUnit.defaults.nomal : Enum.Parse<TextUnit.defaults>(grades[i].ToString())
            );
            var percent = (rare ? chance.rareChance : chance.normalChance).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
            var cards = ShopTexts.Number(rare ? chance.rareCardCount : chance.normalCardCount);
            lines[i].Text = $"{name} {percent}% ({ShopTexts.Get(TextUnit.defaults.card)} X{cards})";
        }
    }
}
