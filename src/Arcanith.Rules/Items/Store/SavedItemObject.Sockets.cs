using System.Globalization;

namespace Arcanith.Game;

public sealed partial class SavedItemObject
{
    public const string EmptySocket = "empty";

    private const int MaxSockets = 2;

    /// <summary>Bores the next socket: socket 1 into an item without one, socket 2 into an item with one.</summary>
    public void AddSocket(int socketNum)
    {
        if (socketNum != sockets.Count + 1 || socketNum > MaxSockets)
            return;
        sockets.Add(EmptySocket);
        Array(SavedItemKey.socket_).Add(EmptySocket);
    }

    /// <summary>Sets a gem into a bored socket; its options replace those of the gem that was there.</summary>
    public void SetGemInSocket(int socketNum, SavedItemObject gemObject)
    {
        if (socketNum < 1 || socketNum > sockets.Count)
            return;
        sockets[socketNum - 1] = gemObject.itemKey;
        Array(SavedItemKey.socket_)[socketNum - 1] = gemObject.itemKey;

        var stored = Array(SavedItemKey.socketOption_);
        var keptOptions = new List<ItemOptionContainer>();
        var keptRecords = new List<JSONNode>();
        for (var i = 0; i < socketItemOptions.Count; i++)
        {
            var option = socketItemOptions[i];
            Log.Info($"기존 옵션 : {option._option} 소켓번호 : {option.socketNum} i:{i}");
            if (option.socketNum == socketNum)
                continue;
            keptOptions.Add(option);
            keptRecords.Add(stored[i]);
        }
        stored.Clear();
        keptRecords.ForEach(stored.Add);
        socketItemOptions = keptOptions;
        foreach (var option in gemObject.itemOptions)
        {
            var socketed = option with { socketNum = socketNum };
            socketItemOptions.Add(socketed);
            stored.Add(OptionRecords.Socket(socketed));
        }
        ItemNeighbours.Hooks.Counted(ItemMoment.socketed);
    }

    /// <summary>A socket option saved without its socket takes its place in the list, and the save is mended.</summary>
    private void ReadSocketOptions()
    {
        socketItemOptions = [];
        var stored = Array(SavedItemKey.socketOption_);
        for (var i = 0; i < stored.Count; i++)
        {
            var record = stored[i];
            var socket = record[SavedItemKey.socketNum_].AsInt;
            if (socket == 0)
            {
                socket = i + 1;
                record[SavedItemKey.socketNum_] = socket.ToString(CultureInfo.InvariantCulture);
            }
            socketItemOptions.Add(OptionRecords.Read(record) with { baseVal = 0, socketNum = socket });
        }
    }
}
