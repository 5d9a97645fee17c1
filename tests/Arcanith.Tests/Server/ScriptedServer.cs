/*
 * Gives tests a real HTTP endpoint on loopback whose replies and failures come from a function of
 * path and form. The constructor starts the listener and an accept loop that nobody awaits; each
 * connection then gets its own task, so one left unanswered does not hold up the others. A task
 * reads one request, records it, asks the script for an answer and writes that out as raw HTTP.
 * Requests is shared by these tasks and doubles as their lock. Dispose ends the loop and releases
 * the unanswered connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Arcanith.Tests.Server;

/// <summary>
/// A loopback HTTP server that answers as a test scripts it, faults included: an error status, a reply cut short, or
/// no answer at all. It records each request's path and form.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers that run side by side do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, Dictionary<string, string>, Answer> script;

    public ScriptedServer(Func<string, Dictionary<string, string>, Answer> script)
    {
        this.script = script;
        listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>
    /// The port is known only after the constructor has started the listener.
    /// </summary>
    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public List<(string Path, Dictionary<string, string> Form)> Requests { get; } = [];

    public abstract record Answer;

    public sealed record Ok(string Body) : Answer;

    public sealed record Status(int Code) : Answer;

    /// <summary>A file's bytes, such as a picture.</summary>
    public sealed record Bytes(byte[] Body) : Answer;

    /// <summary>Promises more than it sends, then hangs up.</summary>
    public sealed record CutShort(string Body) : Answer;

    public sealed record Silence : Answer;

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
                _ = ServeAsync(await listener.AcceptTcpClientAsync(stop.Token));
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        { }
    }

    private async Task ServeAsync(TcpClient connection)
    {
        using var _ = connection;
        try
        {
            var stream = connection.GetStream();
            var (path, body) = await ReadRequestAsync(stream);
            // Only the first equals sign splits, so a=b=c gives the name a and the value b=c. A
            // name without one gets an empty value, and an empty body gives an empty form.
            var form = body.Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .ToDictionary(
                    p => WebUtility.UrlDecode(p[0]),
                    p => WebUtility.UrlDecode(p.ElementAtOrDefault(1) ?? "")
                );
            Answer answer;
            // Recording and answering under one lock keeps the list in the order in which the
            // script ran, and runs the script for one request at a time.
            lock (Requests)
            {
                Requests.Add((path, form));
                answer = script(path, form);
            }
            // Written as raw bytes, because the text replies below go through UTF-8, which would
            // alter a picture.
            if (answer is Bytes file)
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(Head(200, file.Body.Length)), stop.Token);
                await stream.WriteAsync(file.Body, stop.Token);
                return;
            }
            // Lengths count UTF-8 bytes, not characters. A CutShort body of 15 bytes is announced
            // as 1015, and the connection closes after the 15.
            var reply = answer switch
            {
                Ok ok => Head(200, Encoding.UTF8.GetByteCount(ok.Body)) + ok.Body,
                Status status => Head(status.Code, 0),
                CutShort cut => Head(200, Encoding.UTF8.GetByteCount(cut.Body) + 1000) + cut.Body,
                _ => null,
            };
            if (reply is null)
            {
                // Holds the connection open until Dispose cancels the wait; returning at once
                // would close it, and the client would see a failure instead of silence.
                await Task.Delay(Timeout.Infinite, stop.Token);
                return;
            }
            await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), stop.Token);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or SocketException) { }
    }

    private static string Head(int code, int length) =>
        $"HTTP/1.1 {code} Scripted\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n";

    private static async Task<(string Path, string Body)> ReadRequestAsync(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headerEnd;
        while ((headerEnd = IndexOfBlankLine(buffer)) < 0)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
                throw new IOException("closed");
            buffer.AddRange(chunk.AsSpan(0, read));
        }
        var head = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray());
        var lines = head.Split("\r\n");
        // The header's name and colon take 15 characters. Without that header, as in a plain GET,
        // the length is 0 and the body loop is skipped.
        var length = lines
            .Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l[15..].Trim()))
            .FirstOrDefault();
        // Skips the four bytes of the blank line. The loop above may already have read part of the
        // body, so the buffer's whole count is compared.
        var bodyStart = headerEnd + 4;
        while (buffer.Count < bodyStart + length)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
                break;
            buffer.AddRange(chunk.AsSpan(0, read));
        }
        var body = Encoding.UTF8.GetString(buffer.Skip(bodyStart).Take(length).ToArray());
        // The request line "POST /timestamp HTTP/1.1" gives "timestamp", the form in which scripts
        // and tests compare paths.
        return (lines[0].Split(' ')[1].TrimStart('/'), body);
    }

    /// <summary>
    /// Searches the whole buffer after each read, so a blank line split between two reads is still
    /// found. Fewer than four bytes give -1.
    /// </summary>
    private static int IndexOfBlankLine(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
                return i;
        return -1;
    }
}
