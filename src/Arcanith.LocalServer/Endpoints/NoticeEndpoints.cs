/*
 * Answers two form posts from the server's database: the list of the latest notices, and whether a
 * maintenance is absent, ahead or under way. Both handlers read the database on each request and
 * keep nothing between calls, so a notice or maintenance set through LocalServerOwner shows at the
 * next request. MaintenanceTexts is the writing half of a pair: the owner stores its JSON under
 * Settings.MaintenanceTexts, and Maintenance parses it back and sends it on as "data".
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>The notice board and the maintenance notice.</summary>
internal static class NoticeEndpoints
{
    private const int MaxNotices = 50;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post("notice", List);
        routes.Post("maintenanceNotice", Maintenance);
    }

    private static IResult List(Form _, Server server)
    {
        var notices = new JsonArray();
        foreach (var notice in server.Database.Latest(MaxNotices))
        {
            // The date is written in UTC, since FromUnixTimeSeconds gives a zero offset: a Written
            // of 0 reads "1970-01-01 00:00:00".
            var record = new JsonObject
            {
                ["noticeID"] = notice.Id.ToString(CultureInfo.InvariantCulture),
                ["category"] = notice.Category,
                ["writeDate"] = DateTimeOffset
                    .FromUnixTimeSeconds(notice.Written)
                    .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            };
            // Texts are flattened into the record rather than nested, so a text under the key "en"
            // becomes "en_subject" and "en_content".
            foreach (var (key, (subject, content)) in notice.Texts)
            {
                record[key + "_subject"] = subject;
                record[key + "_content"] = content;
            }
            notices.Add(record);
        }
        return Reply.Json(new JsonObject { ["resultCode"] = Words.NoticesOk, ["notices"] = notices });
    }

    private static IResult Maintenance(Form _, Server server)
    {
        var database = server.Database;
        var start = database.GetNumber(Settings.MaintenanceStart);
        var end = database.GetNumber(Settings.MaintenanceEnd);
        var now = server.Now;
        // The end is exclusive and the start inclusive. With a start of 1000 and an end of 2000,
        // 999 is scheduled, 1000 to 1999 is running, and 2000 is no maintenance.
        if (end <= now)
            return Reply.Json(new JsonObject { ["resultCode"] = Words.NoMaintenance, ["result"] = Words.NotExist });
        if (now < start)
            return Reply.Json(
                new JsonObject
                {
                    ["resultCode"] = Words.MaintenanceScheduled,
                    ["result"] = Words.Exist,
                    ["scheduledTime"] = start,
                    ["endTime"] = end,
                }
            );
        // A missing setting, or JSON that is not an object, gives an empty object. Malformed JSON
        // throws, and Routes.Post turns that into its refusal.
        var data = JsonNode.Parse(database.Get(Settings.MaintenanceTexts) ?? "{}") as JsonObject ?? [];
        return Reply.Json(
            new JsonObject
            {
                ["resultCode"] = Words.MaintenanceRunning,
                ["result"] = Words.Maintenance,
                ["scheduledTime"] = start,
                ["endTime"] = end,
                ["data"] = data,
            }
        );
    }

    /// <summary>The stored form of a maintenance's texts: by locale key, a subject and a description.</summary>
    public static string MaintenanceTexts(IReadOnlyDictionary<string, (string Subject, string Description)> texts) =>
        JsonSerializer.Serialize(
            texts.ToDictionary(
                pair => pair.Key,
                pair => new Dictionary<string, string>
                {
                    ["subject"] = pair.Value.Subject,
                    ["description"] = pair.Value.Description,
                }
            )
        );
}
