/*
 * Show opens the panel, then setHeroTitles copies the titles once and the hero's values on each
 * call, and raises Changed so that the labels are redrawn.
 */
namespace Arcanith.Game;

/// <summary>The same stat lines as the status panel, with their numbers written out in full.</summary>
public sealed partial class StatusEquipDetailControl : UIPanelBack
{
    public static StatusEquipDetailControl current => Scene.Active.Get<StatusEquipDetailControl>();

    public string[] StatTitles { get; } = new string[StatusEquipUIControl.StatLineCount];
    public string[] StatValues { get; } = Enumerable.Repeat("", StatusEquipUIControl.StatLineCount).ToArray();
    public bool heroTitleSet { get; private set; }

    public event Action? Changed;

    public void Show()
    {
        ShowUIDrillDown();
        setHeroTitles();
    }

    public void setHeroTitles()
    {
        if (!heroTitleSet)
        {
            heroTitleSet = true;
            // CopyTo throws when the source is longer than the target, so there may be at most
            // StatLineCount titles; the same holds for the values below.
            OptionExplainText.current.Titles.CopyTo(StatTitles, 0);
        }
        OptionExplainText
            .current.getHeroStatValueStrings(HeroControl.current.heroStatus, NumberFormat.Type.Long)
            .CopyTo(StatValues, 0);
        Changed?.Invoke();
    }
}
