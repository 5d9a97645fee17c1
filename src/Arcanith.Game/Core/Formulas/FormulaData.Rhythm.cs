namespace Arcanith.Game;

public static partial class FormulaData
{
    /// <summary>
    /// Seconds per frame of a weapon family's attack animation: its speed table at the attack speed's tens, over the
    /// animation's frames (5, or 7 for the hammer). The tables end at an attack speed of 149; beyond, the last holds.
    /// </summary>
    public static float attackFrameRate(HeroControl.attackType weapon, int atpSpeed)
    {
        var table = weapon switch
        {
            HeroControl.attackType.sword => swordSpeed,
            HeroControl.attackType.hammer => hammerSpeed,
            HeroControl.attackType.dagger => daggerSpeed,
            _ => null,
        };
        if (table is null)
            return 0.1f;
        var entry = table[Math.Clamp(atpSpeed / 10, 0, table.Count - 1)];
        return entry / (weapon == HeroControl.attackType.hammer ? 7 : 5);
    }
}
