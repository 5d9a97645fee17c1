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
        var row = new Row(gap: Space.S).High(56);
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
}
