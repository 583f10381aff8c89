/*
 * Checks the shipped dialogue scripts and the locale texts against each other: that scripts
 * survive parsing and writing, that spoken lines have their texts in English and Russian, that the
 * scripts the town needs exist, and that a player's name is used only where one can be known.
 * Scripts are found through StoryDialogues.Names and read from the Dialogues assets. Texts merges
 * the JSON files of a locale into one dictionary, which other story tests use too; a key found in
 * two files of the same locale makes it throw.
 */
using System.Text.Json;
using Quorvel.Platform.Assets;
using Zentor.Content.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Content.Tests.Story;

public sealed class ShippedDialogueTests
{
    [Fact]
    public void EveryShippedScriptReadsWritesBackAndSpeaksBothLanguages()
    {
        var english = Texts("en");
        var russian = Texts("ru");
        // Without this, an empty list of names would skip the loop and pass with nothing checked.
        Assert.NotEmpty(StoryDialogues.Names);

        foreach (var name in StoryDialogues.Names)
        {
            var text = AssetFiles.ReadText($"Dialogues/{name}.txt");
            var data = DialogueDataParser.Parse(text);

            // The comparison is exact, spacing and line breaks included, so a script edited by
            // hand must keep the form that the serializer writes.
            Assert.Equal(text, DialogueSerializer.SerializeToString(data));
            foreach (var line in data.Commands.Where(command => command.Type == DialogueCommandType.Say))
            {
                // The English text stands both in the script and in the locale files, and the two
                // must be changed together. A spoken line without a key, or with a key missing
                // from either language, throws instead of failing an assertion.
                Assert.Equal(line.Value, english[line.ValueKey!]);
                Assert.False(string.IsNullOrWhiteSpace(russian[line.ValueKey!]), line.ValueKey);
            }
        }
    }

    /// <summary>
    /// Only a missing name fails; scripts beyond this list are allowed.
    /// </summary>
    [Fact]
    public void TheStoryHasTheScriptsThatTheTownAsksFor() =>
        Assert.Superset(
            new HashSet<string>([
                "city_intro",
                "cafe_arrival",
                "cafe_opening",
                "cafe_unlocked",
                "cafe_stage_rubble_1",
                "cafe_stage_rubble_2",
                "cafe_stage_tables_1",
                "cafe_stage_awning_1",
                "cafe_completed",
                "bakery_arrival",
                "bakery_flour",
                "bakery_opening",
                "bakery_unlocked",
                "bakery_stage_rubble_1",
                "bakery_stage_shutters_1",
                "bakery_completed",
                "fish_market_arrival",
                "fish_market_catch",
                "fish_market_opening",
                "fish_market_unlocked",
                "fish_market_stage_rubble_1",
                "fish_market_stage_stall_1",
                "fish_market_completed",
                "lighthouse_arrival",
                "lighthouse_signal",
                "lighthouse_opening",
                "lighthouse_unlocked",
                "lighthouse_stage_rubble_1",
                "lighthouse_stage_door_1",
                "lighthouse_completed",
                "town_hall_arrival",
                "town_hall_festival",
                "town_hall_opening",
                "town_hall_unlocked",
                "town_hall_stage_rubble_1",
                "town_hall_stage_steps_1",
                "town_hall_completed",
            ]),
            StoryDialogues.Names.ToHashSet()
        );

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void NoTextNamesAPlayerWhomNoScriptAsksForAName(string locale)
    {
        // One script that reads player_name is enough for the whole story, wherever in it the
        // question comes.
        var asks = StoryDialogues.Names.Any(name =>
            DialogueDataParser
                .Parse(AssetFiles.ReadText($"Dialogues/{name}.txt"))
                .Commands.Any(command => command is { Type: DialogueCommandType.ReadInput, Value: "player_name" })
        );
        var texts = Texts(locale);
        // A text with a nameless fallback beside it is shown as that fallback while no name is known.
        var naming = texts
            .Where(entry => entry.Value.Contains("{player_name}", StringComparison.Ordinal))
            .Where(entry => !texts.ContainsKey(entry.Key + "_no_name"))
            .Select(entry => entry.Key);
        // Once some script asks for the name, any text may use it. Otherwise the keys at fault are
        // listed: "greeting" with {player_name} in it would be, unless "greeting_no_name" exists
        // too.
        Assert.True(asks || !naming.Any(), $"Named with no name to give: {string.Join(", ", naming)}");
    }

    /// <summary>Every text of the language, from all of its files, as the game reads them.</summary>
    internal static Dictionary<string, string> Texts(string locale) =>
        AssetFiles
            .List($"locales/{locale}", "*.json")
            .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(AssetFiles.ReadText(file))!)
            .ToDictionary();
}
