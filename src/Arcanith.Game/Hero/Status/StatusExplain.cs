/*
 * Opens a pop-up with the name and explanation of one stat or mastery. Each has its own method
 * without parameters, so that the status panel can hand it to a line's button as an Action. They
 * all end in the private Explain, which resolves the two texts; the public Explain picks one of
 * the four stats by its level-up type.
 */
namespace Arcanith.Game;

/// <summary>The explanation dialogs of the four stats and the five masteries.</summary>
public sealed class StatusExplain : Component
{
    public static StatusExplain current => Scene.Active.Get<StatusExplain>();

    public void strength() => Explain(Items.Option.strength, TextUnit.defaults.strenthExplain);

    public void dex() => Explain(Items.Option.dex, TextUnit.defaults.dexExplain);

    public void inteligent() => Explain(Items.Option.intelligent, TextUnit.defaults.inteligentExplain);

    public void stamina() => Explain(Items.Option.stamina, TextUnit.defaults.staminaExplain);

    public void swordMastery() => Explain(Items.Option.swordMastery, TextUnit.defaults.swordMasteryExplain);

    public void daggerMastery() => Explain(Items.Option.daggerMastery, TextUnit.defaults.daggerMasteryExplain);

    public void hammerMastery() => Explain(Items.Option.hammerMastery, TextUnit.defaults.hammerMasteryExplain);

    public void lightArmor() => Explain(Items.Option.lightArmorMastery, TextUnit.defaults.lightArmorMasteryExplain);

    public void heaveArmor() => Explain(Items.Option.heavyArmorMastery, TextUnit.defaults.heavyArmorMasteryExplain);

    /// <summary>The dialog of one of the four stats, as the level-up rows open it.</summary>
    public void Explain(EssenceLvUpType type)
    {
        switch (type)
        {
            case EssenceLvUpType.strength:
                strength();
                break;
            case EssenceLvUpType.dex:
                dex();
                break;
            case EssenceLvUpType.intelligent:
                inteligent();
                break;
            // Stamina is the fallback, so a type added to EssenceLvUpType opens the stamina dialog
            // until it gets a case of its own.
            default:
                stamina();
                break;
        }
    }

    /// <summary>
    /// The title comes from the item option texts, so it reads the same as the line that was
    /// tapped; the body comes from the default texts. Both are resolved at the call, in the
    /// language of that moment.
    /// </summary>
    private static void Explain(Items.Option title, TextUnit.defaults text) =>
        PopUp.Show(
            TextUnit.GetText(StringFileName.itemOption, title),
            TextUnit.GetText(StringFileName.defaults, text),
            TextUnit.OK
        );
}
