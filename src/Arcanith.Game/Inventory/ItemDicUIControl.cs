namespace Arcanith.Game;

/// <summary>The encyclopedia panel.</summary>
public sealed class ItemDicUIControl : Component
{
    public static ItemDicUIControl current => Scene.Active.Get<ItemDicUIControl>();

    /// <summary>Lit when a myth item gets its myth bonus.</summary>
    public bool MythBadge { get; set; }
}
