/*
 * Checks boring sockets, placing gems in them and the extra infinity gems paid on extraction.
 * Socket state lives both in the item record and in the save under the item's id, so the first
 * case compares the two and rereads the item from the save. The second case sets progress before
 * drawing its item, because the drop depends on it.
 */
namespace Arcanith.Tests;

public sealed class SocketTests
{
    [Fact]
    public void A_gem_in_socket_two_replaces_only_socket_two_s_options_and_a_socket_is_bored_in_turn()
    {
        using var game = ItemRig.EmptyBag();
        var helm = ItemRig.Gain(
            ItemRig.Find(drop => drop.category == Items.Category.helm && drop.grade == Items.Grade.magic)
        );
        // The drop's own socket count varies, so this call may or may not be in turn; what must
        // hold either way is that record and save agree.
        helm.AddSocket(2);
        Assert.Equal(helm.sockets.Count, SaveData.getArray(helm.itemId, "socket").Count);
        while (helm.sockets.Count < 2)
            helm.AddSocket(helm.sockets.Count + 1);
        // With two sockets open, asking for a third leaves the helm as it is.
        helm.AddSocket(3);
        Assert.Equal(2, helm.sockets.Count);

        var ruby = ItemRig.Gain(ItemRig.Find(drop => drop.itemKey == "gem_ruby"));
        var pair = ItemRig.Gain(ItemRig.Find(drop => drop.itemKey == "gem_multOption"));
        helm.SetGemInSocket(1, ruby);
        // The ruby goes into both sockets so that replacing the second one shows whether the first
        // ruby's options survive.
        helm.SetGemInSocket(2, ruby);
        helm.SetGemInSocket(2, pair);
        Assert.Equal(["gem_ruby", "gem_multOption"], helm.sockets);
        Assert.Equal(
            ruby.itemOptions.Select(option => option._option),
            helm.socketItemOptions.Where(option => option.socketNum == 1).Select(option => option._option)
        );
        Assert.Equal(
            pair.itemOptions.Select(option => option._option),
            helm.socketItemOptions.Where(option => option.socketNum == 2).Select(option => option._option)
        );

        // A socket option saved without its socket takes its place, and the save is mended at once.
        SaveData.getArray(helm.itemId, "socketOption")[0].Remove("socketNum");
        // A new record is filled from the save by id, because the record in memory still has the
        // socket number just deleted.
        var reread = new SavedItemObject();
        reread.makeDatas(helm.itemId);
        Assert.Equal(1, reread.socketItemOptions[0].socketNum);
        Assert.Equal("1", SaveData.getArray(helm.itemId, "socketOption")[0]["socketNum"].Value);
        // The helm has no third socket, so the call has to pass without throwing.
        helm.SetGemInSocket(3, ruby);
    }

    /// <summary>
    /// The factor is what the item pays relative to the plain formula: if that gives 2 gems, a set
    /// item yields 22 and a legend item 2.
    /// </summary>
    [Theory]
    [InlineData(Items.Grade.set, 11)]
    [InlineData(Items.Grade.legend, 1)]
    public void Infinity_extraction_multiplies_the_gems_of_a_pain_load_set_item(Items.Grade grade, int factor)
    {
        using var game = ItemRig.EmptyBag();
        // Difficulty and stage must be in place before the draw, as the assertion on getPainLoad
        // below relies on an item dropped at this progress.
        ItemRig.SetProgress(6, stage: 200);
        var item = ItemRig.Gain(ItemRig.Find(drop => drop.grade == grade, difficulty: 6));
        Assert.True(item.getPainLoad.val);
        var gems = ItemSavedData.current.RemoveItemWithExtraInfinityGem(item);
        Assert.Equal(FormulaData.InfinityGemDropCount(true, grade, item.enhancedLv.val) * factor, gems);
        Assert.Empty(ItemSavedData.current.savedItemObjects);
        // The item has already left the store, so a repeated extraction pays nothing.
        Assert.Equal(0, ItemSavedData.current.RemoveItemWithExtraInfinityGem(item));
    }
}
