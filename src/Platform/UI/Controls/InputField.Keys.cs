/*
 * Turns the input events given to a field into caret moves and edits. Handle sends text straight
 * to Insert and keys to one of two switches. Typing, pasting, cutting and deleting all end in
 * Insert, which replaces the selection, so a deletion is an empty insertion over selected text.
 */
using System.Text.RegularExpressions;
using Quorvel.Platform.Input;

namespace Quorvel.Platform.UI.Controls;

public partial class InputField
{
    private string _textBeforeEdit = "";

    /// <summary>
    /// Judges text still being typed, so an empty one and a lone minus pass.
    /// </summary>
    [GeneratedRegex("^-?[0-9]*$")]
    private static partial Regex IntegerSoFar { get; }

    /// <summary>
    /// Passes "1." on the way to "1.5", but not "1.2.3".
    /// </summary>
    [GeneratedRegex(@"^-?[0-9]*\.?[0-9]*$")]
    private static partial Regex DecimalSoFar { get; }

    private bool HasSelection => _cursor.Start < _cursor.End;

    internal void Handle(in InputEvent input)
    {
        if (input.Kind == InputEventKind.Text)
            Insert(input.Text);
        else if (input.Kind == InputEventKind.KeyDown && Keyboard.Control)
            HandleShortcut(input.Key);
        else if (input.Kind == InputEventKind.KeyDown)
            HandleKey(input.Key, Keyboard.Shift);
    }

    private void HandleKey(Key key, bool extend)
    {
        switch (key)
        {
            case Key.Left:
                // Without Shift, a selection collapses to its left edge instead of moving one
                // further.
                MoveCaret(HasSelection && !extend ? _cursor.Start : Neighbour(-1), extend);
                break;
            case Key.Right:
                MoveCaret(HasSelection && !extend ? _cursor.End : Neighbour(1), extend);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length, extend);
                break;
            case Key.Backspace or Key.Delete when !IsReadOnly:
                // Selects the neighbour first; at the text's end there is none, and Insert changes
                // nothing.
                if (!HasSelection)
                    MoveCaret(Neighbour(key == Key.Delete ? 1 : -1), extend: true);
                Insert("");
                break;
            case Key.Enter:
                Unfocus();
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                // Restored before the focus goes, so that EditEnded receives the old text.
                Text = _textBeforeEdit;
                Unfocus();
                break;
        }
    }

    private void HandleShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                _cursor.Select(0, _text.Length);
                break;
            case Key.C or Key.X when HasSelection:
                Clipboard.Current.Text = _text[_cursor.Start.._cursor.End];
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V:
                Insert(Clipboard.Current.Text);
                break;
        }
    }

    private void MoveCaret(int index, bool extend) => _cursor.Select(extend ? _cursor.Anchor : index, index);

    /// <summary>The caret's next stop in a direction, never between the halves of a surrogate pair.</summary>
    private int Neighbour(int direction)
    {
        var index = Math.Clamp(_cursor.Caret + direction, 0, _text.Length);
        // With a pair at 1 and 2, a step right from 1 lands on 2 and goes on to 3.
        return index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]) ? index + direction : index;
    }

    private void Insert(string typed)
    {
        var (before, after) = (_text[.._cursor.Start], _text[_cursor.End..]);
        // Selected text makes room: with a limit of 5 and "bc" selected in "abcd", 3 characters
        // fit. A negative room takes none.
        var room = CharacterLimit > 0 ? CharacterLimit - before.Length - after.Length : int.MaxValue;
        // The limit may cut a pair in two; its first half is then dropped as well.
        var added = string.Concat(typed.Where(character => !char.IsControl(character)).Take(room));
        if (added.Length > 0 && char.IsHighSurrogate(added[^1]))
            added = added[..^1];
        if (IsReadOnly || (typed.Length > 0 && !Allows(before + added + after)))
            return;
        // Moved before Text is set, so that handlers of ValueChanged find the caret in place.
        MoveCaret(before.Length + added.Length, extend: false);
        Text = before + added + after;
    }

    private bool Allows(string text) =>
        Content switch
        {
            InputContent.Integer => IntegerSoFar.IsMatch(text),
            InputContent.Decimal => DecimalSoFar.IsMatch(text),
            _ => true,
        };
}
