namespace Arcanith.Game;

/// <summary>
/// A cell that shows one item: its grade as a rim and a glow behind it, its icon, its enhancement as "+3" in the
/// corner and a padlock when it is locked. Empty, it is a sunken well. It takes taps only while a tap does something:
/// a picture of an item, or a place with nothing in it, lets them through to what lies behind (the bag's scroll).
/// </summary>
public class ItemFrame : Button
{
    private static readonly ButtonLook EmptyLook = ButtonLook.Same(Grades.Empty);

    private static readonly ButtonLook[] GradeLooks =
    [
        .. Enumerable
            .Range(0, Grades.Count)
            .Select(grade => Grades.Cell(grade))
            .Select(cell => new ButtonLook(cell, cell with { Sheen = 0.16f }, cell with { Sheen = 0 }, cell)),
    ];

    private readonly Image icon;
    private readonly Label level;
    private readonly Image padlock;

    public ItemFrame()
        : base(EmptyLook)
    {
        Add(icon = new Image().Padded(Space.S + 2));
        Add(level = new Label("", TextStyles.Badge).Sized(70, 30).Anchored(0, 0).With(l => l.Position = new(8, 4)));
        Add(padlock = new Image(Art.Icon("lock")).Sized(30, 30).Anchored(1, 1).With(l => l.Position = new(-6, -6)));
        Clear();
        Touchable = Clicked is not null;
    }

    protected override void OnClickedChanged() => Touchable = Clicked is not null;

    /// <summary>Shows an item: its grade's number, its icon, its enhancement and whether it is locked.</summary>
    public void Show(int grade, Sprite sprite, int enhancement, bool locked)
    {
        Look = GradeLooks[Math.Clamp(grade, 0, GradeLooks.Length - 1)];
        icon.Sprite = sprite;
        icon.Active = true;
        level.Text = enhancement > 0 ? $"+{enhancement}" : "";
        level.Active = enhancement > 0;
        padlock.Active = locked;
    }

    public void Clear()
    {
        Look = EmptyLook;
        icon.Active = level.Active = padlock.Active = false;
    }
}
