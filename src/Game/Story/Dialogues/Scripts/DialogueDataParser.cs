using System.Text;

namespace Zentor.Story.Dialogues.Scripts;

/// <summary>
/// Reads a conversation from its script. Each statement stands on a line of its own:
/// <code>
/// set actors architect and rosa
/// architect mood joy
/// rosa say [dialogues/cafe_arrival/1] "Mind the rubble, dear."
/// ~ {in_scene} animate door open
/// wait 1.5
/// close popup
/// </code>
/// A "~" in front lets the commands after it go on at once; tags in braces go to the command that follows them.
/// </summary>
public sealed partial class DialogueDataParser(string rawData)
{
    private static readonly TokenType[] Words = [TokenType.String, TokenType.Literal];
    private static readonly TokenType[] Items = [TokenType.Literal, TokenType.String, TokenType.Number];

    private readonly string _rawData = rawData ?? throw new ArgumentNullException(nameof(rawData));
    private List<string>? _nextCommandTags;
    private bool _nextCommandParallel;

    public DialogueData Output { get; } = new();

    /// <exception cref="DialogueParseException">The script breaks the format; nothing of it is returned.</exception>
    public static DialogueData Parse(string data)
    {
        var parser = new DialogueDataParser(data);
        parser.Parse();
        return parser.Output;
    }

    /// <summary>Reads a script from a file, as UTF-8 unless it starts with the mark of another encoding.</summary>
    public static DialogueData ParseFile(string path) => Parse(File.ReadAllText(path, Encoding.UTF8));

    public void Parse()
    {
        var tokens = new DialogueDataTokenizer(_rawData).Tokenize();
        var index = 0;
        while (index < tokens.Count)
        {
            var token = tokens[index];
            if (token.Type == TokenType.EndOfLine)
            {
                _nextCommandParallel = false;
                index++;
                continue;
            }
            if (token.Type == TokenType.Special)
            {
                _nextCommandParallel |= token.Value == "~";
                index++;
                continue;
            }

            var (keyword, type) = Expect(tokens, index, [TokenType.Literal, TokenType.TagsBegin], []);
            if (type == TokenType.TagsBegin)
            {
                index = ParseArray(tokens, index + 1, out var tags);
                _nextCommandTags = tags;
                Expect(tokens, index, TokenType.TagsEnd, []);
                keyword = Expect(tokens, ++index, TokenType.Literal, []);
            }

            index = keyword switch
            {
                "set" => ParseSetProperty(tokens, index),
                "animate" => ParseAnimateAction(tokens, index),
                "close" => ParseCloseAction(tokens, index),
                "show" => ParseShowAction(tokens, index),
                "wait" => ParseWaitAction(tokens, index),
                "input" => ParseInputAction(tokens, index),
                _ => ParseActorAction(tokens, index),
            };
            _nextCommandParallel = false;
            _nextCommandTags = null;
        }
    }

    /// <summary>"set actors left, names and right, names" to the end of its line, or "set location name".</summary>
    public int ParseSetProperty(List<Token> tokens, int index)
    {
        var property = Expect(tokens, index + 1, TokenType.Literal, ["actors", "location"]);
        if (property == "location")
        {
            AddNextCommand(
                new DialogueCommand(
                    DialogueCommandType.SetLocation,
                    Value: Expect(tokens, index + 2, TokenType.Literal, [])
                )
            );
            return index + 3;
        }

        index = ParseArray(tokens, index + 2, out var left);
        List<string> right = [];
        var (_, type) = Expect(tokens, index, [TokenType.EndOfLine, TokenType.Literal], []);
        if (type == TokenType.Literal)
        {
            Expect(tokens, index, TokenType.Literal, ["and"]);
            index = ParseArray(tokens, index + 1, out right);
            Expect(tokens, index, TokenType.EndOfLine, []);
        }
        (Output.LeftActors, Output.RightActors) = (left, right);
        return index + 1;
    }

    /// <summary>"animate tag state": plays a state on the scene object of that tag.</summary>
    public int ParseAnimateAction(List<Token> tokens, int index)
    {
        var (actor, _) = Expect(tokens, index + 1, Words, []);
        var (state, _) = Expect(tokens, index + 2, Words, []);
        AddNextCommand(new DialogueCommand(DialogueCommandType.SceneAnimation, actor, state));
        return index + 3;
    }

    public int ParseCloseAction(List<Token> tokens, int index)
    {
        Expect(tokens, index + 1, TokenType.Literal, ["popup"]);
        AddNextCommand(new DialogueCommand(DialogueCommandType.CloseDialog));
        return index + 2;
    }

    public int ParseShowAction(List<Token> tokens, int index)
    {
        Expect(tokens, index + 1, TokenType.Literal, ["tutorial"]);
        var (tutorial, _) = Expect(tokens, index + 2, Words, []);
        AddNextCommand(new DialogueCommand(DialogueCommandType.ShowTutorial, Value: tutorial));
        return index + 3;
    }

    public int ParseWaitAction(List<Token> tokens, int index)
    {
        AddNextCommand(
            new DialogueCommand(DialogueCommandType.Wait, Value: Expect(tokens, index + 1, TokenType.Number, []))
        );
        return index + 2;
    }

    public int ParseInputAction(List<Token> tokens, int index)
    {
        AddNextCommand(
            new DialogueCommand(DialogueCommandType.ReadInput, Value: Expect(tokens, index + 1, TokenType.Literal, []))
        );
        return index + 2;
    }

    /// <summary>"actor say [key] "line"" or "actor mood name", for an actor of the latest "set actors".</summary>
    public int ParseActorAction(List<Token> tokens, int index)
    {
        var actor = tokens[index].Value!;
        if (!Output.LeftActors.Contains(actor) && !Output.RightActors.Contains(actor))
            throw new DialogueParseException("Unknown actor " + actor);

        if (Expect(tokens, index + 1, TokenType.Literal, ["say", "mood"]) == "mood")
        {
            var mood = Expect(tokens, index + 2, TokenType.Literal, []);
            AddNextCommand(new DialogueCommand(DialogueCommandType.Mood, actor, mood));
            return index + 3;
        }

        index += 2;
        if (TryExpect(tokens, index, TokenType.Key, out var key, []))
            index++;
        var line = Expect(tokens, index, TokenType.String, []);
        AddNextCommand(new DialogueCommand(DialogueCommandType.Say, actor, line, key));
        return index + 1;
    }

    /// <summary>Reads items split by commas; a line end may stand where an item would. The token after it stays.</summary>
    public int ParseArray(List<Token> tokens, int index, out List<string> list)
    {
        list = [];
        while (true)
        {
            if (At(tokens, index).Type == TokenType.EndOfLine)
                return index;
            var (item, _) = Expect(tokens, index, Items, []);
            list.Add(item);
            if (++index >= tokens.Count || tokens[index].Type != TokenType.Comma)
                return index;
            index++;
        }
    }

    public void AddNextCommand(DialogueCommand command)
    {
        if (_nextCommandTags is { Count: > 0 } tags)
            command = command with { Tags = [.. tags] };
        if (_nextCommandParallel)
            command = command with { Parallel = true };
        (_nextCommandTags, _nextCommandParallel) = (null, false);
        Output.Commands.Add(command);
    }

    /// <summary>The value and type of a token of one of the types and, unless empty, of one of the values.</summary>
    public static (string Value, TokenType Type) Expect(
        List<Token> tokens,
        int index,
        TokenType[] types,
        string[] values
    )
    {
        var token = At(tokens, index);
        if (!types.Contains(token.Type))
        {
            throw new DialogueParseException(
                $"Unexpected token type {token.Type} at {token.Line}:{token.LineChar}, expected one of ({string.Join(",", types)})"
            );
        }
        if (values.Length > 0 && !values.Contains(token.Value))
        {
            throw new DialogueParseException(
                $"Unexpected token value {token.Value} at {token.Line + 1}:{token.LineChar + 1}, expected one of ({string.Join(",", values)})"
            );
        }
        return (token.Value ?? "", token.Type);
    }

    public static string Expect(List<Token> tokens, int index, TokenType type, string[] values) =>
        Expect(tokens, index, [type], values).Value;

    public static bool TryExpect(List<Token> tokens, int index, TokenType type, out string? value, string[] values)
    {
        var fits =
            index < tokens.Count
            && tokens[index].Type == type
            && (values.Length == 0 || values.Contains(tokens[index].Value));
        value = fits ? tokens[index].Value : null;
        return fits;
    }

    private static Token At(List<Token> tokens, int index) =>
        index < tokens.Count
            ? tokens[index]
            : throw new DialogueParseException("The script ends in the middle of a statement.");
}
