namespace Arcanith.Game;

// The smallest form of the account values that the server access needs until the persisted ones arrive.
public sealed partial class GameData
{
    private sealed class Values
    {
        public string userIdentifier = "";
    }

    private static Values V => Application.Current.State<Values>();

    public static string userIdentifier
    {
        get => V.userIdentifier;
        set => V.userIdentifier = value;
    }
}
