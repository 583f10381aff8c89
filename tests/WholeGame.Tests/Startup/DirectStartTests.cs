using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.Content.Navigation;
using Zentor.Content.Settings;
using Zentor.GameFlow.Startup;
using Zentor.LiveOps.Events;

namespace Zentor.WholeGame.Tests.Startup;

public sealed class DirectStartTests
{
    [Fact]
    public void AGameSceneOpenedDirectlyIsSetUpAndAdoptedWithoutTheLoadingScreen() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Locations.Register();
            SettingsCatalog.Register(MetaVersion.Old);
            Stage.Register(Locations.MatchScene, _ => { });

            Stage.LoadFirst(Locations.MatchScene, before: Bootstrap.Run);

            Assert.NotNull(Stage.Find<TimedEventsWatchdog>());
            game.StepUntil("the services have started", () => Bootstrap.Initialized);
            Assert.True(game.IsAt("match3"));
        });
}
