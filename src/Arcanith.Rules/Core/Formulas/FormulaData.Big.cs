using System.Globalization;
using System.Numerics;

namespace Arcanith.Game;

// Big-integer arithmetic of the combat values: hit points, attack and damage outgrow every machine number.
public static partial class FormulaData
{
    /// <summary>A big integer times a double, exactly in the double's 15 significant digits, truncated toward zero.</summary>
    public static BigInteger BigMultyplyDoublePoint(BigInteger originVal, double multy) =>
        multy == 0 || originVal.IsZero ? BigInteger.Zero : BigIntegerMultiply(originVal, multy);

    public static BigInteger BigIntegerMultiply(BigInteger value, double d)
    {
        var (numerator, scale) = Fraction(d);
        return value * numerator / BigInteger.Pow(10, scale);
    }

    /// <summary>A double as numerator ÷ 10^scale, exact in its 15 significant digits.</summary>
    public static (BigInteger Numerator, int Scale) Fraction(double d)
    {
        var text = d.ToString("E14", CultureInfo.InvariantCulture);
        var exponentAt = text.IndexOf('E', StringComparison.Ordinal);
        var exponent = int.Parse(text[(exponentAt + 1)..], CultureInfo.InvariantCulture);
        var digits = text[..exponentAt].Replace(".", "", StringComparison.Ordinal);
        var numerator = BigInteger.Parse(digits, CultureInfo.InvariantCulture);
        var scale = 14 - exponent;
        if (scale < 0)
            return (numerator * BigInteger.Pow(10, -scale), 0);
        return (numerator, scale);
    }

    /// <summary>A gauge fill in steps of 0.001.</summary>
    public static float HpGaugeCalculate(BigInteger currentHp, BigInteger MaxHp) =>
        MaxHp.IsZero ? 0 : (float)(currentHp * 1000 / MaxHp) * 0.001f;

    /// <summary>The quotient of two values too large for doubles, through their logarithms.</summary>
    public static double BigIntDivide(BigInteger top, BigInteger bottom) => BigIntegerDivide(top, bottom);

    public static double BigIntegerDivide(BigInteger top, BigInteger bottom) =>
        top.IsZero ? 0 : Math.Exp(BigInteger.Log(top) - BigInteger.Log(bottom));
}
