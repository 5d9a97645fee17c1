namespace Arcanith.Game;

/// <summary>The picture of a currency or box, as the popup and its flight show it.</summary>
public static class RewardArt
{
    public static Sprite Of(CurrencyType type)
    {
        var key = CurrencyData.getCurrencyImg(type);
        return Art.Has(key) ? Art.Get(key) : Art.Icon("speed_up");
    }

    public static void Show(Node icon, CurrencyType type)
    {
        if (icon.Children.Count == 0)
            icon.Add(new SpriteNode { Size = new Vector2(64) });
        ((SpriteNode)icon.Children[0]).Sprite = Of(type);
    }
}
