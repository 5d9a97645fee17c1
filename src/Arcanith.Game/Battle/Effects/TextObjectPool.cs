/*
 * Floats short texts upward from a point and hides them, drawing on a list of reusable labels.
 * Build must come first to set the parent node and fill the list. The Show methods for damage,
 * healing, charge and gold only choose sign, colour and length, and all end in the ShowTextObject
 * overload that takes a string. That one finds a free entry and calls its Show, whose tween
 * deactivates the node at the end and so frees it.
 */
namespace Arcanith.Game;

/// <summary>
/// Short texts that float up and vanish: plain numbers, damage, healing, charge and a small gain pop-up. They keep
/// the current language's face. The battle's own numbers use their pools; this one stands ready as a service.
/// </summary>
public sealed class TextObjectPool : Component
{
    public int pooledCount { get; init; } = 50;
    /// <summary>
    /// When false, a text asked for while every entry is in use is silently dropped.
    /// </summary>
    public bool WillGrow { get; init; } = true;
    public List<TextObject> PooledItems { get; } = [];
    public Color BasicColor { get; init; } = Color.Hex("#f4efff");
    public Color DamageColor { get; init; } = Color.Hex("#ff6b6b");
    public Color HealColor { get; init; } = Color.Hex("#6df08f");
    public Color MpChargeColor { get; init; } = Color.Hex("#6fb8ff");
    private Node layer = null!;

    public static TextObjectPool current => Scene.Active.Get<TextObjectPool>();

    internal void Build(Node parent)
    {
        layer = parent;
        for (var i = 0; i < pooledCount; i++)
            PooledItems.Add(new TextObject(layer));
    }

    /// <summary>
    /// The node's Position is passed on unconverted, so it should be in the same coordinate space
    /// as the layer. Unlike the signed variants, this one keeps the Dot format at any size.
    /// </summary>
    public void ShowTextObject(Node at, long val) =>
        ShowTextObject(at.Position, NumberFormat.ToNumString(val, NumberFormat.Type.Dot), true, BasicColor);

    public void ShowTextObject(Vector2 position, string val, bool needAnim, Color textColor)
    {
        var text = PooledItems.Find(item => !item.Node.Active);
        if (text is null)
        {
            if (!WillGrow)
                return;
            text = new TextObject(layer);
            PooledItems.Add(text);
        }
        text.Show(position, val, textColor, needAnim);
    }

    /// <summary>
    /// The sign is added here, so val is expected as a magnitude: 250 for a loss of 250.
    /// </summary>
    public void ShowDamage(Vector2 position, long val) =>
        ShowTextObject(position, "-" + longToStr(val), true, DamageColor);

    public void ShowHeal(Vector2 position, long val) => ShowTextObject(position, "+" + longToStr(val), true, HealColor);

    public void ShowMpCharge(Vector2 position, long val) =>
        ShowTextObject(position, "+" + longToStr(val), true, MpChargeColor);

    public void ShowDamage(Node at, long val) => ShowDamage(at.Position, val);

    public void ShowHeal(Node at, long val) => ShowHeal(at.Position, val);

    public void ShowMpCharge(Node at, long val) => ShowMpCharge(at.Position, val);

    /// <summary>
    /// Passing false selects the smaller, quicker float.
    /// </summary>
    public void ShowGoldEffect(Vector2 position, long val) =>
        ShowTextObject(position, "+" + longToStr(val), false, BasicColor);

    /// <summary>
    /// Values up to and including 10000 use the Dot format, and from 10001 the Short one.
    /// </summary>
    public static string longToStr(long val) =>
        NumberFormat.ToNumString(val, val < 10001 ? NumberFormat.Type.Dot : NumberFormat.Type.Short);

    /// <summary>
    /// Deactivating a node also marks its entry free, so the next text may take it straight away.
    /// </summary>
    public void DisableAllObject()
    {
        foreach (var item in PooledItems)
            item.Node.Active = false;
    }

    /// <summary>Labels take their face from the language, so a change reaches floating texts at once.</summary>
    public void ChangeTextFont()
    {
        foreach (var item in PooledItems)
            item.Node.Relayout();
    }
}

/// <summary>One floating text.</summary>
public sealed class TextObject
{
    public TextObject(Node parent)
    {
        AmountText = new Label("", BattleArt.Floating(Color.White)).Centred();
        Node = parent.AddChild(new Node { Name = "TextObject" }.Hidden());
        Node.Add(AmountText);
    }

    public Node Node { get; }
    public Label AmountText { get; }
    public string Text => AmountText.Text;

    public void Show(Vector2 position, string text, Color colour, bool full)
    {
        // An entry freed by DisableAllObject may still carry its old tween, whose ending would
        // hide the new text early.
        Node.KillTweens();
        AmountText.Text = text;
        AmountText.Style = BattleArt.Floating(colour);
        Node.Position = position;
        Node.Active = true;
        // A full float climbs half a unit in 1 s; the short one climbs 0.2 units in 0.3 s. Y grows
        // downward, so the rise is subtracted.
        var (rise, seconds) = full ? (0.5f, 1f) : (0.2f, 0.3f);
        Node.TweenY(position.Y - rise * BattleField.Unit, seconds).Eased(Ease.OutSine).Then(() => Node.Active = false);
    }
}
