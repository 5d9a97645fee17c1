namespace Arcanith.Game;

/// <summary>
/// Opens one chest or box and runs the show that reveals its entries one card at a time. The draw grants at once;
/// the show only presents. Only the stage chest is spent here: the other openers are called once their box is paid.
/// The chest screens listen to the events and call back <see cref="ChestOpen"/> when a card is done.
/// </summary>
public sealed class ChestControl : Component
{
    private const float StageGuard = 0.3f;
    private const float SkipGuard = 1f;

    public static ChestControl current => Scene.Active.Get<ChestControl>();

    /// <summary>The type of the last chest opened through <see cref="SetChestData"/>.</summary>
    public ChestType _chestType { get; private set; } = ChestType.stage;

    public bool stageChestChk { get; private set; }

    /// <summary>The index of the next entry to reveal.</summary>
    public int _index { get; private set; }

    public bool skipClicked { get; private set; }

    /// <summary>The chest whose animator plays; its opening reveals the entry just prepared.</summary>
    public ChestType ShownChest { get; private set; }

    /// <summary>The show is up, from its start until the results close.</summary>
    public bool Showing { get; private set; }

    /// <summary>The show starts with this chest's animation; the first entry's card is prepared.</summary>
    public event Action<ChestType, ChestRewardObject>? showStarted;

    /// <summary>The next entry: its card is prepared and the chest opens again to throw it.</summary>
    public event Action<ChestRewardObject>? cardRequested;

    /// <summary>The results are shown, after the last card or at a skip.</summary>
    public event Action? resultsRequested;

    /// <summary>A skip: the running card stops where it stands.</summary>
    public event Action? cardStopped;

    /// <summary>The show closes.</summary>
    public event Action? showClosed;

    private static List<ChestRewardObject> Entries => ChestStaticData.current.chestRewardObjects;

    /// <summary>Opens one stage chest, unless none is left or one opened less than 0.3 s ago.</summary>
    public void StageChestOpen()
    {
        var chests = ChestData.current;
        if (chests.ChestCount <= 0 || stageChestChk)
            return;
        stageChestChk = true;
        Invoke(stageChk, StageGuard);
        chests.ReduceChest();
        SetChestData(ChestType.stage);
    }

    private void stageChk() => stageChestChk = false;

    /// <summary>Draws and grants a chest of a type, then starts its show.</summary>
    public void SetChestData(ChestType type)
    {
        _chestType = type;
        ChestStaticData.current.MakeChestData(type, () => StartShow(type));
    }

    public void PetNormalChestOpen() => SetChestData(ChestType.pet_normal);

    public void PetRareChestOpen() => SetChestData(ChestType.pet_rare);

    public void PetUniqueChestOpen() => SetChestData(ChestType.pet_unique);

    public void SkinNormalChestOpen() => SetChestData(ChestType.skin_normal);

    public void SkinRareChestOpen() => SetChestData(ChestType.skin_rare);

    public void SkinUniqueChestOpen() => SetChestData(ChestType.skin_unique);

    public void CharmNormalChestOpen() => SetChestData(ChestType.charm_normal);

    public void CharmRareChestOpen() => SetChestData(ChestType.charm_rare);

    /// <summary>Shows one entry its caller has granted already, with a chest's animation; the last type stays.</summary>
    public void ShowOneData(ChestType type, ChestRewardObject reward)
    {
        Entries.Clear();
        Entries.Add(reward);
        StartShow(type);
    }

    /// <summary>Reveals the next entry, or the results after the last; an entry of no count waits for the next tap.</summary>
    public void ChestOpen()
    {
        if (_index >= Entries.Count)
        {
            resultsRequested?.Invoke();
            return;
        }
        var entry = Entries[_index];
        _index++;
        if (entry.rewardCount <= 0)
            return;
        cardRequested?.Invoke(entry);
    }

    /// <summary>Shows the results at once and stops the card; a second press within 1 s is ignored.</summary>
    public void SkipBtnClicked()
    {
        if (skipClicked)
            return;
        skipClicked = true;
        resultsRequested?.Invoke();
        cardStopped?.Invoke();
        Invoke(skipBtnOn, SkipGuard);
    }

    private void skipBtnOn() => skipClicked = false;

    /// <summary>Closes the show, once the results close.</summary>
    public void deactive()
    {
        Showing = false;
        showClosed?.Invoke();
    }

    private void StartShow(ChestType type)
    {
        if (Entries.Count == 0)
            return;
        Showing = true;
        ShownChest = type;
        _index = 1;
        showStarted?.Invoke(type, Entries[0]);
    }
}
