namespace Arcanith.Game;

/// <summary>
/// The text of every screen. Given a text reference it shows it and shows it again in each new language; given a
/// plain text it shows that and forgets any reference it kept.
/// </summary>
public class QVLabel : Label
{
    private TextUnit? kept;

    public QVLabel(TextStyle style, TextUnit? unit = null)
        : base("", style)
    {
        if (unit is not null)
            textUnit = unit;
    }

    /// <summary>A plain text, which stays as it is when the language changes.</summary>
    public string text
    {
        get => Text;
        set
        {
            kept = null;
            Text = value;
        }
    }

    /// <summary>A text reference, looked up now and again after every language change.</summary>
    public TextUnit? textUnit
    {
        set
        {
            kept = value;
            if (value is null)
            {
                Text = "";
                return;
            }
            Localize.Follow(this);
            SetText();
        }
    }

    /// <summary>The underlying text control, for a caller that changes its colour or size.</summary>
    public Label label => this;

    /// <summary>
    /// Looks the kept reference up again; a label without one keeps its text, and so does one whose text was written
    /// over since (through <see cref="Label.Text"/>), which forgets its reference.
    /// </summary>
    public void ResetText()
    {
        if (Text != resolved)
            kept = null;
        SetText();
    }

    private string resolved = "";

    private void SetText()
    {
        if (kept is { } unit)
            Text = resolved = unit.Resolve();
    }
}

/// <summary>A fixed text of a screen, by its table and key, that follows the language.</summary>
public sealed class QVText(TextStyle style, StringFileName fileName, string key)
    : QVLabel(style, TextUnit.GetTextUnit(fileName, key));
