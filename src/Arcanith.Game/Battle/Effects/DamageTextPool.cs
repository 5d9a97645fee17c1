namespace Arcanith.Game;

public enum DamageType
{
    nomal,
    critical,
    element,
    heroHit,
    heroElement,
    heal,
}

public enum EffectImageSort
{
    critical,
    miss,
    dodge,
}

/// <summary>
/// The damage numbers over the fighters: each pops, rises and fades. Numbers are reused once they have finished;
/// the pool grows when a fight shows more at once than it holds.
/// </summary>
public sealed class DamageTextPool : Component
{
    public int pooledItemCount { get; init; } = 30;

    public List<DamageText> pooledObject { get; } = [];
    public List<DamageText> pooledUIObject { get; } = [];

    /// <summary>The running draw order: later numbers draw over earlier ones.</summary>
    public int sort { get; private set; }

    public Node Layer { get; private set; } = null!;
    public Node UIParent { get; private set; } = null!;

    public static DamageTextPool current => Scene.Active.Get<DamageTextPool>();

    /// <summary>Each kind's text style and backing, made once: a number shown makes no new style.</summary>
    internal DamageLook[] Looks { get; } =
    [
        .. Enum.GetValues<DamageType>()
            .Select(type => new DamageLook(BattleArt.Damage(type), BattleArt.DamageBacking(type))),
    ];

    internal void Build(Node layer, Node uiParent)
    {
        Layer = layer;
        UIParent = uiParent;
        for (var i = 0; i < pooledItemCount; i++)
        {
            pooledObject.Add(new DamageText(Layer, ui: false, Looks));
            pooledUIObject.Add(new DamageText(UIParent, ui: true, Looks));
        }
    }

    public void ShowDam(Vector2 pos, BigInteger dam, DamageType type) =>
        Take(pooledObject, Layer, ui: false).DamageShow(dam, type, pos, ++sort);

    public void ShowUIDam(Vector2 pos, BigInteger dam, DamageType type) =>
        Take(pooledUIObject, UIParent, ui: true).DamageShow(dam, type, pos, ++sort);

    private DamageText Take(List<DamageText> pool, Node parent, bool ui)
    {
        foreach (var text in pool)
        {
            if (!text.Node.Active)
                return text;
        }
        var made = new DamageText(parent, ui, Looks);
        pool.Add(made);
        return made;
    }
}

/// <summary>How one kind of damage number looks.</summary>
internal readonly record struct DamageLook(TextStyle Style, BattleArt.Backing? Backing);

/// <summary>One damage number, with what stands behind it: a jagged burst for a critical blow, a glint for element
/// damage, a soft green glow for healing.</summary>
public sealed class DamageText
{
    private readonly bool ui;
    private readonly SpriteNode backing;
    private readonly DamageLook[] looks;

    internal DamageText(Node parent, bool ui, DamageLook[] looks)
    {
        this.ui = ui;
        this.looks = looks;
        text = new Label("", looks[(int)DamageType.nomal].Style).Centred();
        Node = parent.AddChild(new Node { Name = "DamageText" }.Hidden());
        backing = Node.AddChild(new SpriteNode().Hidden());
        Node.Add(text);
    }

    public Node Node { get; }
    public Label text { get; }

    /// <summary>The number as shown, for tests to read.</summary>
    public string Shown => text.Text;

    public DamageType Type { get; private set; }

    public void DamageShow(BigInteger dam, DamageType type, Vector2 start, int order)
    {
        Type = type;
        Node.KillTweens();
        // A kind this game does not know keeps the look the number had last.
        var look = (uint)type < looks.Length ? looks[(int)type] : new DamageLook(text.Style, null);
        text.Style = look.Style;
        var offset = type switch
        {
            DamageType.element => new Vector2(ui ? 0.3f : 0.3f, 0),
            DamageType.heroHit => new Vector2(0, ui ? 0 : 0.3f),
            DamageType.heroElement => ui ? new Vector2(-0.3f, 0) : new Vector2(0, 0.5f),
            DamageType.heal => new Vector2(0, ui ? 0 : 0.3f),
            _ => Vector2.Zero,
        };
        var place = start + offset * BattleField.Unit - new Vector2(0, ui ? 0 : 0.8f * BattleField.Unit);
        text.Text = Format(dam, ui);
        Back(look.Backing);
        Node.Order = order;
        Node.Position = place;
        Node.Scale = Vector2.Zero;
        Node.Alpha = 1;
        Node.Active = true;
        var rise = ui ? new Vector2(0, -0.3f) : new Vector2(0, -0.3f);
        var riseSeconds = ui ? 1 : 1.5f;
        Tween
            .Sequence(
                Node.TweenScale(1, 0.2f).Eased(Ease.OutBack),
                Tween.Together(
                    Node.TweenPosition(place + rise * BattleField.Unit, riseSeconds).Eased(Ease.OutCubic),
                    ui ? Tween.Pause(riseSeconds) : Node.TweenAlpha(0, riseSeconds).Eased(Ease.InQuart)
                )
            )
            .Then(() => Node.Active = false);
    }

    /// <summary>Sizes what stands behind the number to the number's own width; the plain kinds have nothing.</summary>
    private void Back(BattleArt.Backing? look)
    {
        backing.Active = look is not null;
        if (look is not { } shown)
            return;
        // The same measure the layout takes next, so the number is shaped once.
        var width = text.Measure(new Vector2(float.PositiveInfinity)).X;
        backing.Sprite = shown.Sprite;
        backing.Tint = shown.Tint;
        backing.Size = shown.Beside ? shown.Size : new Vector2(MathF.Round(width + shown.Size.X), shown.Size.Y);
        backing.Position = shown.Beside ? new Vector2(-MathF.Round(width / 2) - shown.Size.X * 0.3f, 0) : Vector2.Zero;
    }

    private static string Format(BigInteger dam, bool ui)
    {
        var digits = dam.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return !ui && Localize.currentLocal == Local.Korean
            ? NumberFormat.ToMDamStringKor(digits)
            : NumberFormat.ToMString(digits);
    }
}
