namespace Arcanith.Game;

/// <summary>The formulas of the hero's blows, by weapon; they read as members of <see cref="FormulaData"/>.</summary>
public static class AttackFormulas
{
    extension(FormulaData)
    {
        public static float baseAtttackSpeed(HeroControl.attackType _type) =>
            _type switch
            {
                HeroControl.attackType.sword => 0.2f,
                HeroControl.attackType.hammer => 0.1875f,
                HeroControl.attackType.dagger => 0.1f,
                _ => 1,
            };

        /// <summary>
        /// The frame time of an attack: the weapon's speed table at a tenth of the attack speed, over 5 (7 for the
        /// hammer). The index is held to the table, since nothing caps the attack speed that feeds it.
        /// </summary>
        public static float attackFrameRate(HeroControl.attackType weapon, int atpSpeed)
        {
            var (table, divisor) = weapon switch
            {
                HeroControl.attackType.sword => (FormulaData.swordSpeed, 5f),
                HeroControl.attackType.dagger => (FormulaData.daggerSpeed, 5f),
                HeroControl.attackType.hammer => (FormulaData.hammerSpeed, 7f),
                _ => (null, 0f),
            };
            return table is null ? 0.1f : table[Math.Clamp(atpSpeed / 10, 0, table.Count - 1)] / divisor;
        }
    }
}
