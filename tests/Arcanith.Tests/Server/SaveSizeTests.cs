using Arcanith.LocalServer;

namespace Arcanith.Tests.Server;

public class SaveSizeTests
{
    /// <summary>The server keeps at least this many times the largest save the game makes.</summary>
    private const int Room = 8;

    [Fact]
    public void The_largest_save_the_game_makes_fits_the_server_many_times_over()
    {
        using var game = TestGame.Launch(seed: 5);
        game.StartPlaying();
        game.Play(600);
        // A full bag of the largest: boss drops, the most options and sockets the game rolls.
        var bag = InventoryData.current;
        bag.InventoryLv = 10;
        var store = ItemSavedData.current;
        while (store.ItemCount() < bag.getInventorySize())
            foreach (var drop in ItemGetControl.current.MakeDropItems(EnemyType.boss, 1))
                if (!drop.isEssence && store.ItemCount() < bag.getInventorySize())
                    store.addNewItem(drop);
        Assert.Equal(550, store.ItemCount());
        game.Play(5);

        var save = AES.Encrypt(SaveData.DataToStringNow(), AES.aesKey);
        // About 620 kB when this was written.
        Assert.InRange(save.Length * Room, 1, LocalServerHost.MaxSaveLength);
    }
}
