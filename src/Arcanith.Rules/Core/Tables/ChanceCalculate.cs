using System.Globalization;

namespace Arcanith.Game;

/// <summary>The game's weighted draws, all on the rules' random source.</summary>
public static class ChanceCalculate
{
    private const string Digits = "0123456789";
    private const string KeyCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// The weighted pick: each entry is drawn with the probability of its weight over the sum. An empty input
    /// gives "".
    /// </summary>
    public static string Chance(IReadOnlyList<ChanceItem> data)
    {
        if (data.Count == 0)
            return "";
        var sum = 0L;
        foreach (var item in data)
            sum += item.chance;
        var r = Draw(sum);
        foreach (var item in data)
        {
            sum -= item.chance;
            if (r > sum)
                return item.itemName;
        }
        return data[^1].itemName;
    }

    public static string Chance(ChanceItem[] data) => Chance((IReadOnlyList<ChanceItem>)data);

    public static string Chance(List<ChanceItem> data) => Chance((IReadOnlyList<ChanceItem>)data);

    /// <summary>The same pick over names and weights, in the table's own order.</summary>
    public static string Chance(IEnumerable<KeyValuePair<string, int>> data)
    {
        var entries = data.ToArray();
        if (entries.Length == 0)
            return "";
        var sum = entries.Sum(entry => (long)entry.Value);
        var r = Draw(sum);
        foreach (var (name, weight) in entries)
        {
            sum -= weight;
            if (r > sum)
                return name;
        }
        return entries[^1].Key;
    }

    /// <summary>A percentage test: 100 or more always passes, 0 never.</summary>
    public static bool Chance(float percent)
    {
        if (percent >= 100)
            return true;
        var r = Rng.Rules.Range(0, 100001);
        var scaled = (float)(percent * 1000f);
        return (int)scaled > r;
    }

    /// <summary>One row of a table, by the weight in <paramref name="rateKey"/>, among the rows up to a level.</summary>
    public static JSONNode? ChanceData(JSONNode dataArray, string rateKey, int sumChance, string itemLvKey, int itemLv)
    {
        var r = Rng.Rules.Range(1, sumChance + 1);
        foreach (var row in dataArray.Children)
        {
            if (row[itemLvKey].AsInt > itemLv)
                continue;
            sumChance -= row[rateKey].AsInt;
            if (r > sumChance)
                return row;
        }
        return null;
    }

    /// <summary>The same draw, where a row of another specific value passes its weight on to the next row.</summary>
    public static JSONNode? ChanceDataWithSpecific(
        JSONNode dataArray,
        string rateKey,
        int sumChance,
        string itemLvKey,
        int itemLv,
        string specificDataKey,
        string specificDataValue
    )
    {
        var r = Rng.Rules.Range(1, sumChance);
        var carried = 0;
        foreach (var row in dataArray.Children)
        {
            if (row[itemLvKey].AsInt > itemLv)
                continue;
            sumChance -= Math.Max(carried, 0);
            var weight = row[rateKey].AsInt;
            var specific = row[specificDataKey].Value;
            int counted;
            if (specific.Length > 0 && specific != specificDataValue)
            {
                counted = 0;
                carried = weight;
            }
            else
            {
                carried = Math.Min(carried, 0);
                counted = weight;
            }
            sumChance -= counted;
            if (r > sumChance)
                return row;
        }
        return null;
    }

    public static string generateGuestName() => "Guest" + Characters(Digits, 4);

    /// <summary>A key made unique by the server time (0 while it is unknown) and eight random characters.</summary>
    public static string generateRandomKey(string key) =>
        key + Math.Max(TimeStamp.value, 0).ToString(CultureInfo.InvariantCulture) + Characters(KeyCharacters, 8);

    private static long Draw(long sum) =>
        sum <= int.MaxValue ? Rng.Rules.Range(1, (int)sum + 1) : 1 + (long)(Rng.Rules.Value * sum);

    private static string Characters(string from, int count) => string.Create(count, from, static (span, set) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = set[Rng.Rules.Range(0, set.Length)];
        });
}
