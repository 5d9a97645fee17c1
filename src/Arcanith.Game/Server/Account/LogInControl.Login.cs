/*
 * Runs the server's part of entering the game as a chain in which each callback starts the next
 * step. The maintenance notice comes first, then the login, whose flags TakeLoginReply stores in
 * GameData, then the mail, and last the guild hook, which is handed ShowStartButton. A running
 * maintenance, a ban or a version that is too old stops the chain with a popup, while a
 * maintenance check that fails lets it go on.
 */
using System.Globalization;

namespace Arcanith.Game;

public sealed partial class LogInControl
{
    /// <summary>
    /// Only a reply with one of these codes has its result word looked at; other codes lead on to
    /// Login.
    /// </summary>
    private static readonly string[] MaintenanceCodes = [WebKeys._RC0088, WebKeys._RC0089, WebKeys._RC0090];

    /// <summary>The device's offset from UTC in seconds, now.</summary>
    private static long UtcOffset => Platform.UtcOffsetSeconds(TimeStamp.value);

    private void CheckMaintenanceNotice() =>
        WebAccess.POST(WebKeys.maintenanceNoticeURL, [], MaintenanceAnswered, true);

    /// <summary>
    /// Login follows at once in three cases: the request failed, the body did not parse, or the
    /// game is in dev mode, where even a reported maintenance is passed over.
    /// </summary>
    private void MaintenanceAnswered(WebResult result)
    {
        // A maintenance notice that cannot be had does not keep anyone from playing.
        if (!result.IsSuccess || GameControl.current.isDevMode || ServerReply.Parse(result.results) is not { } reply)
        {
            Login();
            return;
        }
        var code = reply.Text(WebKeys._resultCode);
        // A code of no maintenance word is shown (a missing one was lost on the way, like the notice), and keeps
        // nobody from playing: the login goes on, as it does after an unknown login code.
        if (!MaintenanceCodes.Contains(code))
        {
            if (code != "")
                WebAccess.ServerError(code);
            Login();
            return;
        }
        switch (reply.Text(WebKeys._result))
        {
            // A maintenance that is only scheduled is logged with its time, and the player goes on
            // to log in.
            case WebKeys.exist:
                Log.Info("maintenance scheduled at " + reply.Text(WebKeys._scheduledTime));
                Login();
                break;
            // The one result that does not lead to Login. The popup's only button quits the game.
            case WebKeys.maintenance:
                ShowMaintenance(reply);
                break;
            default:
                Login();
                break;
        }
    }

    private static void ShowMaintenance(System.Text.Json.Nodes.JsonObject reply)
    {
        var end = (long)reply.Number(WebKeys._endTime);
        // The offset is asked for the moment of the end, not for now, so a clock change in between
        // is counted. An end of 36000 with an offset of 3600 shows as 11:00:00.
        var ends = DateTime.UnixEpoch.AddSeconds(end + Platform.UtcOffsetSeconds(end));
        // The reply carries its texts by language. If the player's language is missing, subject
        // and description stay empty, but the time of the end is still shown.
        var texts = reply.Object(WebKeys._data)?.Object(Localize.getLocaleKey);
        var when = ends.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        PopUp.Show(
            texts?.Text(WebKeys._subject) ?? "",
            (texts?.Text(WebKeys._description) ?? "")
                + "\n"
                + TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.maintenanceWillEnd, when),
            "OK",
            UIPanelControl.current.ApplicationQuit
        );
    }

    private void Login()
    {
        // The time sent is local: a clock of 1000 with an offset of 3600 goes out as 4600, with
        // the 3600 beside it so that the difference can be taken off again. The invariant culture
        // keeps the numbers in one format whatever the device's language.
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._version] = BuildEdition.current.Version.ToString(CultureInfo.InvariantCulture),
            [WebKeys._now] = (TimeStamp.value + UtcOffset).ToString(CultureInfo.InvariantCulture),
            [WebKeys._utcOffset] = UtcOffset.ToString(CultureInfo.InvariantCulture),
            [WebKeys._loider] = GameOptions.current.Settings.Text(ServerSettings.LoginKey),
        };
        WebAccess.POST(WebKeys.loginURL, form, LoginCallback, true);
    }

    private void LoginCallback(WebResult result)
    {
        // A failed request ends the chain here, before the mail is asked for.
        if (!result.IsSuccess)
            return;
        if (ServerReply.Read(result) is { } reply)
        {
            var code = reply.Text(WebKeys._resultCode);
            // Only these two codes have their flags stored. Another code is shown as an error and
            // leaves GameData as it was, yet the chain still goes on to the mail.
            if (code != WebKeys._RC0091 && code != WebKeys._DP0023)
                WebAccess.ServerError(code);
            else if (!TakeLoginReply(reply))
                return;
        }
        MailData.current.getMailData(() => ServerNeighbours.Hooks.GuildAsked(ShowStartButton));
    }

    /// <summary>Stores the account's server-side flags; false when the player may not go on.</summary>
    private static bool TakeLoginReply(System.Text.Json.Nodes.JsonObject reply)
    {
        var dev = GameControl.current.isDevMode;
        // The test switch counts in dev mode only; elsewhere the server alone decides.
        GameData.isXmas = reply.Flag(WebKeys._isXmas) || (dev && GameControl.current.testXmas);
        if (GameData.isXmas)
            ServerNeighbours.Hooks.ChristmasEnds(reply.Text(WebKeys._xMasEndDate).Split('-'));
        GameData.chatBan = reply.Flag(WebKeys._chatBan);
        GameData.regiTime = (int)reply.Number(WebKeys._registTime);
        GameData.gamecenterIDCheck = reply.Text(WebKeys._gamecenterID);
        GameData.appleIdCheck = reply.Text(WebKeys._appleID);
        GameData.facebookIDCheck = reply.Text(WebKeys._facebookUserID);
        GameData.playgamesIDCheck = reply.Text(WebKeys._playgamesID);
        GameData.LastRestoreTime = (int)reply.Number(WebKeys._lastRestoreTime);
        GameData.banIgnore = reply.Flag(WebKeys._banIgnore);
        // The exemption lifts a ban already held, which opens the checks on isBan elsewhere, such
        // as the one before the account's deletion.
        if (GameData.banIgnore)
            GameData.isBan = false;
        // A name of another type is no name the player chose: the one already held stays.
        if (reply.String(WebKeys._userName) is { } name)
            GameData.UserName = name == "null" ? "" : name;
        if (dev)
            Log.Info($"login: chatBan {GameData.chatBan}, banIgnore {GameData.banIgnore}, xmas {GameData.isXmas}");
        // Dev mode leaves with the flags stored but skips the ban, the version check and the store
        // notice.
        if (dev)
            return true;

        if (reply.Number(WebKeys._ban) == 1)
        {
            PopUp.Show(
                null,
                TextUnit.GetText(
                    StringFileName.defaults,
                    TextUnit.defaults.banGame,
                    GameData.userIdentifier,
                    GameData.UserName
                ),
                TextUnit.OK,
                UIPanelControl.current.ApplicationQuit
            );
            // False makes LoginCallback return before the mail, so the start button is not
            // reached. The flags above have been stored all the same.
            return false;
        }
        var required = reply.Text(
            Platform.System == OperatingSystemKind.Android ? WebKeys._versiona : WebKeys._version
        );
        // A missing or unreadable version sets no requirement. With 2.5 required, version 2.25 is
        // stopped and 2.5 itself passes.
        if (
            float.TryParse(required, NumberStyles.Float, CultureInfo.InvariantCulture, out var version)
            && BuildEdition.current.Version < version
        )
        {
            PopUp.Show(
                null,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.needUpdate),
                TextUnit.OK,
                NativeControl.current.GoToMarket
            );
            return false;
        }
        // This is a notice and not a barrier: the popup is put up and the login goes on without
        // waiting for an answer.
        if (BuildEdition.current.IsOnestore)
            PopUp.Show(
                "원스토어 버전 데이터 이전 안내",
                "원스토어 버전의 서비스가 종료됩니다. 구글 플레이 버전을 설치한 뒤 같은 플랫폼 계정을 연동하고 데이터를 복구하면 진행 상황을 그대로 이어서 플레이할 수 있습니다.",
                "스토어로 이동",
                NativeControl.current.GoToMarket,
                "다음에 하기",
                null
            );
        return true;
    }
}
