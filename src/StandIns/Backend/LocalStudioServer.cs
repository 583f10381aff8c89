/*
 * Answers web calls inside the process, without a network. Send works out the answer at once and
 * only its delivery waits for the dispatcher; with no dispatcher, the callback runs before Send
 * returns.
 */
using Quorvel.Platform;
using Quorvel.Threading;
using Zentor.Services.Backend.Server;

namespace Zentor.StandIns.Backend;

/// <summary>
/// Stands in for the studio's server: it answers the server-time call with this machine's clock, a frame later, and
/// every other address with "not found".
/// </summary>
public sealed class LocalStudioServer : IWebTransport
{
    public const string ServerTimePath = "/api/server-time";

    public void Send(WebCall call, Action<WebAnswer> answered)
    {
        // Worked out before queueing, so the time sent is that of the call, not of the delivery.
        var answer = Answer(call);
        if (MainThreadDispatcher.Instance is { } dispatcher)
            dispatcher.Enqueue(() => answered(answer));
        else
            answered(answer);
    }

    private static WebAnswer Answer(WebCall call)
    {
        // A relative or plain http address fails as a network error with status 0, unlike the 404
        // below, which counts as an answer.
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var url) || url.Scheme != Uri.UriSchemeHttps)
            return new WebAnswer(
                0,
                null,
                NetworkError: true,
                "Cannot resolve destination host",
                NetworkReachability.ReachableViaLocalAreaNetwork
            );
        // AbsolutePath leaves out the query, so "/api/server-time?x=1" still matches, while a POST
        // to the same path gets 404.
        if (call.Method != "GET" || url.AbsolutePath != ServerTimePath)
            return new WebAnswer(
                404,
                null,
                NetworkError: false,
                null,
                NetworkReachability.ReachableViaLocalAreaNetwork
            );
        // Whole milliseconds since 1970 in UTC; the cast drops the fraction.
        var now = (long)(Application.Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        var body = SerializationUtility.MessagePackLZ4Serialize(
            new ServerTimeResponse(APIStatusCode.OK) { ServerTime = now }
        );
        return new WebAnswer(200, body, NetworkError: false, null, NetworkReachability.ReachableViaLocalAreaNetwork);
    }
}
