namespace Arcanith.Game;

/// <summary>
/// A player's post about an item on a social board. The board has no screen and no request in this game; the
/// record stays so that a post read from a peer has a shape.
/// </summary>
public sealed class SNSEachData
{
    public int postNo;
    public int userLv;
    public string userName = "";
    public long postTime;
    public SNSItemData itemData = new();
    public int goodCount;
    public int badCount;
    public int replyCount;
    public string contextString = "";
    public bool isHot;
    public string category = "";
}

/// <summary>A row of the board's list: it keeps the post it was given and draws nothing of it.</summary>
public sealed class SNSCell
{
    public SNSEachData? post { get; private set; }

    public void SetCell(SNSEachData data) => post = data;
}

/// <summary>The board's list, which no screen opens.</summary>
public sealed class SNSListControl
{
    public List<SNSCell> cells { get; } = [];
}

/// <summary>A row of a mastery-book list that no screen shows.</summary>
public sealed class MasteryUseCell;
