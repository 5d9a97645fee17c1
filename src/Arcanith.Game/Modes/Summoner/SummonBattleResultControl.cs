/*
 * Shows how a summon battle ended and passes on the moment the panel closes. Awake builds the
 * window with empty labels, and Show fills them from the result and the stored best before it
 * opens the panel. The caller's closed action goes along with the opening, or runs at once when
 * the panel cannot open.
 */
using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// The summon battle's result: won, lost or out of time, the damage dealt and its share of the boss, the best mark,
/// and the summon currency paid. However it closes, the field comes back once.
/// </summary>
public sealed class SummonBattleResultControl : UIPanelBack
{
    private Card window = null!;
    private QVLabel OutcomeLabel = null!;
    private Label DealtLabel = null!;
    private Label BestLabel = null!;
    private Label RewardCountLabel = null!;

    public static SummonBattleResultControl current => Scene.Active.Get<SummonBattleResultControl>();

    /// <summary>
    /// The texts as they stand, in the order outcome, damage, best, reward.
    /// </summary>
    public string[] Lines => [OutcomeLabel.Text, DealtLabel.Text, BestLabel.Text, RewardCountLabel.Text];

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                ModeTexts.Unit(TextUnit.defaults.summonBattle),
                new Column(gap: Space.M)
                {
                    new QVLabel(TextStyles.Title with { Align = TextAlign.Center }).Into(out OutcomeLabel),
                    new Label("", TextStyles.Body with { Align = TextAlign.Center }) { Wrap = true }.Into(
                        out DealtLabel
                    ),
                    new Label("", TextStyles.Quiet with { Align = TextAlign.Center }).Into(out BestLabel),
                    new Row(gap: Space.S)
                    {
                        new Widget().Grow(),
                        new Image(Art.Icon("currency_summonCurrency")).Sized(56, 56).Aligned(Align.Center),
                        new Label("", TextStyles.Title).Into(out RewardCountLabel),
                        new Widget().Grow(),
                    },
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.ok), Tone.Primary, HideUI)
                        .High(80)
                        .Named("summon battle result ok"),
                },
                HideUI,
                out window,
                width: 560
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>
    /// Needs Awake to have built the labels. The texts are written before the panel opens, so it
    /// does not appear with the last battle's figures.
    /// </summary>
    public void Show(SummonBattleResult result, Action closed)
    {
        // An end other than bossDown or timeUp reads as a loss.
        OutcomeLabel.textUnit = ModeTexts.Unit(
            result.End switch
            {
                SummonBattleEnd.bossDown => TextUnit.defaults.win,
                SummonBattleEnd.timeUp => TextUnit.defaults.timeOver,
                _ => TextUnit.defaults.lose,
            }
        );
        // The share is a fraction turned into a percentage with at most two decimals: 0.12345
        // becomes 12.35% or 12.34% by rounding, and 0.5 becomes 50%. The invariant culture keeps
        // the decimal point the same in every locale.
        DealtLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            ModeTexts.Defaults(TextUnit.defaults.summonBattleDealt),
            NumberFormat.ToMString(result.Dealt.ToString(CultureInfo.InvariantCulture)),
            (result.DealtShare * 100).ToString("0.##", CultureInfo.InvariantCulture) + "%"
        );
        // The best comes from the saved pet data, not from the result, so it shows whatever is
        // stored there when Show is called.
        var best = SummonSkinPetData.current.BestDealt;
        BestLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            ModeTexts.Defaults(TextUnit.defaults.summonBattleBest),
            NumberFormat.ToMString(best.ToString(CultureInfo.InvariantCulture))
        );
        RewardCountLabel.Text = "+" + NumberFormat.ToNumString(result.Reward, NumberFormat.Type.Dot);
        // If the panel does not open, nothing would ever close it, and the caller would wait for
        // good; closed is therefore called here directly.
        if (!ShowUIDrillDown(closed))
            closed();
    }
}
