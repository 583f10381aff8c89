/*
 * Turns a row of tokens into strokes timed in steps, which carry symbols but no pitches yet. The
 * constructor walks the tokens once, and the strokes and the step count stay as they are from then
 * on. A track in music repeats the row with Fill, while one in a sound takes Strokes directly.
 */
namespace Quorvel.Platform.Audio.Scores;

/// <summary>A row of steps: a symbol strikes, "-" holds, "." rests, and commas divide a step evenly.</summary>
internal sealed class Pattern
{
    private const float Accented = 1.35f;
    private const float Soft = 0.55f;

    private readonly List<Stroke> _strokes = [];
    /// <summary>
    /// Starts true so that a "-" ahead of the first stroke counts as a rest, there being no stroke
    /// to lengthen.
    /// </summary>
    private bool _isResting = true;

    public Pattern(IEnumerable<string> tokens, int stepsPerBar)
    {
        foreach (var token in tokens)
        {
            if (token != "|")
                AddStep(token.Split(','));
            else if (Steps % stepsPerBar != 0)
                throw new FormatException($"bar {Steps / stepsPerBar + 1} is cut after {Steps % stepsPerBar} steps");
        }

        // This also guarantees that Steps is above 0, without which the loop in Fill would not
        // advance.
        if (_strokes.Count == 0)
            throw new FormatException("nothing is played");
    }

    public int Steps { get; private set; }

    public IReadOnlyList<Stroke> Strokes => _strokes;

    /// <summary>The pattern repeated from one step up to another.</summary>
    public IEnumerable<Stroke> Fill(int firstStep, int endStep)
    {
        for (var offset = firstStep; offset < endStep; offset += Steps)
        {
            foreach (var stroke in _strokes)
            {
                // Only the start of a stroke is tested, so one held past endStep keeps its full
                // length. A row of 8 steps filled from 0 to 12 plays once whole, then its first 4
                // steps.
                if (offset + stroke.Step < endStep)
                    yield return stroke with
                    {
                        Step = offset + stroke.Step,
                    };
            }
        }
    }

    private void AddStep(string[] parts)
    {
        // "C4,E4" after three steps gives strokes at 3 and 3.5, each 0.5 long; "C4,-" gives one
        // stroke at 3, lengthened from 0.5 to 1.
        var share = 1.0 / parts.Length;
        foreach (var (index, part) in parts.Index())
        {
            if (part is not ("-" or "."))
                _strokes.Add(new Stroke(Steps + index * share, share, part.TrimEnd('!', '?'), VelocityOf(part)));
            else if (part == "-" && !_isResting)
                _strokes[^1] = _strokes[^1] with { Steps = _strokes[^1].Steps + share };
            _isResting = part == "." || (part == "-" && _isResting);
        }
        Steps++;
    }

    private static float VelocityOf(string part) =>
        part switch
        {
            [.., '!'] => Accented,
            [.., '?'] => Soft,
            _ => 1f,
        };
}
