namespace Arcanith.Game;

/// <summary>
/// What a pet's and a skin's records share: a level, pieces, the two option change counts and the added options. The
/// counts write through to the save entries named when the record was made; a copy keeps the values it had when
/// copied, so a screen takes a fresh copy from its store at every press.
/// </summary>
public abstract class CompanionRecord
{
    private QVSecureInt _lv;
    private QVSecureInt _pieceCount;
    private QVSecureInt _optionChangeCount;
    private QVSecureInt _optionTotalChangeCount;

    protected CompanionRecord() { }

    /// <summary>Binds the counts to the keys <paramref name="name"/> followed by each key part, in that order.</summary>
    protected CompanionRecord(string category, string name, string lv, string pieces, string changes, string total)
    {
        _lv = new QVSecureInt(category, name + lv);
        _pieceCount = new QVSecureInt(category, name + pieces);
        _optionChangeCount = new QVSecureInt(category, name + changes);
        _optionTotalChangeCount = new QVSecureInt(category, name + total);
    }

    /// <summary>0 while not owned, then 1 to 57.</summary>
    public int lv
    {
        get => _lv.val;
        set => _lv.val = value;
    }

    public int pieceCount
    {
        get => _pieceCount.val;
        set => _pieceCount.val = value;
    }

    /// <summary>Option changes since the last bought reset: the next change's price.</summary>
    public int OptionChangeCount
    {
        get => _optionChangeCount.val;
        set => _optionChangeCount.val = value;
    }

    public int OptionTotalChangeCount
    {
        get => _optionTotalChangeCount.val;
        set => _optionTotalChangeCount.val = value;
    }

    /// <summary>The added options in slot order; every copy of a record shares the one list.</summary>
    public List<OptionValue> AddedOptions = [];

    /// <summary>No pet or skin is epic: every one opens its option slots by the one rule.</summary>
    public bool isEpic => false;

    public bool Owned => lv > 0;

    /// <summary>The level a pet or a skin stops at.</summary>
    public abstract int TopLevel { get; }

    public bool MaxLevel => lv >= TopLevel;

    /// <summary>The pieces the next level takes.</summary>
    public abstract int NextLevelPieces { get; }

    /// <summary>The stones the next level costs.</summary>
    public abstract int NextLevelStones { get; }

    /// <summary>Can it go up a level with its pieces and the <paramref name="stones"/> held?</summary>
    public bool CanLevelUp(int stones) =>
        Owned && !MaxLevel && pieceCount >= NextLevelPieces && stones >= NextLevelStones;

    /// <summary>The most pieces that can be extracted: all but one.</summary>
    public int Extractable => Math.Max(pieceCount - 1, 0);
}
