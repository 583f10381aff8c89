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

    private static DravikClientSettings Settings(ScriptedAccounts accounts, float cooldown = 5f) =>
        new()
        {
            Environment = new Environment { GameId = "qv-zq", EnvironmentId = "prod" },
            AuthenticationRetryCooldown = cooldown,
            Backend = accounts,
        };
}
