/*
 * Reads the text of a score into the object that the renderer plays from. Read walks the lines
 * once from top to bottom: settings go straight onto the score, a section line opens a new
 * section, and a line whose first word is none of the known ones goes to the section opened last.
 * Names are looked up as they are met, so a section must stand above the line that plays it or
 * starts from it. Once the text is read, timing is worked out on demand from the tempo, the beats,
 * the grid and the playing order.
 */
namespace Arcanith.Engine;

/// <summary>
/// A piece of music, as written in <c>content/sound/music/KEY.txt</c>: its tempo, its instruments and drums, its
/// sections, and the order in which they play before the piece starts again. A section has its chords, a bar at a
/// time, and a line for each part: written out note by note (<c>lead A4 - C5 E5 | ...</c>, one word a step, "-"
/// holding, "." resting), or as one bar's pattern that every bar repeats over its chord (<c>bass: 1 . 5 . 8 . 5 .</c>,
/// chord degrees; <c>pad: chord - - -</c>; <c>kick: x . o .</c>).
/// </summary>
internal sealed class Score
{
    /// <summary>
    /// Every section read so far by name, for "play" and "from" to look up; only those put in Order
    /// are rendered.
    /// </summary>
    private readonly Dictionary<string, Section> sections = [];

    private Score(string key) => Key = key;

    public string Key { get; }
    public float Tempo { get; private set; } = 100;
    public int Beats { get; private set; } = 4;
    /// <summary>
    /// Steps in a bar, however many beats the bar has.
    /// </summary>
    public int Grid { get; private set; } = 8;
    public float Room { get; private set; } = 0.2f;
    public Dictionary<string, Tone> Instruments { get; } = [];
    public Dictionary<string, List<Tone>> Drums { get; } = [];
    /// <summary>
    /// A section played twice is in here twice, as the same object.
    /// </summary>
    public List<Section> Order { get; } = [];

    /// <summary>
    /// A bar's seconds shared among its steps: at the defaults, 60 / 100 * 4 = 2.4 seconds a bar,
    /// over 8 steps 0.3 each.
    /// </summary>
    public double StepSeconds => 60.0 / Tempo * Beats / Grid;
    public int Bars => Order.Sum(section => section.Bars);
    public double Seconds => Bars * Grid * StepSeconds;

    public static Score Read(string key, string source, string text)
    {
        var score = new Score(key);
        Section? section = null;
        foreach (var words in Words.Lines(source, text))
        {
            var first = words.Next("a line");
            switch (first)
            {
                case "tempo":
                    score.Tempo = words.Number("tempo", 30, 240);
                    break;
                case "beats":
                    score.Beats = (int)words.Number("beats", 2, 12);
                    break;
                case "grid":
                    score.Grid = (int)words.Number("grid", 1, 32);
                    break;
                case "reverb":
                    score.Room = words.Number("reverb", 0, 1);
                    break;
                case "instrument":
                    // The index is evaluated before the value, so the name is taken off the line
                    // before the tone is read from the rest.
                    score.Instruments[Name(words, score)] = Tone.Read(words);
                    break;
                case "drum":
                    score.Drums[Name(words, score)] = Tone.ReadAll(words);
                    break;
                case "section":
                    section = score.StartSection(words);
                    break;
                case "play":
                    // Adds to the order, so several "play" lines run on from one another.
                    score.Order.AddRange(
                        words
                            .Rest()
                            .Select(name =>
                                score.sections.GetValueOrDefault(name)
                                ?? throw words.Error($"There is no section called '{name}'.")
                            )
                    );
                    break;
                default:
                    if (section is null)
                        throw words.Error($"'{first}' is not a word of a score, and no section has begun.");
                    section.ReadLine(first, words, score);
                    break;
            }
        }
        if (score.Order.Count == 0)
            throw new SoundFormatException(source, 0, "A score needs a 'play' line: the order of its sections.");
        // Checked only now, since lines may still join a section after the "play" line that names
        // it.
        foreach (var played in score.Order)
            played.Check(score);
        return score;
    }

    /// <summary>
    /// Instruments and drums share one set of names, because a section's line finds its part by
    /// name alone.
    /// </summary>
    private static string Name(Words words, Score score)
    {
        var name = words.Next("The name");
        if (score.Instruments.ContainsKey(name) || score.Drums.ContainsKey(name) || name == "chords")
            throw words.Error($"There is a part called '{name}' already.");
        return name;
    }

    private Section StartSection(Words words)
    {
        var name = words.Next("The section's name");
        if (sections.ContainsKey(name))
            throw words.Error($"There is a section called '{name}' already.");
        var section = new Section(name, words.Source, words.Line);
        while (!words.AtEnd)
        {
            switch (words.Next("from or transpose"))
            {
                case "from":
                    var other = words.Next("The section it starts from");
                    section.CopyOf(
                        sections.GetValueOrDefault(other) ?? throw words.Error($"There is no section '{other}'.")
                    );
                    break;
                case "transpose":
                    section.Transpose = (int)words.Number("transpose", -12, 12);
                    break;
                case var word:
                    throw words.Error($"After a section's name come 'from NAME' and 'transpose N', not '{word}'.");
            }
        }
        // Entered only once its header is read, so a section cannot start from itself.
        return sections[name] = section;
    }
}
