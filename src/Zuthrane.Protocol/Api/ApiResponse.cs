using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Api;

/// <summary>
/// The envelope of every answer; its fields are the top-level JSON keys. A missing key leaves its field empty or
/// zero, so an answer without "status" reads as <see cref="StatusCode.Unknown"/> and takes the error path.
/// </summary>
public class ApiResponse<T>
{
    public T? content;

    /// <summary>200 means success; any other number is kept as it came.</summary>
    public int status;

    /// <summary>An <see cref="ErrorType"/>, looked at only when <see cref="status"/> is not 200.</summary>
    public int type;

    /// <summary>The server's error code, mapped to a text key for error dialogs.</summary>
    public int code;

    public string message = "";

    // Server-side diagnostics: read, never used.
    public string file = "";
    public string line = "";
    public string trace = "";

    [JsonIgnore]
    public StatusCode StatusCode => (StatusCode)status;

    [JsonIgnore]
    public ErrorType ErrorType => (ErrorType)type;
}
