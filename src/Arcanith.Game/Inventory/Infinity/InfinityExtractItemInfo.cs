namespace Arcanith.Game;

/// <summary>The infinity extraction's view of a candidate: placing it fills the next slot, or shakes when refused.</summary>
public sealed class InfinityExtractItemInfo : ItemPickView
{
    public static InfinityExtractItemInfo current => Scene.Active.Get<InfinityExtractItemInfo>();

    protected override TextUnit PickCaption => TextUnit.GetTextUnit(StringFileName.defaults, Caption.place);

    protected override void Pick(SavedItemObject item)
    {
        if (!InfinityExtractControl.current.SetData(item))
        {
            Refuse();
            return;
        }
        HideUI();
    }

    protected override void Unlocked(SavedItemObject item) => InfinityExtractControl.current.Unlocked(item);
}
