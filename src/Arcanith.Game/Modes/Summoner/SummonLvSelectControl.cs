/*
 * Lets a summoner level be browsed before it is taken up. Show copies the caller's level into
 * SelectedLv, the working choice; the arrow handlers move that by one and call Fill, which redraws
 * the coins, the level and the arrows from SummonData. SummonData.SummonerLv changes only in
 * OkBtnClicked, so leaving through the window's own HideUI keeps the level set before. Awake has
 * to run before Show, since it creates the labels that Fill writes to.
 */
namespace Arcanith.Game;

/// <summary>The level to fight: any from 1 to the highest unlocked, with the coins each reward level of it pays.</summary>
public sealed class SummonLvSelectControl : UIPanelBack
{
    private Card window = null!;
    private Label LvLabel = null!;
    private Widget MinusBtn = null!;
    private Widget PlusBtn = null!;
    /// <summary>
    /// Index i holds reward level i + 1. The length drives both the rows built in Awake and the
    /// rewards read in Fill, so the two stay in step.
    /// </summary>
    private readonly Label[] CountLabels = new Label[5];

    public static SummonLvSelectControl current => Scene.Active.Get<SummonLvSelectControl>();

    public int SelectedLv { get; private set; } = 1;

    /// <summary>The coins of reward levels 1 to 5 as shown.</summary>
    public string[] Counts => [.. CountLabels.Select(label => label.Text)];

    protected override void Awake()
    {
        var rows = new Column(gap: Space.XS);
        for (var i = 0; i < CountLabels.Length; i++)
            rows.Add(
                new Row(gap: Space.M)
                {
                    new Label(ModeTexts.Defaults(TextUnit.defaults.lv) + (i + 1), TextStyles.Body).Grow(),
                    new Image(Art.Icon("currency_summonCurrency")).Sized(36, 36).Aligned(Align.Center),
                    new Label("", TextStyles.Button).Wide(140).Into(out CountLabels[i]),
                }
            );
        Node.Add(
            PanelWindow.Build(
                ModeTexts.Unit(TextUnit.defaults.Summonner),
                new Column(gap: Space.M)
                {
                    new Row(gap: Space.M)
                    {
                        new TextButton("<", Tone.Info, MinusBtnClicked)
                            .Wide(96)
                            .High(80)
                            .Named("summoner level minus")
                            .Into(out MinusBtn),
                        new Label("", TextStyles.Title with { Align = TextAlign.Center }).Grow().Into(out LvLabel),
                        new TextButton(">", Tone.Info, PlusBtnClicked)
                            .Wide(96)
                            .High(80)
                            .Named("summoner level plus")
                            .Into(out PlusBtn),
                    },
                    rows,
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.ok), Tone.Primary, OkBtnClicked)
                        .High(80)
                        .Named("summoner level ok"),
                },
                HideUI,
                out window,
                width: 560
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(int lv)
    {
        SelectedLv = lv;
        Fill();
        ShowUIDrillDown();
    }

    /// <summary>
    /// Run after every change of SelectedLv, as nothing here watches the property. At level 1 of 3
    /// the minus arrow gets alpha 0.4 and the plus arrow 1; with a maximum of 1 both are grey.
    /// </summary>
    private void Fill()
    {
        var row = SummonData.current.GetObjectByLv(SelectedLv);
        for (var i = 0; i < CountLabels.Length; i++)
            CountLabels[i].Text = NumberFormat.ToNumString(row.Reward(i + 1), NumberFormat.Type.Dot);
        LvLabel.Text = ModeTexts.Defaults(TextUnit.defaults.lv) + SelectedLv;
        // A grey arrow is at its end.
        MinusBtn.Alpha = SelectedLv > 1 ? 1 : 0.4f;
        PlusBtn.Alpha = SelectedLv < SummonData.current.SummonerMaxLv ? 1 : 0.4f;
    }

    public void PlusBtnClicked()
    {
        // The grey arrow is only a look, so the bound is held here: with a maximum of 3, a press
        // at 2 gives 3 and the next one changes nothing.
        if (SelectedLv >= SummonData.current.SummonerMaxLv)
            return;
        SelectedLv++;
        Fill();
    }

    public void MinusBtnClicked()
    {
        if (SelectedLv <= 1)
            return;
        SelectedLv--;
        Fill();
    }

    public void OkBtnClicked()
    {
        HideUI();
        SummonData.current.SummonerLv = SelectedLv;
    }
}
