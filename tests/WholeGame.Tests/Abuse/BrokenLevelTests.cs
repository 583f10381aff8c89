/*
 * Runs the whole game on damaged level data and checks that the player meets either a refusal
 * popup or a game that still plays, with the cause in the log. Both tests put their own assets in
 * place through AssetLibrary.Register, inside the run and before the city is reached. The first
 * builds a pack of bad levels with UsePack and steps through it by setting LevelCounter; the
 * second spoils one asset per case.
 */
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Autoplay.Inside;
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
            // The Replace calls put a bad value under the real key and move the old value to
            // "was", so the text stays valid JSON with one member spoilt.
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
            // The sound level goes last, so the run can end by showing that refusals do not block
            // a good level.
            UsePack([.. broken, sound]);
            game.ReachCity();
            game.SkipOffers();

            for (var index = 0; index < broken.Length; index++)
            {
                game.Log.Clear();
                game.Profile.LevelCounter = index;
                game.ClickWhenReady("Stand/Play");
                game.StepUntil($"level {index} is refused", () => game.IsOpen("no_levels"));
                game.StepUntil("the popup says the level is damaged", () => game.VisibleTexts().Contains("Sorry!"));
                // The message counts levels from one and addresses from zero: index 0 logs "Level
                // 1 cannot be played from Level 0.json".
                Assert.True(
                    game.Log.Contains($"Level {index + 1} cannot be played from Level {index}.json"),
                    $"Level {index} is not in the log."
                );
                game.Click("Close");
            }

            // Ten broken texts fill indexes 0 to 9, so counter 10 reaches the sound level.
            game.Profile.LevelCounter = broken.Length;
            game.OpenLevelPopup();
        });
    }

    [Theory]
    [InlineData("levels/default", "{ \"Levels\": [ \"levels/level_0", "levels/default.json cannot be read")]
    [InlineData(
        "levels/default",
        "{ \"Levels\": [ \"levels/level_001\" ], \"Version\": \"two\" }",
        "levels/default.json cannot be read"
    )]
    [InlineData("levels/default", "{ \"Levels\": [], \"Version\": 7 }", "from a pack that lists no levels")]
    [InlineData("Configs/board_tutorials", "not lessons", "Configs/board_tutorials.json cannot be read")]
    public void ABrokenPackOrLessonsCostOnlyThemselves(string file, string text, string logged)
    {
        // True only for the case with a bad Version; the cut-off pack ends at "level_0" and does
        // not match.
        var levelsKept = text.Contains("level_001");
        using var installation = new Installation();
        installation.Run(game =>
        {
            game.Log.Expect(logged);
            AssetLibrary.Register(file, () => new TextAsset(text));
            game.ReachCity();

            game.ClickWhenReady("Stand/Play");
            if (levelsKept)
                game.StepUntil("the level popup opens", () => game.IsOpen("start_level"));
            else if (file == "levels/default")
            {
                game.StepUntil("the play button has no level", () => game.IsOpen("no_levels"));
                game.StepUntil("the popup says the level is damaged", () => game.VisibleTexts().Contains("Sorry!"));
            }
            else
            {
                game.FollowGuideUntil("the first level begins", () => Guide.WaitingBoard is not null);
                // Unreadable lessons cost the tutorial, not the level.
                Assert.False(game.Board.tutorialEngine.IsTutorialRunning);
            }
            // Single fails on silence and also on a repeated warning.
            Assert.Single(
                game.Log.Entries,
                entry => entry.Priority >= LogPriority.Warning && entry.Text.Contains(logged)
            );
        });
    }

    private static void UsePack(string[] texts)
    {
        var addresses = texts.Select((_, index) => $"Level {index}").ToList();
        foreach (var (address, text) in addresses.Zip(texts))
            AssetLibrary.Register(address, () => new TextAsset(text));
        // The pack is registered as an object, so no pack JSON is parsed here.
        AssetLibrary.Register(
            AssetLevelsManager.DefaultPackAssetPath,
            () => new LevelPackContainer { Levels = addresses }
        );
    }
}
