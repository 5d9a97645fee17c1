namespace Arcanith.Game;

/// <summary>The picture of a currency or box, as the reward popup, the mails, the missions and the shop show it.</summary>
public static class RewardArt
{
    public static Sprite Of(CurrencyType type)
    {
        var key = CurrencyData.getCurrencyImg(type);
        return Art.Has(key) ? Art.Get(key) : Art.Icon(IconOf(type));
    }

    public static void Show(Node icon, CurrencyType type)
    {
        if (icon.Children.Count == 0)
            icon.Add(new SpriteNode { Size = new Vector2(64) });
        ((SpriteNode)icon.Children[0]).Sprite = Of(type);
    }

    /// <summary>An icon of the game's own for each kind, where the currency has no picture of its own.</summary>
    private static string IconOf(CurrencyType type) =>
        type switch
        {
            CurrencyType.fairystone => "gem",
            CurrencyType.essence or CurrencyType.essenceDouble => "essence",
            CurrencyType.essenceDoublePotion => "essence-double",
            CurrencyType.gem_enhance_acce => "item-gem_enhance_acce",
            CurrencyType.gem_enhance_defence => "item-gem_enhance_defence",
            CurrencyType.gem_enhance_weapon => "item-gem_enhance_weapon",
            CurrencyType.gem_enhance_infinity => "item-gem_enhance_infinity",
            CurrencyType.unbroken_shield => "item-unbroken",
            CurrencyType.bossChallenge_ticket
            or CurrencyType.training_ticket
            or CurrencyType.pvp_ticket
            or CurrencyType.ad_skip_ticket => "reward_ticket",
            CurrencyType.petStone
            or CurrencyType.skinStone
            or CurrencyType.charmStone
            or CurrencyType.summonGem
            or CurrencyType.summonCurrency => "reward_stone",
            CurrencyType.epicCharm or CurrencyType.mythCharm => "reward_charm",
            _ => "reward_chest",
        };
}
