using Quorvel.Threading;
using Zentor.Services.Analytics.Tracking;
using Zentor.Services.Backend.Client;
using Environment = Zentor.Services.Backend.Client.Environment;

namespace Zentor.Tests.Services.Backend;

public sealed class DravikClientManagerTests
{
    [Fact]
    public void MisuseIsRefusedAndAStoppedClientKeepsItsAnalytics() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var client = DravikClientManager.Instance;
            Assert.Equal("Not initialized.", Assert.Throws<InvalidOperationException>(client.Auth).Message);
            Assert.Equal("Not initialized.", Assert.Throws<InvalidOperationException>(client.Deinit).Message);
            Assert.Throws<ArgumentNullException>(() => client.Init(Settings(new ScriptedAccounts()), null!, null));

            client.Init(Settings(new ScriptedAccounts()), new AnalyticsSettings(), null);
            Assert.Equal(
                "Already initialized.",
                Assert
                    .Throws<InvalidOperationException>(() =>
                        client.Init(Settings(new ScriptedAccounts()), new AnalyticsSettings(), null)
                    )
                    .Message
            );
            var analytics = client.Analytics;
            client.Deinit();
            Assert.Null(client.Player);
            Assert.Same(analytics, client.Analytics);
        });

    [Theory]
    [InlineData(5f, 5f, 250)]
    [InlineData(0f, 0f, 0)]
    public void AFailedLoginIsRetriedAfterTheCooldownCountedInTicks(float cooldown, float scheduled, int ticks) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            MainThreadDispatcher.Init();
            game.Log.Expect("Failed to authenticate player");
            var accounts = new ScriptedAccounts { Failure = "offline" };
            var client = DravikClientManager.Instance;
            client.Init(Settings(accounts, cooldown), new AnalyticsSettings(), null);
            client.Deinit();
            // The worker is stopped: the ticks below are the only ones.
            client.Init(Settings(accounts, cooldown), new AnalyticsSettings(), null);
            client.StopWorkerForTests();
            client.Auth();
            game.Step();
            Assert.Equal(scheduled, client.AuthRetryTimer, 3);

            for (var i = 0; i < ticks - 1; i++)
                client.Tick();
            game.Step();
            Assert.Single(accounts.Calls);
            for (var i = 0; i < 300 - ticks + 1; i++)
                client.Tick();
            game.Step();
            Assert.Equal(cooldown > 0 ? 2 : 1, accounts.Calls.Count);
            Assert.True(
                game.Log.Contains(
                    "Failed to authenticate player, retry in "
                        + cooldown.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)
                        + " seconds"
                )
            );
        });

    // A service that has hung is one out of reach: the login fails at its limit and is tried again after the cooldown.
    [Fact]
    public void ALoginThatIsNotAnsweredIsTriedAgainAfterItsLimitAndTheCooldown() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            MainThreadDispatcher.Init();
            var accounts = new ScriptedAccounts { IsSilent = true };
            var client = DravikClientManager.Instance;
            client.Init(Settings(accounts), new AnalyticsSettings(), null);
            client.StopWorkerForTests();
            client.Auth();
            game.StepFor(Player.AnswerLimitSeconds + 0.5f);
            Assert.Equal(5f, client.AuthRetryTimer, 3);

            accounts.IsSilent = false;
            for (var i = 0; i < 260; i++)
                client.Tick();
            game.Step();
            Assert.Equal(AuthenticationStateType.Authenticated, client.Player!.State);
            Assert.Equal(2, accounts.Calls.Count);
        });

    private static DravikClientSettings Settings(ScriptedAccounts accounts, float cooldown = 5f) =>
        new()
        {
            Environment = new Environment { GameId = "qv-zq", EnvironmentId = "prod" },
            AuthenticationRetryCooldown = cooldown,
            Backend = accounts,
        };
}
