/*
 * Puts each choice of save behind a warning pop-up, whose Yes button does the work. Taking the
 * server's save goes through BackupRestoreControl.restoreData, while keeping this device's calls
 * _backupData, which has an empty body and so changes neither copy.
 */
namespace Arcanith.Game;

/// <summary>The choice between this device's game and the server's; nothing opens it.</summary>
public sealed class FacebookDataSelectControl : ServerPanel
{
    public static FacebookDataSelectControl current => Scene.Active.Get<FacebookDataSelectControl>();

    public void Show() => ShowUIDrillDownRestrictBackBtn();

    public void ServerDataSelectBtnClicked() =>
        PopUp.Show(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.warning),
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.useServerDataWarning),
            TextUnit.Yes,
            () =>
            {
                // This only posts the request. The reply reaches RestoreAnswered later, so the
                // panel hides before the outcome is known.
                BackupRestoreControl.restoreData();
                HideUI();
            },
            TextUnit.No,
            null
        );

    public void CurrentDataSelectBtnClicked() =>
        PopUp.Show(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.warning),
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.useCurrentDataWarning),
            TextUnit.Yes,
            () => BackupRestoreControl._backupData(null),
            TextUnit.No,
            null
        );
}
