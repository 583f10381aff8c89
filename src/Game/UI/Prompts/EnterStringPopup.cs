/*
 * Takes a text from the player and hands it to the caller's callback once its length is within the
 * limits. Init reads the limits and the callback from the arguments, OnUpdate keeps the confirm
 * button in step with the text, and Confirm delivers it and closes.
 */
using Quorvel.Locales.Localizers;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Prompts;

/// <summary>Asks for a line of text of a limited length.</summary>
public sealed class EnterStringPopup : PopupController
{
    public const string LabelKey = "label";
    public const string MaxLengthKey = "max_length";
    public const string MinLengthKey = "min_length";
    public const string EnteredCallbackKey = "entered_callback";
    public const string StrictKey = "strict";

    private const int DefaultMaxLength = 999;

    private Action<string>? _enteredCallback;
    private int _maxLength = DefaultMaxLength;
    private int _minLength;

    public TextLocalizer Label { get; set; } = null!;

    public InputField InputField { get; set; } = null!;

    public Button ConfirmButton { get; set; } = null!;

    /// <summary>Is hidden when the player has to answer.</summary>
    public SceneObject? CloseButtonContainer { get; set; }

    /// <summary>
    /// Both limits are inclusive: with 3 and 10, texts of 3 and of 10 characters pass, and 2 or 11
    /// do not.
    /// </summary>
    private bool IsTextAcceptable => InputField.Text.Length >= _minLength && InputField.Text.Length <= _maxLength;

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        Label.SetKey(args.GetStringSafe(LabelKey, ""));
        _maxLength = args.GetValueType(MaxLengthKey, DefaultMaxLength);
        _minLength = args.GetValueType<int>(MinLengthKey);
        _enteredCallback = args.Get<Action<string>>(EnteredCallbackKey);
        // A strict prompt drops both the background click and the close button as ways out.
        if (args.GetValueType<bool>(StrictKey))
        {
            CloseOnBgClick = false;
            CloseButtonContainer?.SetActive(false);
        }
    }

    /// <summary>Also what the Enter key does, so it checks the length itself.</summary>
    public void Confirm()
    {
        // The state check keeps a second press during the closing from calling back twice.
        if (State >= PopupState.Closing || !IsTextAcceptable)
            return;
        _enteredCallback?.Invoke(InputField.Text);
        Close();
    }

    protected override void OnShown()
    {
        base.OnShown();
        InputField.Focus();
    }

    /// <summary>
    /// Checked on each update, so the button follows the typing without listening for changes.
    /// </summary>
    protected override void OnUpdate() => ConfirmButton.Interactable = IsTextAcceptable;
}
