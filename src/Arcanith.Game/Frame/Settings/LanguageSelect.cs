namespace Arcanith.Game;

/// <summary>The language list. A choice applies at once and says so; the list stays open.</summary>
public sealed class LanguageSelect : UIPanelBack
{
    public static LanguageSelect current => Scene.Active.Get<LanguageSelect>();

    /// <summary>Each language by its own name, as its readers look for it.</summary>
    public static string NameOf(Local local) =>
        local switch
        {
            Local.Korean => "한국어",
            Local.English => "English",
            Local.Japanese => "日本語",
            Local.ChineseSimplified => "简体中文",
            Local.ChineseTraditional => "繁體中文",
            Local.Spanish => "Español",
            Local.Thai => "ภาษาไทย",
            Local.Portuguese => "Português",
            Local.Russian => "Русский",
            _ => "Tiếng Việt",
        };

    public void KoreanBtnClicked() => Choose(Local.Korean);

    public void EnglishBtnClicked() => Choose(Local.English);

    public void JapanessBtnClicked() => Choose(Local.Japanese);

    public void ChinessSimpleBtnClicked() => Choose(Local.ChineseSimplified);

    public void ChinessBtnClicked() => Choose(Local.ChineseTraditional);

    public void SpanishBtnClicked() => Choose(Local.Spanish);

    public void ThaiBtnClicked() => Choose(Local.Thai);

    public void PortugueseBtnClicked() => Choose(Local.Portuguese);

    public void RussianBtnClicked() => Choose(Local.Russian);

    public void VietnameseBtnClicked() => Choose(Local.Vietnamese);

    private readonly Dictionary<Local, TextButton> buttons = [];

    /// <summary>Whether the list shows this language as the one in use.</summary>
    public bool IsMarked(Local local) => buttons[local].Look == ToneLooks.Of(Tone.Info);

    protected override void Awake()
    {
        var grid = new Grid(columns: 2, gap: Space.M) { CellAspect = 0.3f };
        foreach (var local in Enum.GetValues<Local>())
        {
            var button = new TextButton(NameOf(local), Tone.Plain, () => Choose(local)).Named(local.ToString());
            buttons[local] = button;
            grid.Add(button);
        }
        Mark();
        Localize.LocalChangeEvent += Mark;
        Node.Add(
            PanelWindow.Build(
                TextUnit.GetTextUnit(StringFileName.defaults, Caption.language),
                grid,
                HideUI,
                out var card
            )
        );
        PanelWindow.Animate(this, card);
        base.Awake();
    }

    /// <summary>The language in use stands out in the selected tone.</summary>
    private void Mark()
    {
        foreach (var (local, button) in buttons)
            button.Look = ToneLooks.Of(local == Localize.currentLocal ? Tone.Info : Tone.Plain);
    }

    /// <summary>The choice applies at once, to every screen; the dialog only says so, and the list stays open.</summary>
    private static void Choose(Local local)
    {
        Localize.LocalChange(local);
        PopUp.Show(null, TextUnit.GetText(StringFileName.defaults, Caption.languageChanged), TextUnit.OK);
    }
}
