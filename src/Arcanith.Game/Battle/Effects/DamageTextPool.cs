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

/// <summary>Whose blow a number shows: one the hero dealt the enemy, or one the hero took.</summary>
public enum DamageSide
{
    enemy,
    hero,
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
    internal DamageLooks Looks { get; } = new();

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

    /// <summary>Shows a number on the field; <paramref name="side"/> tells a critical blow on the hero from the
    /// hero's own.</summary>
    public void ShowDam(Vector2 pos, BigInteger dam, DamageType type, DamageSide side = DamageSide.enemy) =>
        Take(pooledObject, Layer, ui: false).DamageShow(dam, type, pos, ++sort, side);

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

/// <summary>The looks of every kind of number, and the one of a critical blow the hero takes.</summary>
internal sealed class DamageLooks
{
    private readonly DamageLook[] byType =
    [
        .. Enum.GetValues<DamageType>()
            .Select(type => new DamageLook(BattleArt.Damage(type), BattleArt.DamageBacking(type))),
    ];

    private readonly DamageLook heroCritical = new(
        BattleArt.Damage(DamageType.critical, DamageSide.hero),
        BattleArt.DamageBacking(DamageType.critical, DamageSide.hero)
    );

    public DamageLook Plain => byType[(int)DamageType.nomal];

    /// <summary>The look of a kind, or none for a kind this game does not know.</summary>
    public DamageLook? For(DamageType type, DamageSide side) =>
        type == DamageType.critical && side == DamageSide.hero ? heroCritical
        : (uint)type < byType.Length ? byType[(int)type]
        : null;
}

/// <summary>One damage number, with what stands behind it: a jagged burst for a critical blow, a glint for element
/// damage, a soft green glow for healing.</summary>
public sealed class DamageText
{
    private readonly bool ui;
    private readonly SpriteNode backing;
    private readonly DamageLooks looks;

    internal DamageText(Node parent, bool ui, DamageLooks looks)
    {
        this.ui = ui;
        this.looks = looks;
        text = new Label("", looks.Plain.Style).Centred();
        Node = parent.AddChild(new Node { Name = "DamageText" }.Hidden());
        backing = Node.AddChild(new SpriteNode().Hidden());
        Node.Add(text);
    }

    public Node Node { get; }
    public Label text { get; }

    /// <summary>The number as shown, for tests to read.</summary>
    public string Shown => text.Text;

    public DamageType Type { get; private set; }

    public DamageSide Side { get; private set; }

    /// <summary>The backing shown behind the number, for tests to read; none for the plain kinds.</summary>
    public Sprite? Backing => backing.Active ? backing.Sprite : null;

    public void DamageShow(
        BigInteger dam,
        DamageType type,
        Vector2 start,
        int order,
        DamageSide side = DamageSide.enemy
    )
    {
        Type = type;
        Side = side;
        Node.KillTweens();
        // A kind this game does not know keeps the look the number had last.
        var look = looks.For(type, side) ?? new DamageLook(text.Style, null);
        text.Style = look.Style;
        // On the field the hero's blows taken start above its head, and what else it gains or suffers sits beside
        // them, to its left, clear of its face and of the enemy's numbers.
        var offset = type switch
        {
            DamageType.element => new Vector2(0.3f, 0),
            DamageType.heroElement => ui ? new Vector2(-0.3f, 0) : new Vector2(-1.05f, 0.25f),
            DamageType.heal when !ui => new Vector2(-1f, -0.4f),
            DamageType.critical when side == DamageSide.hero && !ui => new Vector2(0, -0.08f),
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
        var rise = new Vector2(0, -0.3f);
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
