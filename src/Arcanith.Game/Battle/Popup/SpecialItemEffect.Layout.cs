namespace Arcanith.Game;

// Where the icons fly: from the middle of the screen to the counters of the top bar, or to the centre.
public sealed partial class SpecialItemEffect
{
    /// <summary>Where the ring bursts from.</summary>
    public static readonly Vector2 BurstStart = new(400, 620);

    public Vector2 FairystoneTransform { get; private set; } = new(110, 36);
    public Vector2 EssenceTransform { get; private set; } = new(330, 36);
    public Vector2 CenterTransform { get; private set; } = new(400, 700);
    public Vector2 RewardBoxTransform { get; private set; } = new(740, 300);

    /// <summary>The icons' layer, over every panel.</summary>
    public Node IconLayer { get; private set; } = null!;

    public FlashEffect? itemGetParticle { get; private set; }

    private Node? FairystoneCounter => Counter("FairystoneCounter");
    private Node? EssenceCounter => Counter("EssenceCounter");
    private Node? RewardBoxIcon => Counter("RewardBoxIcon");

    protected override void Awake()
    {
        IconLayer = Node;
        Node.Order = 70;
        itemGetParticle = Node.AddChild(
            new FlashEffect(BattleArt.Effect("glint"), 2.4f, 0.5f) { Position = BurstStart }
        );
    }

    /// <summary>A counter of the top bar, when the screen has one of that name.</summary>
    private Node? Counter(string name)
    {
        // Every landing icon bounces its counter: the scene is searched again only once the one found has left it.
        if (counters.TryGetValue(name, out var known) && known.Scene == Scene.Active && known.Name == name)
            return known;
        var found = Scene.Active.Root.Descendants().FirstOrDefault(node => node.Name == name);
        if (found is not null)
            counters[name] = found;
        return found;
    }

    private readonly Dictionary<string, Node> counters = [];
}
