using System.Globalization;
using System.Numerics;
using System.Text;

namespace Arcanith.Game;

/// <summary>
/// An opponent's record as it arrives: the Base64 of its JSON, read and checked before a fighter is built from it.
/// A record another device sent is never trusted: every name must name a member, every number must be a decimal,
/// and the pet's stage and the attack speed are held to the ranges the pictures and the speed tables have.
/// </summary>
public static class ArenaRecord
{
    public const int MaxPetGrade = 3;
    public const double MaxAtpSpeed = 149;

    public static readonly string[] AttackTypes = ["sword", "hammer", "dagger"];

    /// <summary>The text of Base64 bytes: the marks that wrap a byte list are dropped first, then the Base64 decoded.</summary>
    public static string? Decode(string? base64)
    {
        if (base64 is null)
            return null;
        var cleaned = base64
            .Replace("\"", "", StringComparison.Ordinal)
            .Replace("[", "", StringComparison.Ordinal)
            .Replace("]", "", StringComparison.Ordinal);
        try
        {
            return new UTF8Encoding(false, true).GetString(Convert.FromBase64String(cleaned));
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            return null;
        }
    }

    public static string Encode(HeroStat stat) => Convert.ToBase64String(Encoding.UTF8.GetBytes(stat.ToJson()));

    /// <summary>The record of a JSON text, checked and held to its ranges; null when no fighter can be built from it.</summary>
    public static HeroStat? Read(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        HeroStat stat;
        try
        {
            stat = HeroStat.FromJson(json);
        }
        catch (Exception exception)
            when (exception is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
        if (!IsValid(stat))
            return null;
        stat.petGrade = Math.Clamp(stat.petGrade, 0, MaxPetGrade);
        stat.atpSpeed = double.IsFinite(stat.atpSpeed) ? Math.Clamp(stat.atpSpeed, 0, MaxAtpSpeed) : 0;
        return stat;
    }

    private static bool IsValid(HeroStat stat)
    {
        string?[] big =
        [
            stat.atp,
            stat.dps,
            stat.hp,
            stat.fireElementAtp,
            stat.waterElementAtp,
            stat.earthElementAtp,
            stat.windElementAtp,
            stat.fireElementDps,
            stat.waterElementDps,
            stat.earthElementDps,
            stat.windElementDps,
        ];
        if (!big.All(IsDecimal) || Big(stat.hp) <= 0)
            return false;
        if (!AttackTypes.Contains(stat.attackType?.ToLowerInvariant()))
            return false;
        if (!Items.TryParse<HeroSkin>(stat.skin, out _))
            return false;
        if (!string.IsNullOrEmpty(stat.pet) && !Items.TryParse<Pet>(stat.pet, out _))
            return false;
        // A weapon's picture that is not known falls back to the basic one of its kind; it decides nothing.
        if (!string.IsNullOrEmpty(stat.armorCategory) && !Items.TryParse<Items.Category>(stat.armorCategory, out _))
            return false;
        double[] rates =
        [
            stat.avoid,
            stat.criticalRate,
            stat.criticalDam,
            stat.hpDrain,
            stat.increaseDEF,
            stat.enemyReduceAtp,
            stat.enemyReduceDef,
            stat.avoidHeal,
            stat.berserk,
            stat.defender,
        ];
        return rates.All(double.IsFinite);
    }

    /// <summary>A whole decimal number, sign allowed; a missing text reads as 0.</summary>
    public static bool IsDecimal(string? text) =>
        text is null
        || (
            text.Length is > 0 and <= 400
            && BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
        );

    public static BigInteger Big(string? text) =>
        text is not null
        && BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : BigInteger.Zero;
}
