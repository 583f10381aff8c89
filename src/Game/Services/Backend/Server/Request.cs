/*
 * Carries one web call from its settings to its result. Send moves to the main thread if needed,
 * Build turns the properties into a WebCall, and the static Transport takes it out. Whichever
 * comes first, the transport's answer or the time-out, goes to Complete, which stores Result and
 * raises Finished once. Properties and handlers must be set before Send. After completion the same
 * object can be sent again, but its handlers have to be added anew.
 */
using System.Collections;
using System.Text;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Quorvel.Threading;

namespace Zentor.Services.Backend.Server;

public enum RequestType
{
    Post = 0,
    Put = 1,
    Get = 2,
}

public enum ContentType
{
    None = 0,
    JSON = 1,
    xMsgPack = 2,
    Plain = 3,
    UrlEncoded = 4,
}

/// <summary>One call of the studio's server with its headers and time-out. It is made and answered on the main thread.</summary>
public sealed class Request : IDisposable
{
    public const int DefaultRequestTimeout = 10;

    /// <summary>The error of a call that the server has not answered within its time-out.</summary>
    public const string TimeoutError = "Request timeout";

    private bool _disposed;
    /// <summary>
    /// True from Send until Complete, which includes the wait in the dispatcher's queue, when
    /// _sending is not set yet.
    /// </summary>
    private bool _isSending;

    // The send under way: the first of its answer and its time-out completes it, and the other is dropped.
    private object? _sending;

    /// <summary>
    /// The cast picks the byte array constructor; a bare null would fit the string one as well and
    /// not compile.
    /// </summary>
    public Request(string url, RequestType type, ContentType accept)
        : this(url, (byte[]?)null, type, ContentType.None, accept) { }

    public Request(string url, byte[]? payload, RequestType type, ContentType content, ContentType accept) =>
        (URL, Payload, Type, Content, Accept) = (url, payload, type, content, accept);

    public Request(string url, string payload, RequestType type, ContentType content, ContentType accept)
        : this(url, Encoding.UTF8.GetBytes(payload), type, content, accept) { }

    /// <summary>Who carries requests; none answers every one with a network error.</summary>
    public static IWebTransport? Transport { get; set; }

    /// <summary>
    /// Handlers serve one completion only, as Complete clears the list before it calls them.
    /// </summary>
    public event Action<Request>? Finished;

    public string URL { get; }
    public byte[]? Payload { get; }
    public RequestType Type { get; }
    public ContentType Content { get; }
    public ContentType Accept { get; }

    /// <summary>Seconds; below 0 means the default of 10.</summary>
    public int Timeout { get; set; } = -1;

    /// <summary>The bearer token: never logged.</summary>
    public string? Token { get; set; }

    /// <summary>A whole "Authorization" value, which replaces the bearer token's.</summary>
    public string? Authorization { get; set; }

    public string? UserId { get; set; }
    public string? BuildVersionOverride { get; set; }
    /// <summary>
    /// Holds the default value, with Finished false, until a send completes.
    /// </summary>
    public RequestResult Result { get; private set; }

    /// <summary>The call as it went out, once it has been sent.</summary>
    public WebCall? Call { get; private set; }

    /// <summary>
    /// There are no steps in between: 1 after a success, and 0 before, during and after a failed
    /// call.
    /// </summary>
    public float Progress =>
        Call is null ? 0f
        : !Result.Finished ? 0f
        : Result.Succeed ? 1f
        : 0f;

    public static string HeaderValue(ContentType type) =>
        type switch
        {
            ContentType.JSON => "application/json",
            ContentType.xMsgPack => "application/x-msgpack",
            ContentType.Plain => "text/plain",
            ContentType.UrlEncoded => "application/x-www-form-urlencoded",
            _ => "",
        };

    /// <exception cref="ObjectDisposedException">The request was disposed.</exception>
    /// <exception cref="InvalidOperationException">It is still running.</exception>
    public void Send()
    {
        ObjectDisposedException.ThrowIf(_disposed, nameof(Request));
        if (_isSending)
            throw new InvalidOperationException("Request is alredy in progress.");
        // Set before the work is queued, so that a second Send throws even if the first has not
        // yet reached the main thread.
        _isSending = true;
        if (MainThreadDispatcher.Instance is { IsMainThread: false } dispatcher)
            dispatcher.Enqueue(CreateAndSend);
        else
            CreateAndSend();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        Result = default;
        Call = null;
        _disposed = true;
    }

    private void CreateAndSend()
    {
        // Headers and time-out are read at this point; later changes to the properties do not
        // reach this call.
        Call = Build();
        // Clears the outcome of an earlier send, so that a resend does not show it while it runs.
        Result = default;
        if (Transport is not { } transport)
        {
            // Completes at once, so on the main thread Finished is raised before Send returns.
            Complete(new WebAnswer(0, null, NetworkError: true, "No network", NetworkReachability.NotReachable));
            return;
        }
        // A fresh object marks this send. If the time-out ends it at 10 seconds and the answer
        // comes at 12, _sending is null or belongs to a newer send, so the comparison fails and
        // the late answer is dropped.
        var sending = _sending = new object();
        // A server that never answers fails the call at its time-out, as one out of reach.
        var limit = Runtime.IsRunning ? Routine.Start(TimeOut(sending, Call.TimeoutSeconds)) : null;
        // The time-out starts before this call, so that even an answer given inside it finds the
        // routine to stop. When the runtime is not running there is no routine, and only the
        // transport can end the call.
        transport.Send(
            Call,
            answer =>
            {
                if (_sending != sending)
                    return;
                limit?.Stop();
                Complete(answer);
            }
        );
    }

    private IEnumerator TimeOut(object sending, int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        // Code 0 with NetworkError makes this a network failure, not an HTTP one. Reachability is
        // given as a local network, so TimeoutError and that value tell it from the "No network"
        // case.
        if (_sending == sending)
            Complete(
                new WebAnswer(
                    0,
                    null,
                    NetworkError: true,
                    TimeoutError,
                    NetworkReachability.ReachableViaLocalAreaNetwork
                )
            );
    }

    private WebCall Build()
    {
        var headers = new List<(string, string)>();
        if (Content != ContentType.None)
            headers.Add(("Content-Type", HeaderValue(Content)));
        if (Accept != ContentType.None)
            headers.Add(("Accept", HeaderValue(Accept)));
        // Only one Authorization header goes out: token "abc" gives "Bearer abc", a non-empty
        // Authorization wins over it, and with both empty the header is omitted.
        var authorization = !string.IsNullOrEmpty(Token) ? "Bearer " + Token : null;
        if (!string.IsNullOrEmpty(Authorization))
            authorization = Authorization;
        if (authorization is not null)
            headers.Add(("Authorization", authorization));
        // Tested for null only, so an empty user id is still sent as a header.
        if (UserId is not null)
            headers.Add(("UserId", UserId));
        headers.Add(("Build-Version", BuildVersionOverride ?? Application.Version));
        var method = Type switch
        {
            RequestType.Post => "POST",
            RequestType.Put => "PUT",
            _ => "GET",
        };
        // A time-out of -1, the initial value, becomes 10 seconds; 20 stays 20.
        return new WebCall(method, URL, Payload, headers, Timeout < 0 ? DefaultRequestTimeout : Timeout);
    }

    private void Complete(WebAnswer answer)
    {
        _sending = null;
        // Success needs both no network error and a code below 400. Error falls back to a text for
        // the code on success too, so Succeed, not Error, tells the outcome.
        Result = new RequestResult(
            Finished: true,
            Succeed: !answer.NetworkError && !answer.HttpError,
            answer.HttpError,
            answer.NetworkError,
            answer.Error ?? RequestResult.HttpCodeText(answer.HttpCode),
            answer.HttpCode,
            answer.Data,
            answer.Network
        );
        // The request is freed and its handler list emptied before the handlers run, so that a
        // handler may subscribe and call Send again without an exception or losing its new
        // subscription.
        _isSending = false;
        var handlers = Finished;
        Finished = null;
        handlers?.Invoke(this);
    }

    /// <summary>Form encoding: letters, digits and -_.!*() stay, a space is "+", every other byte is %XX.</summary>
    public static string UrlEncode(string text)
    {
        var encoded = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            // Works on UTF-8 bytes, not characters: "é" is C3 A9 and becomes "%C3%A9", as bytes
            // above 7F never pass the ASCII test. "a b~" becomes "a+b%7E".
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '!' or '*' or '(' or ')')
                encoded.Append(c);
            else if (c == ' ')
                encoded.Append('+');
            else
                encoded.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return encoded.ToString();
    }

    /// <summary>
    /// Keys and values are encoded before joining, so an "&amp;" or "=" inside them cannot split a
    /// pair: ("a", "1&amp;2") gives "a=1%262". No pairs give an empty string.
    /// </summary>
    public static string UrlEncode(IEnumerable<KeyValuePair<string, string>> pairs) =>
        string.Join("&", pairs.Select(pair => UrlEncode(pair.Key) + "=" + UrlEncode(pair.Value)));

    public static string UrlEncode((string Key, string Value)[] pairs) =>
        UrlEncode(pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)));

    /// <exception cref="ArgumentNullException">No user name.</exception>
    public static string EncodeCredential(string userName, string? password, bool oauth)
    {
        if (string.IsNullOrEmpty(userName))
            throw new ArgumentNullException(nameof(userName));
        password ??= "";
        // Encoding first turns a colon in the name into %3A, so that the only bare colon is the
        // separator: "a:b" and "c" give "a%3Ab:c".
        if (oauth)
            (userName, password) = (UrlEncode(userName), UrlEncode(password));
        // Gives only the Base64 part, "dTpw" for "u" and "p". The Authorization property takes a
        // whole header value, so the scheme word has to be put in front.
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(userName + ":" + password));
    }
}
