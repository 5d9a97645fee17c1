/*
 * Checks that widgets bound to currency balances follow them while shown, pause while hidden and
 * catch up when shown again. It also checks that a destroyed panel can be garbage collected
 * although the wallet it was bound to lives on. BoundPanel is a small panel with three bindings to
 * one balance, and OpenAndCloseAPanel takes it through its whole life and hands back only a weak
 * reference.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Arcanith.Tests.Frame;

public sealed class BoundPanelTests
{
    [Fact]
    public void A_closed_panel_stops_following_its_values_and_once_gone_is_not_held_by_them()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        var gone = OpenAndCloseAPanel(game, wallet);
        // Objects with finalizers can need more than one collection, so up to three are tried,
        // ending early once the panel is gone.
        for (var i = 0; i < 3 && gone.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(gone.IsAlive);
        // Changing the balance now shows that no leftover binding fails once its panel is gone.
        wallet.fairystone = 1;
        game.Play(0.1);
    }

    [Fact]
    public void The_bar_and_the_gem_area_follow_the_balances_and_a_hidden_area_catches_up_when_shown()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        wallet.AddFairystone(1234, FairystoneReason.buy);
        wallet.AddEssenceNoEffect(5000);
        // ToDictionary throws on a repeated name, so at most one pill may be unnamed.
        var bar = game.App.Scene.Root.Descendants().OfType<CurrencyPill>().ToDictionary(pill => pill.Name ?? "");
        Assert.Equal(("1,234", "5.00K"), (bar["FairystoneCounter"].Amount, bar["EssenceCounter"].Amount));

        ItemSelectToggleControl.current.changeCategory(Items.UICategory.gem);
        EnhanceGemUIControl.current.ToggleExchange();
        var area = EnhanceExchangeControl.current;
        wallet.enhance_gem_infinity = 5;
        Assert.Equal("5", area.cells[3].Amount);
        area.Show(false);
        // The hidden area keeps showing 5; Show(true) must refresh the cell itself, as no frame is
        // played before the next check.
        wallet.enhance_gem_infinity = 77;
        Assert.Equal("5", area.cells[3].Amount);
        area.Show(true);
        Assert.Equal("77", area.cells[3].Amount);
    }

    /// <summary>Out of line, so that nothing of the panel stays on the test's own stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OpenAndCloseAPanel(TestGame game, CurrencyData wallet)
    {
        var panel = Scene.Active.Add(new BoundPanel());
        panel.ShowUIDrillDown();
        game.Play(0.5);
        wallet.AddFairystone(5, FairystoneReason.buy);
        // With 5 stones the label reads "5", the gauge holds 5 / 10 = 0.5 and the badge is on
        // because 5 is above 0.
        Assert.Equal(("5", 0.5f, true), (panel.Stones.Text, panel.Share.Value, panel.Dot.Active));

        panel.HideUI();
        game.Play(0.5);
        wallet.AddFairystone(5, FairystoneReason.buy);
        Assert.Equal("5", panel.Stones.Text);
        panel.ShowUIDrillDown();
        // The second 5 was added while the panel was hidden; reopening brings all 10 in at once,
        // and the gauge reaches 1.
        Assert.Equal(("10", 1f), (panel.Stones.Text, panel.Share.Value));

        panel.HideUI();
        game.Play(0.5);
        panel.Node.Destroy();
        return new WeakReference(panel);
    }

    private sealed class BoundPanel : UIPanelBack
    {
        public Label Stones { get; private set; } = null!;
        public Gauge Share { get; private set; } = null!;
        public Badge Dot { get; private set; } = null!;

        /// <summary>
        /// Reads CurrencyData.current here, so a game must be launched before the panel is added.
        /// Into needs out variables, which properties cannot be, so the widgets pass through
        /// locals. The tree is built before base.Awake runs.
        /// </summary>
        protected override void Awake()
        {
            var stones = CurrencyData.current.Amount(CurrencyType.fairystone);
            Node.Add(
                new Layer
                {
                    new Label("", TextStyles.Number)
                        .Bind(stones, n => n.ToString(CultureInfo.InvariantCulture))
                        .Into(out var label),
                    new TextGauge(Arcanith.Game.Tone.Confirm).Bind(stones, n => n / 10f).Into(out var gauge),
                    new Badge().Bind(stones, n => n > 0).Into(out var badge),
                }
            );
            (Stones, Share, Dot) = (label, gauge, badge);
            base.Awake();
        }
    }
}
