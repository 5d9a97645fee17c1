namespace Arcanith.Game;

/// <summary>The outcome of a server request.</summary>
public enum WebStatus
{
    /// <summary>The server answered with a success status; the results are its reply.</summary>
    success = 0,

    /// <summary>No connection, an error status, or a reply that could not be read; the results are the error text.</summary>
    fail = 1,

    /// <summary>No answer within the time-out; the results are "time_out".</summary>
    timeout = 2,
}

/// <summary>What a request's callback is handed: the reply body or the error text, and how the request ended.</summary>
public struct WebResult
{
    public string results;
    public WebStatus status;

    public WebResult(string results, WebStatus status) => (this.results, this.status) = (results, status);

    public readonly bool IsSuccess => status == WebStatus.success;
}
