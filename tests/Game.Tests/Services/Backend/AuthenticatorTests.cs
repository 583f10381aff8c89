using System.Text;
using Quorvel.Threading;
using Zentor.Services.Backend.Client;
using Zentor.Services.Backend.Identity;
using Zentor.Services.Backend.Server;

namespace Zentor.Tests.Services.Backend;

public sealed class AuthenticatorTests
{
    [Fact]
    public void ALoginRegistersReadsTheDiscoveryDocumentAndTakesAToken() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            MainThreadDispatcher.Init();
            var server = new StudioServer();
            Request.Transport = server;
            Authenticator.Response? response = null;
            StudioLogin().Authenticate(answer => response = answer);
            game.StepUntil("logged in", () => response is not null);

            Assert.Equal(
                ("user-7", "token-1", true),
                (response!.Value.UserId, response.Value.Token, response.Value.IsNewPlayer)
            );
            Assert.Equal("success: True; userid: user-7; is new: True", response.Value.ToString());
            Assert.Equal(
                [
                    "POST https://a/register",
                    "GET https://id/.well-known/openid-configuration",
                    "GET https://id/keys",
                    "POST https://id/token",
                ],
                server.Calls.Select(call => call.Method + " " + call.Url)
            );
            var form = Encoding.UTF8.GetString(server.Calls[^1].Body!);
            Assert.Equal("grant_type=client_credentials&scope=link_server&client_id=user-7&client_secret=s3cret", form);
            Assert.All(server.Calls, call => Assert.Equal("1.0", call.Header("Build-Version")));
        });

    [Theory]
    [InlineData("https://a/register", 1)]
    [InlineData("https://id/.well-known/openid-configuration", 2)]
    [InlineData("https://id/token", 4)]
    [InlineData(StudioServer.NoAccessToken, 4)]
    public void ALoginThatFailsAtAnyStepAnswersOnceWithoutSuccessAndGoesNoFurther(string failing, int calls) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            MainThreadDispatcher.Init();
            var server = new StudioServer(failing);
            Request.Transport = server;
            var answers = new List<Authenticator.Response>();
            StudioLogin().Authenticate(answers.Add);
            game.StepUntil("answered", () => answers.Count > 0);
            game.Step(10);

            Assert.Equal([default(Authenticator.Response)], answers);
            Assert.Equal(calls, server.Calls.Count);
        });

    [Fact]
    public void ATokenRequestWithoutAClientIdIsAnsweredWithoutARequest()
    {
        TokenResponse? answer = null;
        TokenRequestUtility.RequestClientCredentialsToken(
            new() { Address = "https://id/token" },
            null,
            null,
            a => answer = a
        );
        Assert.Equal("client_id is missing", answer!.Error);
        Assert.Equal(
            "Duplicate parameter: scope",
            Assert
                .Throws<InvalidOperationException>(() =>
                    new Parameters { KeyValuePair.Create("scope", "a") }.AddOnce("scope", "b")
                )
                .Message
        );
    }

    [Theory]
    [InlineData(
        ClientCredentialStyle.PostBody,
        BasicAuthenticationHeaderStyle.Rfc6749,
        "grant_type=client_credentials&client_id=user+7&client_secret=s3cr%3At",
        null
    )]
    [InlineData(
        ClientCredentialStyle.AuthorizationHeader,
        BasicAuthenticationHeaderStyle.Rfc6749,
        "grant_type=client_credentials",
        "Basic dXNlcis3OnMzY3IlM0F0"
    )]
    [InlineData(
        ClientCredentialStyle.AuthorizationHeader,
        BasicAuthenticationHeaderStyle.Rfc2617,
        "grant_type=client_credentials",
        "Basic dXNlciA3OnMzY3I6dA=="
    )]
    public void TheClientsIdAndSecretGoInTheBodyOrInTheHeaderAsTheRequestAsks(
        ClientCredentialStyle style,
        BasicAuthenticationHeaderStyle header,
        string body,
        string? authorization
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            MainThreadDispatcher.Init();
            var server = new StudioServer();
            Request.Transport = server;
            TokenRequestUtility.RequestClientCredentialsToken(
                new()
                {
                    Address = "https://id/token",
                    ClientId = "user 7",
                    ClientSecret = "s3cr:t",
                    ClientCredentialStyle = style,
                    AuthorizationHeaderStyle = header,
                },
                null,
                null,
                _ => { }
            );

            var call = Assert.Single(server.Calls);
            Assert.Equal((body, authorization), (Encoding.UTF8.GetString(call.Body!), call.Header("Authorization")));
        });

    [Theory]
    [InlineData(
        (ClientCredentialStyle)7,
        BasicAuthenticationHeaderStyle.Rfc6749,
        "Unsupported client credential style"
    )]
    [InlineData(
        ClientCredentialStyle.AuthorizationHeader,
        (BasicAuthenticationHeaderStyle)7,
        "Unsupported basic authentication header style"
    )]
    public void AStyleThatCannotBeSentIsAnsweredWithoutARequest(
        ClientCredentialStyle style,
        BasicAuthenticationHeaderStyle header,
        string error
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var server = new StudioServer();
            Request.Transport = server;
            TokenResponse? answer = null;
            TokenRequestUtility.RequestClientCredentialsToken(
                new()
                {
                    Address = "https://id/token",
                    ClientId = "user-7",
                    ClientCredentialStyle = style,
                    AuthorizationHeaderStyle = header,
                },
                null,
                null,
                a => answer = a
            );

            Assert.Equal(error, answer!.Error);
            Assert.Empty(server.Calls);
        });

    [Fact]
    public void TheClientSecretIsMadeOnceAndKeptInProtectedStorage()
    {
        Player.SecretStore = new Secrets();
        var first = Player.GetClientSecret();
        Assert.Equal(36, first.Length);
        Assert.Equal(first, Player.GetClientSecret());
        Player.SecretStore = null;
        Assert.Throws<InvalidOperationException>(Player.GetClientSecret);
    }

    private sealed class Secrets : ISecretStore
    {
        private readonly Dictionary<string, string> _values = [];

        public string? Get(string key) => _values.GetValueOrDefault(key);

        public void Set(string key, string value) => _values[key] = value;
    }

    private static Authenticator StudioLogin() =>
        new(new("device", null), "prod", "android", "s3cret", "https://a/register", "https://id", "1.0");

    /// <param name="failing">The address that answers with a server error, or <see cref="NoAccessToken"/>.</param>
    private sealed class StudioServer(string? failing = null) : IWebTransport
    {
        /// <summary>The token endpoint answers, but with no token in its reply.</summary>
        public const string NoAccessToken = "no access token";

        public List<WebCall> Calls { get; } = [];

        public void Send(WebCall call, Action<WebAnswer> answered)
        {
            Calls.Add(call);
            if (call.Url == failing)
            {
                MainThreadDispatcher.Instance!.Enqueue(() =>
                    answered(
                        new WebAnswer(
                            500,
                            null,
                            false,
                            "Internal Server Error",
                            NetworkReachability.ReachableViaLocalAreaNetwork
                        )
                    )
                );
                return;
            }
            var body = call.Url switch
            {
                "https://a/register" => SerializationUtility.MessagePackLZ4Serialize(
                    new AuthResponse("user-7") { IsNew = true }
                ),
                "https://id/.well-known/openid-configuration" => Json(
                    """{"issuer":"https://id","token_endpoint":"https://id/token","jwks_uri":"https://id/keys"}"""
                ),
                "https://id/keys" => Json("""{"keys":[]}"""),
                _ when failing == NoAccessToken => Json("""{"expires_in":3600}"""),
                _ => Json("""{"access_token":"token-1","expires_in":3600}"""),
            };
            MainThreadDispatcher.Instance!.Enqueue(() =>
                answered(new WebAnswer(200, body, false, null, NetworkReachability.ReachableViaLocalAreaNetwork))
            );
        }

        private static byte[] Json(string text) => Encoding.UTF8.GetBytes(text);
    }
}
