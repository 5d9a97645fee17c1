namespace Arcanith.Game;

/// <summary>One listed mail: the server's id, the reward (a currency, or a product or edition word) and its text.</summary>
public sealed record MailObject
{
    public string key = "";
    public CurrencyType item;

    /// <summary>Empty for a currency; otherwise a store product id or an edition word.</summary>
    public string inAppKey = "";

    public int itemCount;
    public string title = "";

    /// <summary>The further lines, each after a line break; shown nowhere.</summary>
    public string message = "";

    /// <summary>Server seconds.</summary>
    public double expireDate;
}
