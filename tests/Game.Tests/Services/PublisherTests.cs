/*
 * Checks what the publisher service passes to its SDK and what it stores from it. The profile is
 * loaded first, because the attribution ends up there; then the service starts with a recording
 * SDK, is told of users and receives two attributions through the SDK's event.
 */
using Zentor.PlayerData;
using Zentor.PlayerData.Records;
using Zentor.Services.Publisher;

namespace Zentor.Tests.Services;

public sealed class PublisherTests
{
    [Fact]
    public void TheServicesStartWithLocalNotificationsAndHearOfTheUserAndTheFirstAttributionOnce() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            UserDataManager.Instance.LoadProfile();
            var sdk = new Sdk();
            SkarnService.Instance.Initialize(
                new SkarnServiceSettings
                {
                    AppId = "app",
                    AndroidSettings = new SkarnPlatformSettings { Name = "Android", Secret = "hush" },
                    Sdk = sdk,
                }
            );
            SkarnService.Instance.SetUser("u1");
            // A repeat of the current user is not passed on, so three calls give the SDK two
            // users.
            SkarnService.Instance.SetUser("u1");
            SkarnService.Instance.SetUser("u2");
            sdk.Attribute(new() { ["attribution_status"] = "Organic", ["campaign"] = "spring" });
            sdk.Attribute(new() { ["attribution_status"] = ConversionData.NonOrganicStatus });

            Assert.True(sdk.Started!.LocalPushNotificationsEnabled);
            // The start parameters must not print the platform's secret, as their text could reach
            // a log.
            Assert.DoesNotContain("hush", sdk.Started.ToString());
            Assert.Equal(["u1", "u2"], sdk.Users);
            var attribution = UserDataManager.Instance.Profile.ConversionData!;
            // An organic install takes its status as the campaign too, in place of "spring". The
            // second, non-organic attribution changes nothing, since the first one stays.
            Assert.Equal(("Organic", "Organic"), (attribution.Status, attribution.Campaign));
            Assert.False(game.Log.Contains("hush"));
        });

    private sealed class Sdk : IPublisherSdk
    {
        public event Action<IReadOnlyDictionary<string, object?>>? ConversionDataReceived;

        public SkarnStartParameters? Started { get; private set; }
        public List<string> Users { get; } = [];
        public string Country => "NL";
        public string DeviceModel => "test";

        public void Start(SkarnStartParameters parameters) => Started = parameters;

        public void SetUser(string userId) => Users.Add(userId);

        public void SendMetric(string name, int value, int first, int second) { }

        public void RunIntegrationCheck() { }

        /// <summary>
        /// Raises the event as the SDK would; with no subscriber it does nothing.
        /// </summary>
        public void Attribute(Dictionary<string, object?> data) => ConversionDataReceived?.Invoke(data);
    }
}
