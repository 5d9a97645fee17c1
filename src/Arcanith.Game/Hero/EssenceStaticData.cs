namespace Arcanith.Game;

/// <summary>What an item is worth in essence.</summary>
public static class EssenceStaticData
{
    /// <summary>A few essence a level, more for the better grades.</summary>
    public static int itemEssenceValue(int lv, Items.Grade grade) => (lv + 1) * ((int)grade + 1);
}
