/*
 * Builds the result window once in Awake; Show then refills its labels from a finished
 * SummonerFight and opens it. SummonerUIControl.BattleEnd calls Show once the fight has accepted
 * its end, and SummonerUIControl.FightClosed is handed over to run on closing. Payment and the
 * return to the field happen there, so the code here only displays the reward.
 */
namespace Arcanith.Game;

/// <summary>
/// A summoner fight's result: the reward level reached and the coins it pays, won, lost, or out of time. However it
/// closes, the fight is paid once and the field comes back.
/// </summary>
public sealed class SummonerResultControl : UIPanelBack
{
    private Card window = null!;
    private Label RewardLvLabel = null!;
    private Label RewardCountLabel = null!;
    private QVLabel OutcomeLabel = null!;
    /// <summary>
    /// Its text is fixed when the window is built, so Show only switches it on or off.
    /// </summary>
    private Widget TimeOut = null!;

    public static SummonerResultControl current => Scene.Active.Get<SummonerResultControl>();

    /// <summary>
    /// Copied from the fight in Show, so they keep the last result after FightClosed has dropped
    /// the fight.
    /// </summary>
    public int rewardLv { get; private set; }
    public int rewardCount { get; private set; }
    public string[] Lines => [OutcomeLabel.Text, RewardLvLabel.Text, RewardCountLabel.Text];
    public bool TimeOutShown => TimeOut.Active;

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                ModeTexts.Unit(TextUnit.defaults.result),
                new Column(gap: Space.M)
                {
                    new QVLabel(TextStyles.Title with { Align = TextAlign.Center }).Into(out OutcomeLabel),
                    new QVLabel(
                        TextStyles.Body with
                        {
                            Align = TextAlign.Center,
                        },
                        ModeTexts.Unit(TextUnit.defaults.timeOver)
                    ).Into(out TimeOut),
                    new Label("", TextStyles.Body with { Align = TextAlign.Center }).Into(out RewardLvLabel),
                    new Row(gap: Space.S)
                    {
                        new Widget().Grow(),
                        new Image(Art.Icon("currency_summonCurrency")).Sized(56, 56).Aligned(Align.Center),
                        new Label("", TextStyles.Title).Into(out RewardCountLabel),
                        new Widget().Grow(),
                    },
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.ok), Tone.Primary, HideUI)
                        .High(80)
                        .Named("summoner result ok"),
                },
                HideUI,
                out window,
                width: 560
            )
        );
        // Build has to run first, since it assigns window through its out parameter.
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(SummonerFight fight)
    {
        rewardLv = fight.rewardLv;
        rewardCount = fight.rewardCount;
        // Only level 5 reads as a win: a time-out at level 3 reads as lost, yet still shows its
        // level and coins.
        OutcomeLabel.textUnit = ModeTexts.Unit(fight.rewardLv == 5 ? TextUnit.defaults.win : TextUnit.defaults.lose);
        RewardLvLabel.Text =
            fight.rewardLv > 0
                ? ModeTexts.Defaults(TextUnit.defaults.reward)
                    + " "
                    + ModeTexts.Defaults(TextUnit.defaults.lv)
                    + fight.rewardLv
                : "";
        RewardCountLabel.Text = NumberFormat.ToNumString(fight.rewardCount, NumberFormat.Type.Dot);
        TimeOut.Active = fight.TimedOut;
        // If the panel does not open, no closing can follow, so FightClosed is called directly;
        // otherwise Fight would stay set and unpaid.
        if (!ShowUIDrillDown(SummonerUIControl.current.FightClosed))
            SummonerUIControl.current.FightClosed();
    }
}
