namespace Arcanith.Game;

/// <summary>
/// What the companion stores ask of the screens and the hero, registered by the companions' screens and the hero's
/// stats: a hook nobody registered does nothing.
/// </summary>
public sealed class CompanionNeighbours
{
    /// <summary>The equipped pet changed, or its looks did: the field and the equipped-pet panel follow.</summary>
    public Action PetShown { get; set; } = static () => { };

    /// <summary>A companion's values changed: the hero's values are computed again, once its pipeline has data.</summary>
    public Action HeroChanged { get; set; } = static () => { };

    /// <summary>A pet's or skin's first piece or a level changed the buff coins.</summary>
    public Action CoinsChanged { get; set; } = static () => { };

    /// <summary>The pet badge is now lit or not.</summary>
    public Action<bool> PetBadge { get; set; } = static _ => { };

    /// <summary>The skin badge is now lit or not.</summary>
    public Action<bool> SkinBadge { get; set; } = static _ => { };

    /// <summary>The worn skin changed: the hero on the field and the skin page follow.</summary>
    public Action SkinShown { get; set; } = static () => { };

    /// <summary>The store sells, so a reset may be bought (registered by the shop).</summary>
    public Func<bool> StoreOpen { get; set; } = static () => false;

    /// <summary>The charm badge is now lit or not.</summary>
    public Action<bool> CharmBadge { get; set; } = static _ => { };

    /// <summary>A skin's level, 0 when not owned (registered by the skins' store).</summary>
    public Func<HeroSkin, int> SkinLevel { get; set; } = static _ => 0;

    /// <summary>A member of the collection book gained a level by any way: the book counts its readiness again.</summary>
    public Action CollectionMemberChanged { get; set; } = static () => { };

    /// <summary>The collection badge is now lit or not.</summary>
    public Action<bool> CollectionBadge { get; set; } = static _ => { };

    /// <summary>
    /// The welcome charm gift was granted: its normal and rare boxes go to the chests and are announced (registered
    /// by the charms' screens).
    /// </summary>
    public Action<int, int> CharmGiftSent { get; set; } = static (_, _) => { };

    public static CompanionNeighbours Hooks => Application.Current.State<CompanionNeighbours>();
}
