namespace Arcanith.Game;

public sealed partial class ItemSelectToggleControl
{
    private static readonly string[] GroupIcons = ["swords", "armor", "ring", "jewel"];

    private readonly ToggleGroup groupToggles = new();
    private readonly ItemSelectCategoryBtn[] categoryBtns = new ItemSelectCategoryBtn[5];
    private IconButton BeforeBtn = null!;
    private IconButton NextBtn = null!;

    /// <summary>The group tabs and the category row, which the bag places above its grid.</summary>
    public Widget View => field ??= Layout();

    /// <summary>What the bag's grid sits in: a drag more sideways than up or down over it is a swipe between categories.</summary>
    public Widget SwipeArea(Widget content) => new Swipe(this) { content };

    private Widget Layout()
    {
        var groups = new Row(gap: Space.S).High(76);
        for (var i = 0; i < GroupIcons.Length; i++)
        {
            var group = i;
            groups.Add(
                groupToggles.Add(
                    new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on =>
                    {
                        if (on)
                            GroupClicked(group);
                    }) { new Image(Art.Icon(GroupIcons[i])) }
                        .Named(GroupIcons[i])
                        .Grow()
                        .With(toggle => toggle.BasePadding = Space.S)
                )
            );
        }
        var row = new Row(gap: Space.S).High(ItemSelectCategoryBtn.RowHeight);
        row.Add(
            new IconButton(Art.Icon("previous"), Tone.Plain, FirstBtnClicked).Named("previous").Into(out BeforeBtn)
        );
        for (var b = 0; b < categoryBtns.Length; b++)
            row.Add((categoryBtns[b] = new ItemSelectCategoryBtn(changeCategory)).Grow());
        row.Add(new IconButton(Art.Icon("next"), Tone.Plain, NextBtnClicked).Named("next").Into(out NextBtn));
        groupToggles.Toggles[0].Show(true);
        var view = new Column(gap: Space.S) { groups, row };
        setCategoryBtn(0);
        return view;
    }

    /// <summary>Takes the drags that the grid leaves, those more sideways than along it, from press to release.</summary>
    private sealed class Swipe(ItemSelectToggleControl toggles) : Widget
    {
        protected override bool OnDragStart(Pointer pointer)
        {
            if (MathF.Abs(pointer.Moved.X) <= MathF.Abs(pointer.Moved.Y))
                return false;
            toggles.BeginDrag(pointer.Start);
            return true;
        }

        protected override void OnDragEnd(Pointer pointer) => toggles.EndDrag(pointer.Position);
    }
}
