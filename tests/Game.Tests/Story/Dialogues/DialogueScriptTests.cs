using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Tests.Story.Dialogues;

public sealed class DialogueScriptTests
{
    [Fact]
    public void ALineKeepsItsKeyTagsAndParallelMark()
    {
        var data = DialogueDataParser.Parse(
            "set actors anna , bob and carl\r\nbob say [intro_1] \"Hello\nthere\"\n~ {camera:left, slow} bob mood happy\nwait 1.5\n"
        );

        Assert.Equal(["anna", "bob"], data.LeftActors);
        Assert.Equal(["carl"], data.RightActors);
        var (say, mood, wait) = (data.Commands[0], data.Commands[1], data.Commands[2]);
        Assert.Equal(
            (DialogueCommandType.Say, "bob", "Hello\nthere", "intro_1"),
            (say.Type, say.Actor, say.Value, say.ValueKey)
        );
        Assert.True(mood.Parallel);
        Assert.Equal(["camera:left", "slow"], mood.Tags);
        Assert.Equal(new Dictionary<string, string> { ["camera"] = "left" }, mood.GetKeyValueTags());
        Assert.Equal((DialogueCommandType.Wait, "1.5", false), (wait.Type, wait.Value, wait.Parallel));
    }

    [Fact]
    public void EveryStatementMakesItsCommand()
    {
        var data = DialogueDataParser.Parse(
            "set actors\nanimate door \"open wide\"\nclose popup\nshow tutorial tablet\nset location city\ninput player_name\n"
        );

        Assert.Empty(data.LeftActors);
        Assert.Equal(
            [
                (DialogueCommandType.SceneAnimation, "door", "open wide"),
                (DialogueCommandType.CloseDialog, null, null),
                (DialogueCommandType.ShowTutorial, null, "tablet"),
                (DialogueCommandType.SetLocation, null, "city"),
                (DialogueCommandType.ReadInput, null, "player_name"),
            ],
            data.Commands.Select(command => (command.Type, command.Actor, command.Value))
        );
    }

    [Theory]
    [InlineData("set actors bob\nbob shout \"Hi\"", "Unexpected token value shout at 2:5, expected one of (say,mood)")]
    [InlineData("\"Hi\"", "Unexpected token type String at 0:0, expected one of (Literal,TagsBegin)")]
    [InlineData("wait two", "Unexpected token type Literal at 0:5, expected one of (Number)")]
    [InlineData("set actors bob\ncarl say \"Hi\"", "Unknown actor carl")]
    [InlineData("set actors bob\nbob say \"Hi", "Missing terminal token.")]
    [InlineData(
        "set actors bob\n{a}\nbob mood happy",
        "Unexpected token type EndOfLine at 1:3, expected one of (Literal)"
    )]
    public void AFaultyScriptSaysWhereAndWhy(string script, string message) =>
        Assert.Equal(message, Assert.Throws<DialogueParseException>(() => DialogueDataParser.Parse(script)).Message);

    [Fact]
    public void AScriptCutShortFailsWithoutReadingPastItsEnd()
    {
        Assert.Throws<DialogueParseException>(() => DialogueDataParser.Parse("set actors bob"));
        Assert.Throws<DialogueParseException>(() => DialogueDataParser.Parse("wait"));
        Assert.Empty(DialogueDataParser.Parse("\n\n  \n").Commands);
    }

    [Fact]
    public void TheSerializerWritesWhatTheParserReads()
    {
        const string script =
            "set actors anna and bob, carl\n\nanna say [k1] \"Hi, all.\"\nbob say \"\"\n{x} carl mood joy\nanimate door open\nclose popup\nset location city\nwait 2\ninput name\nshow tutorial t\n";

        var data = DialogueDataParser.Parse(script);

        Assert.Equal(script, DialogueSerializer.SerializeToString(data));
        var bytes = DialogueSerializer.SerializeToBytes(data);
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
    }

    [Fact]
    public void ACommandThatOnlyAssetsHoldStopsTheWholeWrite()
    {
        var file = Path.Combine(Path.GetTempPath(), $"dialogue-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, "old");
        var data = new DialogueData
        {
            Commands = [new(DialogueCommandType.Say, "a", "b"), new(DialogueCommandType.OverrideName)],
        };

        var error = Assert.Throws<InvalidOperationException>(() => DialogueSerializer.SerializeToFile(file, data));

        Assert.Equal("Unkown command: OverrideName", error.Message);
        Assert.Equal("old", File.ReadAllText(file));
        File.Delete(file);
    }

    [Fact]
    public void AutofillPutsTheChosenOnTheLeftInReverse()
    {
        var data = new DialogueData
        {
            Commands =
            [
                new(DialogueCommandType.Say, "rosa"),
                new(DialogueCommandType.Mood, "ada"),
                new(DialogueCommandType.Say, "bram"),
                new(DialogueCommandType.Say, "cat"),
            ],
        };

        data.AutofillActors(["ada", "cat"]);

        Assert.Equal(["cat", "ada"], data.LeftActors);
        Assert.Equal(["rosa", "bram"], data.RightActors);
    }
}
