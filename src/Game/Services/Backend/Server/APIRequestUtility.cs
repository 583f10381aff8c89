/*
 * Sends calls to the studio's server and turns each raw outcome into a status and a decoded reply.
 * The public Get, Post and Put methods build a Request; Send then fills in its headers and
 * time-out, hooks the callback to its Finished event and starts it. On completion the outcome is
 * traced and wrapped in an APIRequestResult, whose constructor does the decoding, before the
 * callback sees it. Transport failures and bodies that MessagePack rejects arrive as the UNKNOWN
 * status rather than as exceptions.
 */
using MessagePack;
using Quorvel.Logging;

namespace Zentor.Services.Backend.Server;

/// <summary>A reply decoded: success exactly when its status is OK.</summary>
public sealed class APIRequestResult<TResponse>
    where TResponse : APIResponse
{
    public APIRequestResult(RequestResult result)
    {
        RequestResponse = result;
        if (!result.Succeed)
        {
            // The body of a failed call is not decoded, even if the server sent one with an HTTP
            // error such as 404; what is known about the failure is in RequestResponse.
            APIStatusCode = APIStatusCode.UNKNOWN;
            return;
        }
        if (result.Data is not { Length: > 0 } data)
        {
            // A successful call with an empty body counts as OK but leaves APIResponse null, so
            // Success alone does not promise a reply. GetServerTime tests both for this reason.
            APIStatusCode = APIStatusCode.OK;
            return;
        }
        try
        {
            APIResponse = SerializationUtility.MessagePackLZ4Deserialize<TResponse>(data);
            // A body that decodes to null has no status to read, so it ends as UNKNOWN too.
            APIStatusCode = APIResponse?.Status ?? APIStatusCode.UNKNOWN;
        }
        catch (MessagePackSerializationException exception)
        {
            APIStatusCode = APIStatusCode.UNKNOWN;
            DravikLog.Warn("Failed to parse API response: {0}", exception.Message);
        }
    }

    public RequestResult RequestResponse { get; }
    public TResponse? APIResponse { get; }
    public APIStatusCode APIStatusCode { get; }
    public bool Success => APIStatusCode == APIStatusCode.OK;
}

/// <summary>Calls of the studio's server with MessagePack bodies.</summary>
public static class APIRequestUtility
{
    public const int DefaultRequestTimeout = 20;

    public delegate void APIRequestCallback<TResponse>(APIRequestResult<TResponse> result)
        where TResponse : APIResponse;

    public readonly record struct APIRequestHeader(string? UserId, string? Token, string? BuildVersion, int Timeout)
    {
        /// <summary>
        /// Replaces the text that a record struct generates from its properties, which would show
        /// Token.
        /// </summary>
        public override string ToString() => $"user id: {UserId}; build version: {BuildVersion}; timeout: {Timeout}";
    }

    public static Request Get<TResponse>(string url, APIRequestHeader header, APIRequestCallback<TResponse>? callback)
        where TResponse : APIResponse
    {
        DravikLog.Trace("API GET --> \n{0}", url);
        return Send(new Request(url, RequestType.Get, ContentType.xMsgPack), header, callback);
    }

    public static Request Get<TRequest, TResponse>(
        string url,
        TRequest payload,
        APIRequestHeader header,
        APIRequestCallback<TResponse>? callback
    )
        where TResponse : APIResponse
    {
        DravikLog.Trace("API GET --> request \n{0}", payload);
        var body = SerializationUtility.MessagePackLZ4Serialize(payload);
        return Send(
            new Request(url, body, RequestType.Get, ContentType.UrlEncoded, ContentType.xMsgPack),
            header,
            callback
        );
    }

    public static Request Post<TRequest, TResponse>(
        string url,
        TRequest payload,
        APIRequestHeader header,
        APIRequestCallback<TResponse>? callback
    )
        where TResponse : APIResponse => SendBody(RequestType.Post, url, payload, header, callback);

    public static Request Put<TRequest, TResponse>(
        string url,
        TRequest payload,
        APIRequestHeader header,
        APIRequestCallback<TResponse>? callback
    )
        where TResponse : APIResponse => SendBody(RequestType.Put, url, payload, header, callback);

    private static Request SendBody<TRequest, TResponse>(
        RequestType type,
        string url,
        TRequest payload,
        APIRequestHeader header,
        APIRequestCallback<TResponse>? callback
    )
        where TResponse : APIResponse
    {
        // The payload is logged through its ToString, so a payload type that holds a secret must
        // leave it out there, as AuthRequest does with Password.
        if (type == RequestType.Post)
            DravikLog.Trace("API POST --> request \n{0}", payload);
        else
            DravikLog.Trace("API PUT --> request \n{0}", payload);
        var body = SerializationUtility.MessagePackLZ4Serialize(payload);
        return Send(new Request(url, body, type, ContentType.xMsgPack, ContentType.xMsgPack), header, callback);
    }

    private static void TraceResponse(Request finished)
    {
        switch (finished.Type)
        {
            case RequestType.Get:
                DravikLog.Trace("API GET <-- response at {0}\n{1}", finished.URL, finished.Result);
                break;
            case RequestType.Post:
                DravikLog.Trace("API POST <-- response at {0}\n{1}", finished.URL, finished.Result);
                break;
            default:
                DravikLog.Trace("API PUT <-- response at {0}\n{1}", finished.URL, finished.Result);
                break;
        }
    }

    // The request lives until its handler has run, and is never disposed here.
    private static Request Send<TResponse>(
        Request request,
        APIRequestHeader header,
        APIRequestCallback<TResponse>? callback
    )
        where TResponse : APIResponse
    {
        request.UserId = header.UserId;
        request.Token = header.Token;
        request.BuildVersionOverride = header.BuildVersion;
        // Zero, which GetServerTime passes, becomes 20 seconds, while 5 stays 5. A negative value
        // goes through unchanged, and Request.Build then applies its own default of 10.
        request.Timeout = header.Timeout == 0 ? DefaultRequestTimeout : header.Timeout;
        // Hooked before Send because a request without a transport completes inside Send, and a
        // handler added afterwards would miss it. On that path the callback runs before the caller
        // has the returned request. Request drops its handlers on completion, so sending the same
        // request again does not reach this callback.
        request.Finished += finished =>
        {
            TraceResponse(finished);
            callback?.Invoke(new APIRequestResult<TResponse>(finished.Result));
        };
        request.Send();
        return request;
    }
}
