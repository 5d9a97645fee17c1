namespace Arcanith.Game;

/// <summary>One random added option of a pet, a skin or a myth item: its kind, its whole value and its slot.</summary>
public sealed record OptionValue(Items.Option option, double value, int index)
{
    /// <summary>The stored name; a name that named no option when it was read is kept as it was.</summary>
    public string storedName { get; init; } = option.ToString();
}
