/*
 * Tries to enter the training dungeon first without a ticket, which must only bring up a message,
 * and then with one. The second entry is followed through the fight until the timer shows "00" and
 * the fight has stopped.
 */
namespace Arcanith.Tests.Battle;

public sealed class SandbagTests
{
    [Fact]
    public void Training_needs_a_ticket_and_its_countdown_stops_the_hero_at_the_sandbag()
    {
        using var game = BattleGame.Start();
        var dungeon = DungeonControl.current;
        CurrencyData.current.SetTrainTicket(0);
        dungeon.SandBagDungeonEnterBtnClicked();
        Assert.Equal(DungeonControl.Dungeon.none, dungeon.currentDungeon);
        Assert.Equal(BattleText.Get(TextUnit.defaults.useAllTicket), PopUp.current.Showing!.context);
        // The message is dismissed before the second try.
        PopUp.current.OKBtnClicked();

        CurrencyData.current.AddTrainTicket(1);
        dungeon.SandBagDungeonEnterBtnClicked();
        Assert.Equal(DungeonControl.Dungeon.sandbag, dungeon.currentDungeon);
        game.PlayUntil(() => DungeonSandbag.current.nowFight, withinSeconds: 120);
        game.PlayUntil(() => dungeon.SandbagTimerLabel == "00", withinSeconds: 30);
        game.Play(0.1);
        Assert.False(DungeonSandbag.current.nowFight);
    }
}
