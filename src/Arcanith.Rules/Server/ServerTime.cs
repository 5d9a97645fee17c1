namespace Arcanith.Game;

/// <summary>The clock's request for the server time, and its answer handed back to the clock.</summary>
public static class ServerTime
{
    public static void Ask(Action<bool, string> answer) =>
        WebAccess.POST(
            WebKeys.TimestampURL,
            new Dictionary<string, string> { [WebKeys.timestamp] = WebKeys.timestamp },
            result => answer(result.status == WebStatus.success, result.results),
            false
        );

    extension(TimeStamp clock)
    {
        /// <summary>Takes the server's answer to the time request.</summary>
        public void getTimeStampCallBack(WebResult result) =>
            clock.TakeServerTime(result.status == WebStatus.success, result.results);
    }
}
