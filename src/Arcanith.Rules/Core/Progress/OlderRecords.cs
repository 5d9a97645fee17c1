/*
 * Gives named properties to values kept in SaveData under a category, a prefix and a name. The
 * mastery, stat, worn item and pet buff records hold no values themselves: a read or write goes
 * straight to SaveData, so two instances with the same category see the same entries. The name
 * part of the key comes from the property's own name, which ties the spelling of these members to
 * the saved entries. Beside them stand the status effect codes, a category name and a scene
 * component for gift boxes.
 */
namespace Arcanith.Game;

/// <summary>The status effects that a fighter can suffer, shared by the hero, the enemies and the arena.</summary>
public sealed class CharacterStateData
{
    public enum state
    {
        /// <summary>
        /// The numbers are written out, so reordering the members leaves them unchanged; 0 is also
        /// what an unset field of this type holds.
        /// </summary>
        normal = 0,
        blind = 1,
        paralysis = 2,
        frozen = 3,
        bleed = 4,
    }
}

/// <summary>An earlier layout of the hero's masteries: a category and the prefix "skill" + "passive" before each key.</summary>
public sealed class CharacterSkillData(string category)
{
    /// <summary>
    /// Built once per instance and used by both Read and Write, so the two reach the same entry.
    /// </summary>
    private readonly string prefix = QVStringBuilder.Apend("skill", "passive");

    /// <summary>
    /// The key ends in this name exactly as spelled; renaming the property would make it read a
    /// different entry and leave the stored level behind.
    /// </summary>
    public int sowrdMastery
    {
        get => Read(nameof(sowrdMastery));
        set => Write(nameof(sowrdMastery), value);
    }

    public int bluntMastery
    {
        get => Read(nameof(bluntMastery));
        set => Write(nameof(bluntMastery), value);
    }

    public int dangerMastery
    {
        get => Read(nameof(dangerMastery));
        set => Write(nameof(dangerMastery), value);
    }

    public int lightAmmorMastery
    {
        get => Read(nameof(lightAmmorMastery));
        set => Write(nameof(lightAmmorMastery), value);
    }

    public int heavyAmmorMastery
    {
        get => Read(nameof(heavyAmmorMastery));
        set => Write(nameof(heavyAmmorMastery), value);
    }

    private int Read(string name) => SaveData.getInt(category, prefix, name);

    /// <summary>
    /// SaveData takes the value first when writing, then the key parts in the same order as for
    /// reading.
    /// </summary>
    private void Write(string name, int value) => SaveData.setInt(value, category, prefix, name);
}

/// <summary>An earlier layout of the four stats, under the prefix "status".</summary>
public sealed class CharacterStatusData(string category)
{
    /// <summary>
    /// Stored under category, "status", "strength"; the prefix is repeated in each accessor here,
    /// so a change to it must be made in getter and setter alike.
    /// </summary>
    public int strength
    {
        get => SaveData.getInt(category, "status", nameof(strength));
        set => SaveData.setInt(value, category, "status", nameof(strength));
    }

    public int dex
    {
        get => SaveData.getInt(category, "status", nameof(dex));
        set => SaveData.setInt(value, category, "status", nameof(dex));
    }

    public int intelligent
    {
        get => SaveData.getInt(category, "status", nameof(intelligent));
        set => SaveData.setInt(value, category, "status", nameof(intelligent));
    }

    public int stamina
    {
        get => SaveData.getInt(category, "status", nameof(stamina));
        set => SaveData.setInt(value, category, "status", nameof(stamina));
    }
}

/// <summary>An earlier layout of the worn items by slot, under the prefix "quip".</summary>
public sealed class EquipData(string category)
{
    /// <summary>
    /// The named slots below all go through here, so this["head"] and head are the same entry. The
    /// slot is not checked against those names: another string simply addresses another entry.
    /// </summary>
    public string this[string slot]
    {
        get => SaveData.getString(category, "quip", slot);
        set => SaveData.setString(value, category, "quip", slot);
    }

    public string head
    {
        get => this[nameof(head)];
        set => this[nameof(head)] = value;
    }
    public string body
    {
        get => this[nameof(body)];
        set => this[nameof(body)] = value;
    }
    public string rightHand
    {
        get => this[nameof(rightHand)];
        set => this[nameof(rightHand)] = value;
    }
    public string leftHand
    {
        get => this[nameof(leftHand)];
        set => this[nameof(leftHand)] = value;
    }
    public string foot
    {
        get => this[nameof(foot)];
        set => this[nameof(foot)] = value;
    }
    public string weapon
    {
        get => this[nameof(weapon)];
        set => this[nameof(weapon)] = value;
    }
    public string necklace
    {
        get => this[nameof(necklace)];
        set => this[nameof(necklace)] = value;
    }
    public string rightRing
    {
        get => this[nameof(rightRing)];
        set => this[nameof(rightRing)] = value;
    }
    public string leftRing
    {
        get => this[nameof(leftRing)];
        set => this[nameof(leftRing)] = value;
    }
}

/// <summary>An earlier layout of a pet buff, under the prefix "petBuff".</summary>
public sealed class PetBuffData(string category)
{
    /// <summary>
    /// The key carries no index, so a category holds one buff, and setting a new name replaces the
    /// previous one while leaving remainingTime as it was.
    /// </summary>
    public string name
    {
        get => SaveData.getString(category, "petBuff", nameof(name));
        set => SaveData.setString(value, category, "petBuff", nameof(name));
    }

    /// <summary>
    /// A plain stored number; nothing in this class counts it down.
    /// </summary>
    public int remainingTime
    {
        get => SaveData.getInt(category, "petBuff", nameof(remainingTime));
        set => SaveData.setInt(value, category, "petBuff", nameof(remainingTime));
    }
}

/// <summary>Holds only its category name.</summary>
public sealed class StatisticsData : DataBase
{
    public const string category = "StatisticsData";
}

/// <summary>A gift box counter that nothing binds; the switchboard calls <see cref="AddValue"/>.</summary>
public sealed class GiftBoxData : Component
{
    public const string categroy = "category";

    public QVInt boxCount;
    public QVInt value;

    /// <summary>
    /// Looked up in the active scene at each access and not kept, so it follows a change of scene.
    /// </summary>
    public static GiftBoxData current => Scene.Active.Get<GiftBoxData>();

    public void SetData() { }

    public void AddValue(int addedVal) { }
}
