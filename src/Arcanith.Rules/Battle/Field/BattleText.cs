namespace Arcanith.Game;

/// <summary>The battle's texts of the <c>defaults</c> table.</summary>
internal static class BattleText
{
    public static string Get(TextUnit.defaults key, params object[] parameters) =>
        TextUnit.GetText(StringFileName.defaults, key, parameters);
}
