using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// One target of an exchange: how many gems of it are planned, with plus and minus buttons that repeat while held
/// and a field to type a count into. The panel that holds the row keeps the units left and the step's cost.
/// </summary>
public abstract class ExchangeRow : Row
{
    /// <summary>The real seconds from a press to its first repeat; each later wait is shorter by a tenth.</summary>
    private const float FirstRepeat = 0.7f;
    private const float Shortening = 0.1f;
    private const float ShortestInterval = 0.01f;

    /// <summary>Below a step's length, so that a repeat due on a step is not put off by rounding.</summary>
    private const double Early = 0.001;

    private readonly IExchangePanel panel;
    private readonly Image GemImage;
    private readonly QVLabel GemNameLabel;
    private readonly Button plusBtn;
    private readonly Button minusBtn;
    private bool writing;

    public CurrencyType GemType { get; private set; }
    public Label ExchangeGemCountLabel { get; }
    public TextField GemCountInput { get; }
    public int ExchangedGemCount { get; set; }
    public bool plusBtnHold { get; private set; }
    public bool minusBtnHold { get; private set; }
    public float pressInt { get; private set; } = FirstRepeat;
    public float minusInt { get; private set; } = FirstRepeat;

    /// <summary>The real time of the next repeat of a held button.</summary>
    private double plusDue;
    private double minusDue;
    private double now;

    protected ExchangeRow(IExchangePanel panel, string name)
        : base(gap: Space.S)
    {
        this.panel = panel;
        Add(GemImage = new Image().Sized(56, 56).Aligned(Align.Center));
        Add(
            GemNameLabel = new QVLabel(TextStyles.Body) { Wrap = true }
                .Grow()
                .Aligned(Align.Center)
        );
        Add(Step("−", name + " minus", out minusBtn));
        Add(
            GemCountInput = new TextField(maxLength: 10)
                .Wide(110)
                .Aligned(Align.Center)
                .With(field => field.TextChanged = GemCountInputEvent)
                .Named(name + " count")
        );
        Add(Step("+", name + " plus", out plusBtn));
        Add(ExchangeGemCountLabel = new Label("0", TextStyles.Number).Wide(80).Aligned(Align.Center));
        // Room for a gem's name on two lines.
        this.High(76);
    }

    /// <summary>A plus or minus button; a press and its hold are read each frame.</summary>
    private static Layer Step(string sign, string name, out Button button) =>
        new Layer
        {
            new TextButton(sign, Tone.Plain, () => { }) { BasePadding = new Spacing(0), MinWidth = 0 }
                .Named(name)
                .Into(out button),
        }
            .Sized(60, 56)
            .Aligned(Align.Center);

    public void SetUp(CurrencyType type)
    {
        GemType = type;
        GemImage.Sprite = Art.Icon(EnhanceExchangeCell.Icon(type));
        GemNameLabel.textUnit = EnhanceExchangeCell.NameUnit(type);
        ExchangedGemCount = 0;
        ShowCount();
    }

    /// <summary>One more gem of this row; when the units left cannot pay for it, a toast says what is short.</summary>
    public void PlusBtnClicked()
    {
        if (panel.BaseGemCount <= panel.Cost - 1)
        {
            ToastMessageObject.current.Show(
                TextUnit.GetText(
                    StringFileName.defaults,
                    "enhanceGemsShort",
                    EnhanceExchangeCell.DisplayName(panel.GemType),
                    panel.Cost,
                    panel.BaseGemCount
                )
            );
            return;
        }
        ExchangedGemCount += 1;
        panel.BaseGemCount -= panel.Cost;
        AudioSourcePool.AudioPlaySingle(SfxEffect.button);
        ShowCount();
    }

    public void MinusBtnClicked()
    {
        if (ExchangedGemCount > 0)
        {
            ExchangedGemCount -= 1;
            panel.BaseGemCount += panel.Cost;
            AudioSourcePool.AudioPlaySingle(SfxEffect.button);
        }
        else
            ExchangedGemCount = 0;
        ShowCount();
    }

    public void PlusBtnPress()
    {
        plusBtnHold = true;
        PlusBtnClicked();
        pressInt = FirstRepeat;
        plusDue = now + pressInt;
    }

    public void PlusBtnUp()
    {
        plusBtnHold = false;
        pressInt = FirstRepeat;
    }

    public void MinusBtnPress()
    {
        minusBtnHold = true;
        MinusBtnClicked();
        minusInt = FirstRepeat;
        minusDue = now + minusInt;
    }

    public void MinusBtnUp()
    {
        minusBtnHold = false;
        minusInt = FirstRepeat;
    }

    /// <summary>
    /// A held button repeats its step after waits of 0.7, 0.6, 0.5 … real seconds, whatever the game's speed: the
    /// row is told the real time, which stands still between the game steps of one real step.
    /// </summary>
    public void Tick(double realTime)
    {
        now = realTime;
        Follow(plusBtn.IsPressed, plusBtnHold, PlusBtnPress, PlusBtnUp);
        Follow(minusBtn.IsPressed, minusBtnHold, MinusBtnPress, MinusBtnUp);
        if (plusBtnHold && now >= plusDue - Early)
        {
            PlusBtnClicked();
            pressInt = Math.Max(ShortestInterval, pressInt - Shortening);
            plusDue += pressInt;
        }
        if (minusBtnHold && now >= minusDue - Early)
        {
            MinusBtnClicked();
            minusInt = Math.Max(ShortestInterval, minusInt - Shortening);
            minusDue += minusInt;
        }
    }

    private static void Follow(bool pressed, bool held, Action press, Action up)
    {
        if (pressed && !held)
            press();
        else if (!pressed && held)
            up();
    }

    /// <summary>A typed count, cut to what the units left can pay; text that is no whole number changes nothing.</summary>
    public void GemCountInputEvent(string text)
    {
        if (writing)
            return;
        long value;
        if (text.Trim() == "")
            value = 0;
        else if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return;
        ExchangedGemCount = panel.CalculateGemCount(this, Math.Max(0, value));
        ShowCount();
    }

    private void ShowCount()
    {
        writing = true;
        GemCountInput.Text = ExchangedGemCount > 0 ? "+" + ExchangedGemCount : "0";
        writing = false;
        ExchangeGemCountLabel.Text = ExchangedGemCount.ToString(CultureInfo.InvariantCulture);
        // Nothing planned leaves nothing to take back.
        minusBtn.Enabled = ExchangedGemCount > 0;
    }
}

/// <summary>What a row needs of its panel.</summary>
public interface IExchangePanel
{
    int Cost { get; }

    /// <summary>The currency spent.</summary>
    CurrencyType GemType { get; }
    int BaseGemCount { get; set; }
    int CalculateGemCount(ExchangeRow row, long value);
}

/// <summary>A target row of the gem exchange.</summary>
public sealed class EnhanceExchangeGemObject(IExchangePanel panel, string name, bool isA) : ExchangeRow(panel, name)
{
    public bool isA { get; } = isA;
}

/// <summary>A target row of the infinity exchange.</summary>
public sealed class ExchnageInfinityObject(IExchangePanel panel, string name) : ExchangeRow(panel, name);
