/*
 * Checks the bytes that the backend's messages are written to and read from, and how requests
 * behave over a scripted transport. The serialization tests work on byte arrays alone. The request
 * tests run a headless game, initialise the main thread's dispatcher and then put the nested
 * transport in the static Request.Transport, in that order before any send. Its answers wait in
 * the dispatcher's queue, so a request finishes only once the game is stepped, unless the
 * transport is silent and the test gives the answer itself.
 */
using MessagePack;
using Zentor.Services.Backend.Server;

namespace Zentor.Tests.Services.Backend;

public sealed class ServerTests
{
    [Fact]
    public void ShortBodiesGoPlainAndLongOnesAsOneCompressedBlock()
    {
        var time = SerializationUtility.MessagePackLZ4Serialize(new ServerTimeResponse { ServerTime = 1 });
        // 0x93 opens an array of three: status 0, a nil error and the time 1. Members go by
        // position, without names.
        Assert.Equal([0x93, 0x00, 0xc0, 0x01], time);

        // An array header, a str8 header and 60 characters make 63 bytes; one more makes 64.
        var shortBody = SerializationUtility.MessagePackLZ4Serialize(new PlayerDataRequest(new string('a', 60)));
        var longBody = SerializationUtility.MessagePackLZ4Serialize(new PlayerDataRequest(new string('a', 61)));
        Assert.Equal(0x91, shortBody[0]);
        Assert.True(longBody[0] is 0xc7 or 0xc8 or 0xc9);
        // 99 is the extension type MessagePack's C# library gives a single LZ4 block. Its byte
        // follows the length, which takes one byte after 0xc7, two after 0xc8 and four after 0xc9,
        // hence index 2, 3 or 5.
        Assert.Equal(
            99,
            (sbyte)
                longBody[
                    longBody[0] == 0xc7 ? 2
                    : longBody[0] == 0xc8 ? 3
                    : 5
                ]
        );
        Assert.Equal(
            new string('a', 61),
            SerializationUtility.MessagePackLZ4Deserialize<PlayerDataRequest>(longBody).AttributeJson
        );
    }

    [Fact]
    public void RepliesReadMissingMembersAsDefaultsAndSkipTheUnusedPositions()
    {
        // 0x91 opens an array of one, so only the status is there to read.
        var shortReply = SerializationUtility.MessagePackLZ4Deserialize<ServerTimeResponse>([0x91, 0x00]);
        Assert.Equal((APIStatusCode.OK, null, 0L), (shortReply.Status, shortReply.Error, shortReply.ServerTime));

        // The user id sits at index 10 and the new-account flag at 11; the mixed types from 2 to 9
        // must be passed over without an error.
        object?[] auth = [0, null, "x", 3, true, 5, 6, 7, 8, 9, "user", true];
        var reply = SerializationUtility.MessagePackLZ4Deserialize<AuthResponse>(
            MessagePackSerializer.Serialize(auth, cancellationToken: TestContext.Current.CancellationToken)
        );
        Assert.Equal(("user", true), (reply.UserId, reply.IsNew));
    }

    [Fact]
    public void AReplyOfAnyKindCarriesItsCaseAsAFixedInt32()
    {
        var body = SerializationUtility.MessagePackLZ4Serialize<APIResponse>(
            new GenericAPIResponse(APIStatusCode.REQT_NOT_FOUND)
        );
        // The outer pair is the case and its body. 0xd2 marks a four-byte integer, here 2, which
        // MessagePack would otherwise pack into one byte; in the body 0xcd 0x01 0x92 is the status
        // 402, followed by a nil error.
        Assert.Equal([0x92, 0xd2, 0, 0, 0, 2, 0x92, 0xcd, 0x01, 0x92, 0xc0], body);
        Assert.Equal(
            APIStatusCode.REQT_NOT_FOUND,
            SerializationUtility.MessagePackLZ4Deserialize<APIResponse>(body)!.Status
        );
        // A case number that is not known, here 7, reads as null, while an outer array of three
        // instead of two throws.
        Assert.Null(SerializationUtility.MessagePackLZ4Deserialize<APIResponse>([0x92, 0x07, 0x90]));
        var error = Assert.Throws<MessagePackSerializationException>(() =>
            SerializationUtility.MessagePackLZ4Deserialize<APIResponse>([0x93, 0x00, 0x90, 0x90])
        );
        Assert.Contains("Invalid Union data was detected.", error.ToString());
    }

    /// <summary>
    /// An empty 200 answer counts as OK for the plain call, yet the server's time fails on it,
    /// having nothing to decode. A null failure text leaves the message unchecked, as in the
    /// garbage row, where only the status is compared.
    /// </summary>
    [Theory]
    [InlineData(
        200,
        "empty",
        "OK",
        "Failed to get server time: finished: True; succeed: True; http code: 200 (OK); data length: none"
    )]
    [InlineData(
        404,
        "empty",
        "UNKNOWN",
        "Failed to get server time: finished: True; succeed: False; http error: True; network error: False; http code: 404 (NotFound); network: ReachableViaLocalAreaNetwork"
    )]
    [InlineData(200, "garbage", "UNKNOWN", null)]
    [InlineData(200, "time", "OK", null)]
    public void TheServerTimeIsTheDecodedReplyAndEveryOtherAnswerFailsTheCall(
        int code,
        string body,
        string status,
        string? failure
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Quorvel.Threading.MainThreadDispatcher.Init();
            if (body == "garbage")
                game.Log.Expect("Failed to parse API response");
            var server = new Server(
                code,
                body switch
                {
                    "garbage" => [0xc1],
                    "time" => SerializationUtility.MessagePackLZ4Serialize(
                        new ServerTimeResponse { ServerTime = 1234 }
                    ),
                    _ => null,
                }
            );
            Request.Transport = server;
            APIRequestResult<ServerTimeResponse>? seen = null;
            // The same answer serves two calls: this one shows the status, the next the time or
            // the failure.
            APIRequestUtility.Get<ServerTimeResponse>("https://x", default, result => seen = result);
            var time = DravikUtility.GetServerTime("qv-zq");
            game.StepUntil("answered", () => time.IsCompleted);

            Assert.Equal(status, seen!.APIStatusCode.ToString());
            // The server's time was asked for last, so its call is the last one recorded.
            var call = server.Calls[^1];
            Assert.Equal("https://qv-zq.zentor-games.example/api/server-time", call.Url);
            Assert.Equal(["Accept", "Build-Version"], call.Headers.Select(h => h.Name));
            Assert.Equal(20, call.TimeoutSeconds);
            if (body == "time")
                Assert.Equal(1234, time.Result);
            else if (failure is not null)
                Assert.Equal(failure, time.Exception!.InnerException!.Message);
        });

    [Fact]
    public void AWholeAuthorizationReplacesTheBearerTokenAndARunningRequestCannotBeSentAgain() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Quorvel.Threading.MainThreadDispatcher.Init();
            var server = new Server(200, null);
            Request.Transport = server;
            var request = new Request("https://x", RequestType.Get, ContentType.None)
            {
                Token = "secret",
                Authorization = "Basic abc",
            };
            request.Send();
            // The first answer is still queued, so the request counts as running until the step
            // below delivers it; after that the same object can be sent again.
            Assert.Equal(
                "Request is alredy in progress.",
                Assert.Throws<InvalidOperationException>(request.Send).Message
            );
            game.Step();
            Assert.True(request.Result.Succeed);
            request.Send();
            game.Step();

            Assert.Equal(2, server.Calls.Count);
            Assert.Equal("Basic abc", server.Calls[0].Header("Authorization"));
            // No time-out was set on this request, so this is the default of 10 seconds.
            Assert.Equal(10, server.Calls[0].TimeoutSeconds);
            // A call's text must show neither credential, though the header itself carries the
            // authorization.
            Assert.DoesNotContain("secret", server.Calls[0].ToString());
            Assert.DoesNotContain("Basic abc", server.Calls[0].ToString());
            request.Dispose();
            Assert.Throws<ObjectDisposedException>(request.Send);
        });

    // A server that has hung: each call fails at its time-out, the server's time among them, and a late answer is
    // dropped.
    [Fact]
    public void ACallThatIsNotAnsweredFailsAtItsTimeOut() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Quorvel.Threading.MainThreadDispatcher.Init();
            var server = new Server(200, null) { IsSilent = true };
            Request.Transport = server;
            var request = new Request("https://x", RequestType.Get, ContentType.None) { Timeout = 3 };
            var finished = 0;
            request.Finished += _ => finished++;
            request.Send();
            var time = DravikUtility.GetServerTime("qv-zq");
            game.StepFor(2.5f);
            Assert.Equal(0, finished);
            // 2.5 and 1 make 3.5 seconds, past this request's limit of 3 but well within the 20 of
            // the server's time.
            game.StepFor(1f);
            Assert.Equal(1, finished);
            Assert.True(request.Result is { Finished: true, NetworkError: true, ErrorMessage: Request.TimeoutError });

            // Index 0 is the request's own answer, as it was sent first. It is a 200, so a result
            // that took it in would lose its network error.
            server.Unanswered[0]();
            Assert.True(request.Result.NetworkError);
            // 3.5 and 17 make 20.5 seconds, just past the limit of the server's time.
            game.StepFor(17f);
            Assert.True(time.IsFaulted);
            Assert.Contains("network error: True", time.Exception!.InnerException!.Message);
        });

    /// <summary>
    /// A space becomes a plus, and é becomes its two UTF-8 bytes, C3 and A9, each escaped.
    /// </summary>
    [Theory]
    [InlineData("a b&c=é", "a+b%26c%3D%C3%A9")]
    [InlineData("-_.!*()", "-_.!*()")]
    public void FormEncodingKeepsOnlyTheSafeCharacters(string text, string encoded) =>
        Assert.Equal(encoded, Request.UrlEncode(text));

    /// <summary>
    /// Gives every call the same status code and body, and records the calls in the order they were
    /// sent.
    /// </summary>
    private sealed class Server(long code, byte[]? body) : IWebTransport
    {
        public List<WebCall> Calls { get; } = [];

        /// <summary>Takes every call and does not answer it, as a server that has hung.</summary>
        public bool IsSilent { get; init; }

        public List<Action> Unanswered { get; } = [];

        public void Send(WebCall call, Action<WebAnswer> answered)
        {
            Calls.Add(call);
            // The reachability given here is the one that the 404 row expects to read in its
            // failure message.
            var answer = new WebAnswer(code, body, false, null, NetworkReachability.ReachableViaLocalAreaNetwork);
            if (IsSilent)
                Unanswered.Add(() => answered(answer));
            else
                Quorvel.Threading.MainThreadDispatcher.Instance!.Enqueue(() => answered(answer));
        }
    }
}
