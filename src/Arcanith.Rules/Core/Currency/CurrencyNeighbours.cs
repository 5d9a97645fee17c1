namespace Arcanith.Game;

/// <summary>
/// What the currencies ask of their neighbours: the hero's essence bonus and the double-essence event (registered
/// by the battle and the hero), the essence mission (by the missions) and the boxes (by the shop).
/// </summary>
public sealed class CurrencyNeighbours
{
    /// <summary>The hero's essence increase, in percent.</summary>
    public Func<double> HeroEssenceIncrease { get; set; } = static () => 0;

    /// <summary>The double-essence event is running.</summary>
    public Func<bool> DoubleEssenceOn { get; set; } = static () => false;

    /// <summary>Essence was gained, by this amount.</summary>
    public Action<long> EssenceAdded { get; set; } = static _ => { };

    /// <summary>The currencies were bound to the save: the essence panel listens again.</summary>
    public Action CurrenciesBound { get; set; } = static () => { };

    /// <summary>Boxes of a kind were granted, by this count.</summary>
    public Action<int, CurrencyType> BoxesGranted { get; set; } = static (_, _) => { };

    /// <summary>A double-essence potion was granted: the event runs for this many hours.</summary>
    public Action<int> DoubleEssenceGranted { get; set; } = static _ => { };

    public static CurrencyNeighbours Hooks => Application.Current.State<CurrencyNeighbours>();

    public static double EssenceIncrease => Hooks.HeroEssenceIncrease();

    public static bool DoubleEssenceRunning => Hooks.DoubleEssenceOn();

    public static void EssenceGained(long amount) => Hooks.EssenceAdded(amount);

    public static void EssencePanelListens() => Hooks.CurrenciesBound();

    public static void AddBoxes(int count, CurrencyType type) => Hooks.BoxesGranted(count, type);

    public static void StartDoubleEssence(int hours) => Hooks.DoubleEssenceGranted(hours);

    /// <summary>The charm stones changed: the charms' badge is counted again.</summary>
    public Action CharmStonesChanged { get; set; } = static () => { };

    public static void CharmBadge() => Hooks.CharmStonesChanged();

    /// <summary>The pet stones changed: the pets' badge is counted again.</summary>
    public Action PetStonesChanged { get; set; } = static () => { };

    public static void PetBadge() => Hooks.PetStonesChanged();

    /// <summary>The skin stones changed: the skins' badge is counted again.</summary>
    public Action SkinStonesChanged { get; set; } = static () => { };

    public static void SkinBadge() => Hooks.SkinStonesChanged();
}
