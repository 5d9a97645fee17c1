namespace Arcanith.Game;

/// <summary>The swap screen's view of a candidate: choosing it fills the next slot.</summary>
public sealed class EnhanceChangeItemInfo : ItemPickView
{
    public static EnhanceChangeItemInfo current => Scene.Active.Get<EnhanceChangeItemInfo>();

    protected override TextUnit PickCaption => TextUnit.GetTextUnit(StringFileName.defaults, Caption.choose);

    protected override void Pick(SavedItemObject item)
    {
        EnhanceChangeControl.current.SetItem(item);
        HideUI();
    }

    protected override void Unlocked(SavedItemObject item) => EnhanceChangeControl.current.Unlocked(item);
}
