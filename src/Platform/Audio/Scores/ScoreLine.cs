/*
 * Breaks a score file into statements, and a statement into its keyword, name, options and tokens.
 * Split cuts up the whole file first, and the constructor then parses one statement. Text and
 * Number remove an option as they read it, so RejectUnreadOptions has to run after everything that
 * takes options from the line; whatever is left then was asked for by nobody.
 */
using System.Globalization;

namespace Quorvel.Platform.Audio.Scores;

/// <summary>One statement of a score file: <c>keyword name option=value : tokens</c>.</summary>
internal sealed class ScoreLine
{
    private readonly Dictionary<string, string> _unreadOptions = [];
    private readonly string? _name;

    public ScoreLine(string text)
    {
        // Only the first colon divides, and a statement without one simply has no tokens.
        var halves = text.Split(':', 2);
        var words = Words(halves[0]);
        Keyword = words.FirstOrDefault() ?? "";
        Tokens = halves.Length > 1 ? Words(halves[1]) : [];
        // A repeated option keeps its last value, but a second bare word is an error because the
        // name is already taken.
        foreach (var word in words.Skip(1))
        {
            if (word.Split('=', 2) is [var key, var value])
                _unreadOptions[key] = value;
            else
                _name = _name is null ? word : throw new FormatException($"\"{word}\" has no value");
        }
    }

    public string Keyword { get; }

    public string Name => _name ?? throw new FormatException($"\"{Keyword}\" needs a name");

    public string[] Tokens { get; }

    /// <summary>A file's statements without comments; a line that starts with a bar line continues the one before.</summary>
    public static List<(int Number, string Text)> Split(string file)
    {
        List<(int Number, string Text)> statements = [];
        foreach (var (index, line) in file.Split('\n').Index())
        {
            var text = line.Split("//", 2)[0].Trim();
            // The joined statement keeps the number of its first line, which is the one that error
            // messages give. Blank and comment lines add nothing, so a continuation may come after
            // them.
            if (text.StartsWith('|') && statements.Count > 0)
                statements[^1] = (statements[^1].Number, $"{statements[^1].Text} {text}");
            else if (text.Length > 0)
                statements.Add((index + 1, text));
        }
        return statements;
    }

    /// <summary>
    /// An option can be read once: a second call finds it gone and returns null, so a caller that
    /// needs the value again must store it.
    /// </summary>
    public string? Text(string option) => _unreadOptions.Remove(option, out var value) ? value : null;

    public float Number(string option, float fallback = 0f) =>
        Text(option) is { } value ? float.Parse(value, CultureInfo.InvariantCulture) : fallback;

    /// <summary>Catches misspelt options, which would otherwise change a sound without a word.</summary>
    public void RejectUnreadOptions()
    {
        if (_unreadOptions.Count > 0)
            throw new FormatException($"unknown option \"{_unreadOptions.Keys.First()}\"");
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
