namespace Arcanith.Game;

/// <summary>One special item: a currency or box, sold for fairystones.</summary>
public sealed record SpecialItemRow(CurrencyType currency, int fairystone, int amount)
{
    public static SpecialItemRow Read(TableRow row) =>
        new(row.Name<CurrencyType>("currency"), row.Whole("fairystone", 0), row.Whole("amount", 0));
}

/// <summary>
/// The special items of the shop, sold for fairystones in the order of their table. Each row is named by its own
/// kind, so a rare box is a row of rare boxes.
/// </summary>
public static class SpecialItemShop
{
    private sealed class Rows
    {
        public IReadOnlyList<SpecialItemRow>? items;
    }

    public static IReadOnlyList<SpecialItemRow> Items =>
        Application.Current.State<Rows>().items ??= StaticData.Typed(FileName.shopSpecialItem, SpecialItemRow.Read);

    /// <summary>The key of the line that explains a kind in the confirmation, or null for a kind that has none.</summary>
    public static string? ExplainKey(CurrencyType kind) =>
        kind switch
        {
            CurrencyType.ad_skip_ticket => "ad_skip_ticket_explain",
            CurrencyType.gem_enhance_acce => "gem_enhance_acce_explain",
            CurrencyType.gem_enhance_weapon => "gem_enhance_weapon_explain",
            CurrencyType.gem_enhance_defence => "gem_enhance_defence_explain",
            CurrencyType.unbroken_shield => "unbrokenExplain",
            _ => null,
        };

    /// <summary>Pays the fairystones and grants the item; too few fairystones are told and change nothing.</summary>
    public static bool Buy(SpecialItemRow item)
    {
        var currency = CurrencyData.current;
        if (!currency.UseFairystone(item.fairystone))
            return false;
        currency.AddCurrency(item.amount, item.currency);
        return true;
    }
}
