namespace Arcanith.Game;

/// <summary>
/// What the missions, the pass and the daily reward ask of the screens: to announce a reward that is already paid,
/// to tell the player a goal was reached, to redraw the badges, to open the gold-pass purchase and whether the
/// tutorial is done. The screens of the missions register them; a hook nobody registered does nothing.
/// </summary>
public sealed class MissionNeighbours
{
    /// <summary>Announces a reward in the reward popup: the kind, the title (none for null), the count and the
    /// action of its collect button, which for every caller here only closes the popup.</summary>
    public Action<CurrencyType, string?, int, Action?> Announce { get; set; } = static (_, _, _, _) => { };

    /// <summary>A badge of a mission family changed: the window's and the side menu's dots are redrawn.</summary>
    public Action BadgesChanged { get; set; } = static () => { };

    /// <summary>A collection set can rise: the window's entry shows it beside its own tabs.</summary>
    public Func<bool> CollectionReady { get; set; } = static () => false;

    /// <summary>A gold-pass reward was pressed without the gold pass: its purchase panel opens.</summary>
    public Action OfferGoldPass { get; set; } = static () => { };

    /// <summary>The first-run tutorial is over, so the daily reward may be offered.</summary>
    public Func<bool> TutorialDone { get; set; } = static () => true;

    /// <summary>The pass or its gold flag changed: the pass screen redraws its rows and its box.</summary>
    public Action PassChanged { get; set; } = static () => { };

    /// <summary>A normal kill or an extraction, for the guild missions.</summary>
    public Action<TimeMission, int> GuildMission { get; set; } = static (_, _) => { };

    /// <summary>A hero death, for the guild missions.</summary>
    public Action GuildDeath { get; set; } = static () => { };

    /// <summary>A guild mission is ready to claim; the daily tab's badge covers it.</summary>
    public Func<bool> GuildMissionReady { get; set; } = static () => false;

    /// <summary>The hero's level in a growth stat.</summary>
    public Func<GrowthMission, int> StatLevel { get; set; } = static _ => 0;

    /// <summary>A store product's id in the running edition and platform, from its name.</summary>
    public Func<string, string> ProductIdOf { get; set; } = static name => "com.quorvanegames.arcanith." + name;

    /// <summary>Starts the store purchase of a product id.</summary>
    public Action<string> Purchase { get; set; } = static _ => { };

    public static MissionNeighbours Hooks => Application.Current.State<MissionNeighbours>();

    public static string ProductId(string name) => Hooks.ProductIdOf(name);

    /// <summary>Announces a reward that has been paid already.</summary>
    public static void Announced(CurrencyType kind, string? title, int count) =>
        Hooks.Announce(kind, title, count, null);

    public static string RewardTitle => TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.missionReward);
}

/// <summary>Pays a reward by kind: fairystones with a reason, essence with the hero's bonus, every other kind through the
/// reward sink.</summary>
public static class MissionPay
{
    public static void Pay(CurrencyType kind, int count, FairystoneReason reason = FairystoneReason.mission)
    {
        var currency = CurrencyData.current;
        switch (kind)
        {
            case CurrencyType.fairystone:
                currency.AddFairystoneCountUp(count, reason);
                break;
            case CurrencyType.essence:
                currency.AddEssenceCountUp(count);
                break;
            default:
                currency.AddCurrency(count, kind);
                break;
        }
    }

    /// <summary>A box kind, whose icon the cells draw in the chest frame.</summary>
    public static bool IsBox(CurrencyType kind) =>
        kind
            is CurrencyType.petBox
                or CurrencyType.petBoxRare
                or CurrencyType.rewardBox
                or CurrencyType.skinBox
                or CurrencyType.skinBoxRare;
}
