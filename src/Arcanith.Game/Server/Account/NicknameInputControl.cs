using System.Text.RegularExpressions;

namespace Arcanith.Game;

/// <summary>
/// The panel in which the player chooses or changes the nickname: typing is filtered, abusive names are refused, the
/// server registers the name (refusing one in use), the chat is told, the change is counted and backed up.
/// </summary>
public sealed partial class NicknameInputControl : ServerPanel
{
    /// <summary>A nickname's longest form, as the server takes it.</summary>
    public const int MaxNameLength = 16;

    private Action? NicknameChangeAction;

    public static NicknameInputControl current => Scene.Active.Get<NicknameInputControl>();

    /// <summary>The input's text.</summary>
    public string inputField { get; private set; } = "";

    public string placeholderText { get; private set; } = "";

    /// <summary>The explanation of the free changes, shown while there are some.</summary>
    public bool ExplainLabel { get; private set; }

    /// <summary>The name being registered.</summary>
    public string nickName { get; private set; } = "";

    /// <summary>A change was registered; the settings screen shows the new name.</summary>
    public event Action? NicknameChanged;

    public void Show(Action? nickNameChagned)
    {
        ShowUIDrillDown();
        NicknameChangeAction = nickNameChagned;
        ExplainLabel = GameData.nicknameChangeCount < 2;
        placeholderText = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.inputNickname);
        ShowInput();
    }

    /// <summary>The input's change handler: only letters and digits of any script, underscores and dots stay.</summary>
    public void CheckSlang(string text)
    {
        var filtered = Disallowed().Replace(text, "");
        if (TextFilter.hasSlang(filtered))
        {
            ToastMessageObject.current.Show(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.hasSlang));
            inputField = "";
        }
        else
            inputField = filtered;
        ShowInput();
    }

    public void EnterBtnClicked()
    {
        Log.Info("enterbtnClicked");
        nickName = inputField;
        if (nickName.Length == 0)
            return;
        var name = nickName;
        PopUp.Show(
            null,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.nickNameConfirm, name),
            TextUnit.Yes,
            () => Register(name),
            TextUnit.No,
            null
        );
    }

    private void Register(string name)
    {
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._newUserName] = name,
        };
        WebAccess.POST(WebKeys.NicknameChangeURL, form, result => Answered(result, name), true);
    }

    private void Answered(WebResult result, string asked)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        var answer = reply.Text(WebKeys._result);
        if (answer == WebKeys.exist)
            Invoke(popUpDuplicateNickname, 0.3f);
        else if (answer == WebKeys.notExist)
            Changed(RegisteredName(reply, asked));
        else
            WebAccess.ServerError(reply.Text(WebKeys._resultCode) is { Length: > 0 } code ? code : answer);
    }

    /// <summary>The name as the server registered it; the one asked for when the reply lacks it as text.</summary>
    private static string RegisteredName(System.Text.Json.Nodes.JsonObject reply, string asked) =>
        reply[WebKeys._userName] is System.Text.Json.Nodes.JsonValue value
        && value.TryGetValue<string>(out var name)
        && name.Trim().Length > 0
            ? name
            : asked;

    private void Changed(string name)
    {
        if (GameData.UserName.Length > 0)
            ServerNeighbours.Hooks.NameChanged(name);
        GameData.UserName = name;
        GameData.nicknameChangeCount++;
        NicknameChanged?.Invoke();
        SettingControl.current.SetNickName();
        NicknameChangeAction?.Invoke();
        // Accepted is done: the panel closes now, and a failed backup cannot leave it open to change again for free.
        HideUI();
        BackupRestoreControl.backupData(null, isManual: false, useFullLoading: true);
    }

    public void popUpDuplicateNickname() =>
        PopUp.Show(null, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.duplicateNickname), TextUnit.OK);

    [GeneratedRegex(@"[^\w\._]")]
    private static partial Regex Disallowed();
}
