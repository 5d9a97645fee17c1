using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Arcanith.LocalServer.Protocol;

/// <summary>The server's answers, in the words the game reads.</summary>
public static class Reply
{
    public static IResult Json(JsonObject body) =>
        Results.Text(body.ToJsonString(), "application/json; charset=utf-8", statusCode: StatusCodes.Status200OK);

    public static IResult Result(string result, string? resultCode = null)
    {
        var body = new JsonObject { ["result"] = result };
        if (resultCode is not null)
            body["resultCode"] = resultCode;
        return Json(body);
    }

    /// <summary>A form that is missing a field, or holds one that cannot be right.</summary>
    public static IResult BadForm() =>
        Results.Text(
            new JsonObject { ["result"] = Words.Fail, ["resultCode"] = Words.BadRequestCode }.ToJsonString(),
            "application/json; charset=utf-8",
            statusCode: StatusCodes.Status400BadRequest
        );

    /// <summary>What a streamed reply holds before it is sent on: a reply of any size takes no more memory.</summary>
    private const int FlushBytes = 64 * 1024;

    /// <summary>Writes a byte array as a JSON array of numbers, sent on as it is written.</summary>
    public static async Task WriteBytesAsync(Utf8JsonWriter writer, string name, ReadOnlyMemory<byte> bytes)
    {
        writer.WriteStartArray(name);
        for (var start = 0; start < bytes.Length; start += FlushBytes / 4)
        {
            foreach (var value in bytes.Span.Slice(start, Math.Min(FlushBytes / 4, bytes.Length - start)))
                writer.WriteNumberValue(value);
            await writer.FlushAsync();
        }
        writer.WriteEndArray();
    }

    public static IResult Streamed(Action<Utf8JsonWriter> write) =>
        Streamed(
            writer =>
            {
                write(writer);
                return Task.CompletedTask;
            },
            failed: null
        );

    /// <summary>A JSON reply written as it goes; <paramref name="failed"/> runs when it could not be sent whole.</summary>
    public static IResult Streamed(Func<Utf8JsonWriter, Task> write, Action? failed) => new StreamedJson(write, failed);

    private sealed class StreamedJson(Func<Utf8JsonWriter, Task> write, Action? failed) : IResult
    {
        public async Task ExecuteAsync(HttpContext context)
        {
            context.Response.ContentType = "application/json; charset=utf-8";
            var aborted = context.RequestAborted;
            var body = new WatchedBody(context.Response.BodyWriter);
            try
            {
                await using (var writer = new Utf8JsonWriter(body))
                {
                    await write(writer);
                    await writer.FlushAsync(aborted);
                }
                await context.Response.CompleteAsync();
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException)
            {
                failed?.Invoke();
                return;
            }
            // A connection that closed takes what is written and sends none of it. The server learns of the close
            // on its next write at once, while the request's abort signal follows later on another thread: both
            // are asked, so that a reply cut short is never taken for one that arrived.
            if (body.Broken || aborted.IsCancellationRequested)
                failed?.Invoke();
        }
    }

    /// <summary>The response's body as a stream that remembers when the connection stopped taking what it wrote.</summary>
    private sealed class WatchedBody(System.IO.Pipelines.PipeWriter pipe) : Stream
    {
        public bool Broken { get; private set; }

        public override async ValueTask WriteAsync(
            ReadOnlyMemory<byte> buffer,
            CancellationToken cancellationToken = default
        )
        {
            var result = await pipe.WriteAsync(buffer, cancellationToken);
            Broken |= result.IsCompleted || result.IsCanceled;
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override async Task FlushAsync(CancellationToken cancellationToken)
        {
            var result = await pipe.FlushAsync(cancellationToken);
            Broken |= result.IsCompleted || result.IsCanceled;
        }

        public override void Write(byte[] buffer, int offset, int count) =>
            WriteAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

        public override void Flush() => FlushAsync(CancellationToken.None).GetAwaiter().GetResult();

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}

/// <summary>Result words and codes of the protocol.</summary>
public static class Words
{
    public const string Complete = "complete";
    public const string Fail = "fail";
    public const string Exist = "exist";
    public const string NotExist = "notExist";
    public const string Cooldown = "cooldown";
    public const string InvalidLoginKey = "invalidLoginKey";
    public const string NotSupportedUserName = "notSupportedUserName";
    public const string Maintenance = "maintenance";
    public const string NotGuildMember = "notGuildMember";
    public const string Joined = "joined";
    public const string NotStaff = "notStaff";
    public const string NotGuildMaster = "notGuildMaster";
    public const string ThereAreMembers = "thereAreMembers";
    public const string GuildMaster = "guildMaster";

    public const string LoginOk = "RC0091";
    public const string NoMaintenance = "RC0088";
    public const string MaintenanceScheduled = "RC0089";
    public const string MaintenanceRunning = "RC0090";
    public const string NoticesOk = "RC0092";
    public const string MailboxOk = "RC0093";
    public const string RestoreRefused = "RC0001";
    public const string BackupRefused = "RC0010";
    public const string BadRequestCode = "RC0005";
    public const string UnknownUser = "RC0006";
    public const string WrongClient = "RC0097";
}
