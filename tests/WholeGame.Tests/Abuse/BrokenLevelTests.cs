using Quorvel.Platform.Assets;
using Zentor.Board.Model.Sources;

namespace Zentor.WholeGame.Tests.Abuse;

public sealed class BrokenLevelTests
{
    [Fact]
    public void ALevelThatCannotBePlayedIsNotOffered()
    {
        using var installation = new Installation();
        installation.Run(game =>
        {
            var sound = AssetFiles.ReadText("levels/level_001.json");
            string[] broken =
            [
                "",
                "not a level",
                sound[..(sound.Length / 2)],
                "null",
                "{}",
                """{ "lvl_version": 2, "ft": null, "st": null, "tt": null }""",
                sound.Replace("\"MaxRowCount\"", "\"MaxRowCount\": -1, \"was\""),
                sound.Replace("\"els\"", "\"els\": null, \"was\""),
                sound.Replace("\"cls\"", "\"cls\": [], \"was\""),
                sound.Replace(
                    "\"Spawners\": []",
                    "\"Spawners\": [{ \"WeightedSpawn\": [{ \"Kind\": 1 }], \"Weights\": [1] }]"
                ),
            ];
            UsePack([.. broken, sound]);
            game.ReachCity();

            for (var index = 0; index < broken.Length; index++)
            {
                game.Log.Clear();
                game.Profile.LevelCounter = index;
                game.ClickWhenReady("Stand/Play");
                game.StepUntil($"level {index} is refused", () => game.IsOpen("no_levels"));
                game.StepUntil("the popup says the level is damaged", () => game.VisibleTexts().Contains("Sorry!"));
                Assert.True(
                    game.Log.Contains($"There is no level {index} to play"),
                    $"Level {index} is not in the log."
                );
                game.Click("Close");
            }

            game.Profile.LevelCounter = broken.Length;
            game.OpenLevelPopup();
        });
    }

    private static void UsePack(string[] texts)
    {
        var addresses = texts.Select((_, index) => $"Level {index}").ToList();
        foreach (var (address, text) in addresses.Zip(texts))
            AssetLibrary.Register(address, () => new TextAsset(text));
        AssetLibrary.Register(
            AssetLevelsManager.DefaultPackAssetPath,
            () => new LevelPackContainer { Levels = addresses }
        );
    }
}
