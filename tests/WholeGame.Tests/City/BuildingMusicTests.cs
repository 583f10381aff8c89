using Quorvel.Audio;
using Quorvel.Platform.Scenes;
using Zentor.Content;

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

    internal static AudioManagerSource Music() =>
        Stage.FindAll<AudioManagerSource>().Single(source => source.Name == "default_music");
}
