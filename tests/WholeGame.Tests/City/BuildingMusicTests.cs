using Quorvel.Audio;
using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.City;

public sealed class BuildingMusicTests : WholeGameTest
{
    // The way in faded the town's theme out, and nothing inside a building started one again: its story was told, and
    // its tasks were done, in silence.
    [Theory]
    [InlineData(MetaVersion.New, "cafe_story")]
    [InlineData(MetaVersion.Old, "cafe_01")]
    public void ABuildingPlaysTheTownsMusic(MetaVersion meta, string location)
    {
        Installation.Meta = meta;
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(game.City.TryEnterBuilding(location));
            game.WaitForLocation(location);
            game.StepFor(1f);

            var channel = Music();
            var music = channel.Source;
            Assert.StartsWith("main_theme", music.Clip?.Name);
            Assert.True(music.IsPlaying);
            Assert.Equal(channel.VolumeScale, music.Volume, 0.01f);
        });
    }

    // A stage of the old meta's buildings rang over the music at its full level, where the new meta's objects lower it
    // for their sound.
    [Fact]
    public void AStageLowersTheMusicForItsSound()
    {
        Installation.Meta = MetaVersion.Old;
        Installation.RunFromCity(game =>
        {
            var cafe = WorldsManager.Instance.Get("cafe_01");
            cafe.Entities["cafe_rubble"] = new InteractiveEntityState
            {
                TotalStages = 2,
                CoinsSpent = 60f,
                StageProgress = 1f,
            };
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            game.StepUntil(
                "the rubble's looks open",
                () =>
                {
                    game.ReadOn();
                    if (Guide.Popup is null && game.CanClick("Entity Icon/Body"))
                        game.Click("Entity Icon/Body");
                    return game.IsOpen("selector");
                }
            );
            game.StepFor(1f);
            var channel = Music();
            Assert.Equal(channel.VolumeScale, channel.Source.Volume, 0.01f);

            game.Click("Footer/Confirm");
            game.StepUntil(
                "the music is lowered",
                () => channel.Source.Volume < 0.8f * channel.VolumeScale,
                timeoutSeconds: 1f
            );
        });
    }

    private static AudioManagerSource Music() =>
        Stage.FindAll<AudioManagerSource>().Single(source => source.Name == "default_music");
}
