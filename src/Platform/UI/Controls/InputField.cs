using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI.Controls;

/// <summary>A line of text that the player can edit.</summary>
public partial class InputField : Control, IDragHandler
{
    private readonly TextCursor _cursor = new();

    [Copied]
    private string _text = "";

    /// <summary>Raised on every real change, also one made by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field loses the keyboard, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>An object that is active while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public InputContent Content { get; set; }

    /// <summary>How many characters the player may enter, or zero for any number.</summary>
    public int CharacterLimit { get; set; }

    public bool IsReadOnly { get; set; }

    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            if ((value ?? "") == _text)
                return;
            SetTextWithoutNotify(value);
            ValueChanged?.Invoke(_text);
        }
    }

    public bool IsFocused => _cursor.IsShown;

    public void SetTextWithoutNotify(string? text)
    {
        _text = text ?? "";
        if (IsFocused)
            _cursor.Select(Math.Min(_cursor.Anchor, _text.Length), Math.Min(_cursor.Caret, _text.Length));
        ShowText();
    }

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void Focus()
    {
        if (IsFocused || !AcceptsInput)
            return;
        UIInput.Current.FocusedField?.Unfocus();
        (UIInput.Current.FocusedField, _cursor.IsShown, _textBeforeEdit) = (this, true, _text);
        _cursor.Select(0, _text.Length);
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        (UIInput.Current.FocusedField, _cursor.IsShown) = (null, false);
        EditEnded?.Invoke(_text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsFocused)
            MoveCaret(IndexAt(pointer.Position), Keyboard.Shift);
        else
            Focus();
    }

    public void OnDrag(PointerEvent pointer) =>
        _cursor.Select(IndexAt(pointer.PressPosition), IndexAt(pointer.Position));

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        Unfocus();
        base.OnDisable();
    }

    private int IndexAt(Vector2 screenPoint) =>
        TextLabel is { } label ? _cursor.IndexAt(label.Block, label.Object.ToLocal(screenPoint).X) : _text.Length;

    private void ShowText()
    {
        Placeholder?.SetActive(_text.Length == 0);
        if (TextLabel is not { } label)
            return;
        // What the player types is never markup, and each character has to keep its place for the caret.
        label.Style = label.Style with
        {
            RichText = false,
            Wrap = false,
        };
        (label.Text, label.Cursor) = (_text, _cursor);
    }
}
