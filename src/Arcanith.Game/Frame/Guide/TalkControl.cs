namespace Arcanith.Game;

/// <summary>
/// Scripted conversations in speech bubbles: each line stays five seconds on its talker's bubble, and a talk asked
/// for while another runs waits its turn.
/// </summary>
public sealed class TalkControl : Component
{
    public const float talkTime = 5;

    private const string Resource = "nomalTalk";
    private const int Fields = 12;

    private readonly Queue<Talks> talkQueue = new();
    private readonly List<TalkUnit> talkUnits = [];

    public static TalkControl current => Scene.Active.Get<TalkControl>();

    public List<Talks> talksList { get; } = [];
    public bool nowTalk { get; private set; }
    public Talks? currentTalkObject { get; private set; }
    public IReadOnlyList<TalkUnit> Bubbles => talkUnits;

    /// <summary>Starts a talk, or queues it behind the one running; an unknown key is a talk without lines.</summary>
    public void StartTalk(string key, Action? talkEndAction = null)
    {
        var found = talksList.Find(talk => talk.key == key);
        if (found is null)
            Log.Error($"There is no talk called '{key}'.");
        var talk = (found ?? new Talks(key)) with { talkEndAction = talkEndAction };
        if (nowTalk)
        {
            talkQueue.Enqueue(talk);
            return;
        }
        nowTalk = true;
        StartRoutine(Run(talk));
    }

    /// <summary>A bubble for one talker, placed by its screen.</summary>
    public TalkUnit AddBubble(string talkerKey)
    {
        var unit = new TalkUnit(talkerKey);
        talkUnits.Add(unit);
        return unit;
    }

    /// <summary>Lines of "key,talker" and ten texts; "&lt;/&gt;" is a line break and "&lt;.&gt;" a comma.</summary>
    public static List<Talks> Parse(string text)
    {
        var talks = new List<Talks>();
        foreach (var line in text.Split('\n'))
        {
            var fields = line.Split(',');
            if (fields.Length != Fields)
                continue; // A damaged line is passed over; the others still talk.
            var talk = talks.Find(t => t.key == fields[0]);
            if (talk is null)
                talks.Add(talk = new Talks(fields[0]));
            talk.talkObjects.Add(new TalkObject(fields[1], "", [.. fields[2..].Select(Clean)]));
        }
        return talks;
    }

    protected override void Awake()
    {
        talksList.AddRange(Parse(TextParser.getCSVData(Resource)));
        foreach (var talker in new[] { "guide", "hero" })
            AddBubble(talker);
    }

    protected override void Start()
    {
        if (Scene.Active.Find<MainScreenControl>() is not { } screen)
            return;
        for (var i = 0; i < talkUnits.Count; i++)
            screen.Battlefield.Add(talkUnits[i].Bubble.Anchored(0.18f + 0.5f * i, 0.42f));
    }

    private static string Clean(string text) =>
        text.Replace("</>", "\n", StringComparison.Ordinal)
            .Replace("<.>", ",", StringComparison.Ordinal)
            .Replace("\"", "", StringComparison.Ordinal)
            .Replace("\r", "", StringComparison.Ordinal);

    private IEnumerable<Wait> Run(Talks talk)
    {
        while (true)
        {
            currentTalkObject = talk;
            foreach (var line in talk.talkObjects)
            {
                talkUnits
                    .Find(unit => unit.TalkerKey == line.Talker)
                    ?.Show(line.TalkStr[(int)Localize.currentLocal], talkTime, this);
                yield return Wait.Seconds(talkTime);
            }
            talk.talkEndAction?.Invoke();
            if (!talkQueue.TryDequeue(out var next))
                break;
            talk = next;
        }
        nowTalk = false;
        currentTalkObject = null;
    }
}

/// <summary>One line of a talk: who says it, and its text in each language.</summary>
public sealed record TalkObject(string Talker, string emotion, string[] TalkStr);

/// <summary>A talk: its lines in order, and what runs when it ends.</summary>
public sealed record Talks(string key)
{
    public List<TalkObject> talkObjects { get; } = [];
    public Action? talkEndAction { get; init; }
}

/// <summary>One speech bubble, speaking for one talker.</summary>
public sealed class TalkUnit
{
    private static readonly BoxStyle Style = Card.Panel with { Radius = 20 };

    private DelayedCall? hiding;

    public TalkUnit(string talkerKey)
    {
        TalkerKey = talkerKey;
        TalkTextLabel = new QVLabel(TextStyles.Body).With(l => l.Wrap = true);
        Bubble = new Box(Style) { TalkTextLabel }
            .Padded(Space.M)
            .Wide(340)
            .Hidden();
        Bubble.TakesInput = false;
    }

    public string TalkerKey { get; }
    public QVLabel TalkTextLabel { get; }
    public Box Bubble { get; }

    public void Show(string text, float seconds, Component clock)
    {
        hiding?.Cancel();
        Bubble.Active = true;
        TalkTextLabel.text = text;
        hiding = clock.Invoke(Deactive, seconds);
    }

    public void Deactive() => Bubble.Active = false;
}
