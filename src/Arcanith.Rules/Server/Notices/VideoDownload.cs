using System.Net.Http;
using System.Security.Cryptography;
using System.Text.Json;

namespace Arcanith.Game;

/// <summary>
/// The promotional video: a list from the notice host, one item drawn, its file kept in the data folder when its
/// hash is right (downloaded when missing or changed), and played. Only a plain file name is ever written, only
/// from a web address, and only a download that arrived whole with the listed hash is kept.
/// </summary>
public sealed class VideoDownload : Component
{
    /// <summary>A video of the list that this game never shows.</summary>
    public const string ExcludedVideo = "arcanith_trailer.webp";

    private readonly HttpClient client = new() { Timeout = TimeSpan.FromMinutes(2) };
    private readonly List<Task> transfers = [];

    public static VideoDownload current => Scene.Active.Get<VideoDownload>();

    protected override void Start() => getNoticeList();

    protected override void OnDestroy() => client.Dispose();

    /// <summary>The list and downloads not yet finished, for a hand-driven clock to wait on as it waits on posts.</summary>
    internal IEnumerable<Task> Transfers => transfers.Where(transfer => !transfer.IsCompleted);

    private void Track(Task transfer)
    {
        transfers.RemoveAll(done => done.IsCompleted);
        transfers.Add(transfer);
    }

    public void getNoticeList()
    {
        var game = Application.Current;
        var list = WebAccess.current.noticeHost;
        Track(
            Task.Run(async () =>
            {
                try
                {
                    using var form = new FormUrlEncodedContent([new("command", "getList")]);
                    using var reply = await client.PostAsync(list, form);
                    var text = await reply.Content.ReadAsStringAsync();
                    game.Post(() => Listed(reply.IsSuccessStatusCode ? text : null));
                }
                catch (Exception error)
                    when (error is HttpRequestException or IOException or OperationCanceledException)
                {
                    game.Post(() => Log.Info("video list: " + error.Message));
                }
            })
        );
    }

    private void Listed(string? text)
    {
        if (text is null || Read(text) is not { } items)
            return;
        while (items.Count > 0)
        {
            // The draw never takes the last item unless it is the only one.
            var index = items.Count == 1 ? 0 : Rng.Cosmetic.Range(0, items.Count - 1);
            var item = items[index];
            if (item.name == ExcludedVideo)
            {
                items.RemoveAt(index);
                continue;
            }
            Fetch(item);
            return;
        }
    }

    private void Fetch(NoticeResultItems item)
    {
        if (pathForDocumentsFile(item.name) is not { } path || !IsWebAddress(item.url))
        {
            Log.Warning("video list item refused");
            return;
        }
        if (GetHash(path) == item.hash)
        {
            ServerNeighbours.Hooks.VideoReady(path);
            return;
        }
        var game = Application.Current;
        Track(
            Task.Run(async () =>
            {
                try
                {
                    using var reply = await client.GetAsync(item.url);
                    if (!reply.IsSuccessStatusCode)
                        return;
                    var bytes = await reply.Content.ReadAsByteArrayAsync();
                    if (Convert.ToHexString(MD5.HashData(bytes)) != item.hash)
                        return;
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    var partial = path + ".part";
                    await File.WriteAllBytesAsync(partial, bytes);
                    File.Move(partial, path, overwrite: true);
                    game.Post(() => ServerNeighbours.Hooks.VideoReady(path));
                }
                catch (Exception error)
                    when (error
                            is HttpRequestException
                                or IOException
                                or OperationCanceledException
                                or UnauthorizedAccessException
                    )
                {
                    game.Post(() => Log.Info("video download: " + error.Message));
                }
            })
        );
    }

    /// <summary>Where a video of that name is kept: in the data folder, and only for a plain file name.</summary>
    public static string? pathForDocumentsFile(string name)
    {
        if (
            string.IsNullOrWhiteSpace(name)
            || name != Path.GetFileName(name)
            || name is "." or ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('\\', StringComparison.Ordinal)
        )
            return null;
        return Path.Combine(GameOptions.current.DataFolder, "videos", name);
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The file's MD5 in upper-case hexadecimal, or "notExist".</summary>
    public static string GetHash(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Convert.ToHexString(MD5.HashData(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "notExist";
        }
    }

    private static List<NoticeResultItems>? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<NoticeResult>(text)?.Items?.Where(i => i is not null).ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public sealed class NoticeResult
    {
        public List<NoticeResultItems>? Items { get; set; }
    }

    public sealed class NoticeResultItems
    {
        public string name { get; set; } = "";
        public string url { get; set; } = "";
        public string hash { get; set; } = "";
    }
}
