/*
 * Two panels that turn a tapped icon into a picture and a line of text. Each public Show method
 * picks a text key and passes it with the picture to Open, which stores both, shows the panel and
 * has Refresh copy them to the ExplainFace made in Awake. The two classes keep separate state and
 * differ in the keys they build.
 */
namespace Arcanith.Game;

/// <summary>A small panel that explains a buff or the hero's status effect.</summary>
public sealed partial class BuffExplainView : UIPanelBack
{
    public static BuffExplainView current => Scene.Active.Get<BuffExplainView>();

    /// <summary>The picture and the text on the panel.</summary>
    public Sprite? BuffImage { get; private set; }
    public string ExplainLabel { get; private set; } = "";

    public void Show(Sprite? buffImage, PetSkill skill)
    {
        // SetBtns must have run, since buffValues is empty until then. An icon's tap meets this,
        // because SetBtns is what fills the icons.
        var value = BuffControl.current.buffValues[(int)skill];
        Open(buffImage, TextUnit.GetText(StringFileName.itemOptionValue, skill.ToString(), value));
    }

    public void ShowHeroStats(CharacterStateData.state state, Sprite? img) =>
        Open(img, TextUnit.GetText(StringFileName.defaults, QVStringBuilder.Apend(state.ToString(), "_ex")));

    private void Open(Sprite? image, string text)
    {
        BuffImage = image;
        ExplainLabel = text;
        ShowUIDrillDown();
        Refresh();
    }
}

/// <summary>A small panel that explains the enemy's element, its status effect or its guard against life drain.</summary>
public sealed partial class EnemyBuffExplain : UIPanelBack
{
    public static EnemyBuffExplain current => Scene.Active.Get<EnemyBuffExplain>();

    public Sprite? ElementImage { get; private set; }
    public string ElementExplain { get; private set; } = "";

    /// <summary>
    /// The key is the enum name plus a suffix, so fire looks up "fire_explain"; renaming an enum
    /// member breaks its text.
    /// </summary>
    public void Show(Sprite? eImg, EnemyElement element) =>
        Open(eImg, TextUnit.GetText(StringFileName.defaults, QVStringBuilder.Apend(element.ToString(), "_explain")));

    public void ShowAntiDrain() =>
        Open(BattleArt.AntiDrain, TextUnit.GetText(StringFileName.defaults, nameof(TextUnit.defaults.antiHpDrain)));

    public void ShowState(CharacterStateData.state state, Sprite? img)
    {
        // A normal state has nothing to explain, so the call leaves the panel as it was.
        if (state == CharacterStateData.state.normal)
            return;
        Open(img, TextUnit.GetText(StringFileName.defaults, QVStringBuilder.Apend(state.ToString(), "_ex")));
    }

    private void Open(Sprite? image, string text)
    {
        // Both values are stored before Refresh, which reads them from the properties.
        ElementImage = image;
        ElementExplain = text;
        ShowUIDrillDown();
        Refresh();
    }
}
