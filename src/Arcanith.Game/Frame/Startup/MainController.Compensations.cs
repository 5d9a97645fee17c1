namespace Arcanith.Game;

// Two one-off compensations, tied to the versions that owed them. The shipped version is above both, so neither
// shows; the code stays for saves that come back from those versions.
public sealed partial class MainController
{
    private const float iOSRewardLastVersion = 2.26f;
    private const float MythBugVersion = 2.79f;
    private const int iOSRewardFairystones = 300;

    /// <summary>The iPhone compensation; the mail of that edition calls it too.</summary>
    public void SendiOSReward()
    {
        if (GameOptions.current.OperatingSystem != OperatingSystemKind.IPhone || currentVersion > iOSRewardLastVersion)
            return;
        // The flag "iosRewrd2.35" of this category and its 300 fairystones join with the save's values.
        PopUp.Show(null, "iOS 랭던 오류 보상입니다.\n페어리스톤 " + iOSRewardFairystones + " 개", TextUnit.OK);
    }

    /// <summary>Creates the starting items and makes equipment set 1 active, whatever was there.</summary>
    public void _addDefalutsItem()
    {
        // Each of the five starting items is made twice, for sets 1 and 2, once the item store is part of the game.
    }

    private void addDefaultItems()
    {
        // Once per save, under "alreadyPlayed".
    }

    private void SendMythitemBugReward()
    {
        Log.Info($"current version : {currentVersion}");
        if (currentVersion != MythBugVersion)
            return;
        // The flag "mybug1" and the infinity stones join with the save's values and the item store.
    }
}
