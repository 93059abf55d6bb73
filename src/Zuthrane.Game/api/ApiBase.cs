using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Engine.Web;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Api;
using Zuthrane.Game.Framework.Utilities;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

/// <summary>
/// Base of every server call. A screen creates the call, fills <see cref="Request"/> and runs
/// <see cref="SendRequest"/> as a routine; on success the call's own <see cref="OnSuccess"/> writes the caches before
/// the callback runs. Failures never reach the call site: they go to <see cref="NetworkManager.ErrorHandler"/>, and
/// only a <see cref="ErrorType.Notify"/> answer (or a resend that succeeds) reaches the callback.
/// </summary>
public abstract class ApiBase<TRequest, TResponse> : IApiCall
    where TRequest : ApiRequest, new()
    where TResponse : class, new()
{
    /// <summary>Measured on the wall clock from just before the request is made, checked once a frame.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private bool _authrized = true;
    private HostType _hostType = HostType.Application;
    private string _path = "";
    private HttpMethod _method = HttpMethod.GET;
    private readonly TRequest _request = new();
    private ApiResponse<TResponse> _response = new();
    private StatusCode _statusCode = StatusCode.Success;
    private ErrorType _errorType = ErrorType.BackToTitle;
    private Action<StatusCode, TResponse>? _completedCallback;

    protected ApiBase()
    {
        PerseAttribute();
    }

    public TRequest Request => _request;

    /// <summary>The envelope of the last answer.</summary>
    public ApiResponse<TResponse> Response => _response;

    public StatusCode StatusCode
    {
        get => _statusCode;
        set => _statusCode = value;
    }

    public ErrorType ErrorType
    {
        get => _errorType;
        set => _errorType = value;
    }

    public string Path => _path;

    public HttpMethod Medhod => _method;

    public bool Authrized => _authrized;

    public HostType HostType => _hostType;

    /// <summary>Optional hooks for users of a call object.</summary>
    public Action<ApiResponse<TResponse>>? Success { get; set; }

    public Action<StatusCode>? Failed { get; set; }

    public Action? Completed { get; set; }

    string IApiCall.Name => GetType().Name;

    HttpMethod IApiCall.Method => _method;

    int IApiCall.Code => _response.code;

    string IApiCall.Message => _response.message ?? "";

    /// <summary>Host base URL and path, without any query.</summary>
    public string Url => (NetworkManager.Instance.Hosts.TryGetValue(_hostType, out var host) ? host : "") + _path;

    public static string GetHttpMethodString(HttpMethod method) => method switch
    {
        HttpMethod.GET => "GET",
        HttpMethod.DELETE => "DELETE",
        _ => "POST",
    };

    /// <summary>Copies the class's path attribute; with none the defaults stay (empty path, authorised, GET, application).</summary>
    public void PerseAttribute()
    {
        foreach (var attribute in GetType().GetCustomAttributes<ApiPathAttribute>(inherit: true))
        {
            _path = attribute.Path;
            _method = attribute.Method;
            _authrized = attribute.Authrized;
            _hostType = attribute.HostType;
        }
    }

    /// <summary>The send routine. <paramref name="completedCallback"/> gets the status and the answer's content.</summary>
    public IEnumerator SendRequest(Action<StatusCode, TResponse> completedCallback)
    {
        ArgumentNullException.ThrowIfNull(completedCallback);
        return Send(completedCallback);
    }

    protected virtual void OnSuccess(TResponse response) => Success?.Invoke(_response);

    protected virtual void OnFailed(StatusCode error) => Failed?.Invoke(_statusCode);

    protected virtual void OnCompleted() => Completed?.Invoke();

    IEnumerator IApiCall.Resend() => Send(_completedCallback ?? throw new InvalidOperationException("The call was never sent."));

    void IApiCall.NotifyCaller() => _completedCallback?.Invoke(_statusCode, _response.content ?? new TResponse());

    void IApiCall.ReportFailed() => OnFailed(_statusCode);

    void IApiCall.ReportCompleted() => OnCompleted();

    private IEnumerator Send(Action<StatusCode, TResponse> completedCallback)
    {
        _completedCallback = completedCallback;
        var network = NetworkManager.Instance;
        if (!network.Hosts.TryGetValue(_hostType, out var host))
        {
            Log.Error("[HTTP] ERROR " + GetType().Name + " has no host for " + _hostType);
            yield break;
        }

        // Taken anew on every send, so a resend carries changes to the record and a renewed token.
        var json = ApiJson.SerializeRequest(_request);
        var baseUrl = host + _path;
        var url = _method == HttpMethod.GET ? baseUrl + "?" + ApiQuery.FromJson(json) : baseUrl;
        var deadline = WallClock.Now + Timeout;

        using var web = new HttpExchange(url, GetHttpMethodString(_method));
        web.SetHeader("Content-Type", "application/json");
        web.SetHeader("App-Version", network.AppVersion);
        web.SetHeader("Device-Unique-Id", network.DeviceUniqueId ?? World.Current.Platform.Device.UniqueId);
        web.SetHeader("OS-Type", "2");
        if (_authrized)
        {
            web.SetHeader("Authorization", "Bearer " + network.Token);
        }

        Log.Info("[HTTP] Request " + ApiLogRedactor.RedactUrl(url) + " " + ApiLogRedactor.RedactJson(json));
        if (_method == HttpMethod.POST)
        {
            web.Body = Encoding.UTF8.GetBytes(json);
        }

        web.Send();
        network.Track(web);
        var timedOut = false;
        yield return ExchangeDeadline.Wait(web, deadline, () => timedOut = true);

        if (timedOut)
        {
            Log.Warning("TimeOut");
            yield return network.ErrorHandler.HandleFailure(this, ApiFailureKind.TimedOut, "TimeOut");
            yield break;
        }

        // The HTTP status of an answer that did arrive decides nothing; the envelope does.
        if (web.Result == WebResult.ConnectionError)
        {
            // The transport's text may quote the URL; the query can hold a proof.
            var error = (web.Error ?? "no answer").Replace(url, baseUrl, StringComparison.Ordinal);
            yield return network.ErrorHandler.HandleFailure(this, ApiFailureKind.NoAnswer, error);
            yield break;
        }

        var text = DecodeUtf8(web.Data);
        Log.Info("[HTTP] Response " + ApiLogRedactor.RedactUrl(url) + " " + ApiLogRedactor.RedactJson(text));
        Log.Info(web.ResponseCode.ToString(System.Globalization.CultureInfo.InvariantCulture));

        ApiResponse<TResponse>? envelope;
        try
        {
            envelope = ApiJson.DeserializeResponse<TResponse>(web.Data.AsSpan());
        }
        catch (JsonException)
        {
            envelope = null;
        }

        if (envelope is null)
        {
            Log.Error("[HTTP] ERROR " + baseUrl + " answered with a body that is not the JSON envelope (HTTP " + web.ResponseCode + ")");
            yield return network.ErrorHandler.HandleFailure(this, ApiFailureKind.UnreadableAnswer, "the answer is not JSON");
            yield break;
        }

        _response = envelope;
        _errorType = (ErrorType)envelope.type;
        _statusCode = (StatusCode)envelope.status;

        if (_statusCode == StatusCode.Success)
        {
            var content = envelope.content ?? new TResponse();
            OnSuccess(content);
            OnCompleted();
            completedCallback(_statusCode, content);
            yield break;
        }

        Log.Error("[HTTP] ERROR " + StatusText(_statusCode));
        yield return network.ErrorHandler.HandleError(this);
    }

    private static string StatusText(StatusCode status) =>
        status is StatusCode.Unknown or StatusCode.BadRequest or StatusCode.Unauthorized
            ? status.ToString()
            : ((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string DecodeUtf8(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
