using System.Text.Json;
using System.Text.Json.Serialization;

namespace Arcanith.Game;

/// <summary>
/// A snapshot of a hero's combat values for the asynchronous arena: uploaded for the player's own hero and read back
/// for an opponent's. Big values travel as decimal text, so nothing is lost on the way.
/// </summary>
public sealed class HeroStat
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public string? atp;
    public string? dps;
    public string? defence;
    public string? hp;
    public double avoid;
    public double atpSpeed;
    public double criticalRate;
    public double criticalDam;
    public double hpDrain;
    public string? fireElementAtp;
    public string? waterElementAtp;
    public string? earthElementAtp;
    public string? windElementAtp;
    public string? fireElementDps;
    public string? waterElementDps;
    public string? earthElementDps;
    public string? windElementDps;
    public double reduceEnemyFire;
    public double reduceEnemyWater;
    public double reduceEnemyEarth;
    public double reduceEnemyWind;
    public double fireResistance;
    public double waterResistance;
    public double earthResistance;
    public double windResistance;
    public bool blindResistance;
    public bool paralysisResistance;
    public bool frozenResistance;
    public bool bleedResistance;
    public double blindAttack;
    public double paralysisAttack;
    public double frozenAttack;
    public double bleedAttack;
    public double enemyReduceAtp;
    public double enemyReduceDef;
    public double avoidHeal;
    public string? skin;
    public string? pet;
    public int petGrade;
    public string? weapon;
    public string? attackType;
    public bool hasPet;
    public double increaseATP;
    public double increaseDEF;
    public double increaseHP;
    public long swordMastery;
    public long daggerMastery;
    public long hammerMastery;
    public long heavyArmorMastery;
    public long lightArmorMastery;
    public string? armorCategory;
    public long armorDefence;
    public long strength;
    public long dex;
    public double hpDrainResistance;
    public double berserk;
    public double defender;

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>The record in a text; members the text lacks keep their defaults. Throws on a text that is no record.</summary>
    public static HeroStat FromJson(string text) =>
        JsonSerializer.Deserialize<HeroStat>(text, Json) ?? throw new JsonException("The record is empty.");
}
