namespace Arcanith.Game;

/// <summary>One summed value per option of an enumeration, as a companion hands them to the hero's pipeline.</summary>
public sealed class OptionSums<T>
    where T : struct, Enum
{
    private readonly double[] values = new double[Enum.GetValues<T>().Length];

    public double this[T option]
    {
        get => values[Convert.ToInt32(option, System.Globalization.CultureInfo.InvariantCulture)];
        set => values[Convert.ToInt32(option, System.Globalization.CultureInfo.InvariantCulture)] = value;
    }

    public void Clear() => Array.Clear(values);
}
