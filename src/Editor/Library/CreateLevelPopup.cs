using Quorvel.Locales;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Editor.Constructor;

namespace Zentor.Editor.Library;

/// <summary>The panel that asks for a level name, for a new level or a rename.</summary>
public sealed class CreateLevelPopup : Component
{
    public Label errorText = null!;
    public InputField nameField = null!;
    internal Action<string>? _onCreate;

    public const string EmptyNameError = "level name is empty";

    // The panel's own messages in the locale's words; in English they read as the editor has always put them.
    private static readonly Dictionary<string, string> ErrorKeys = new(StringComparer.Ordinal)
    {
        [EmptyNameError] = "editor/name_empty",
        [LevelConstructor.LevelExistsError] = "editor/name_taken",
        [LevelConstructor.NotAFileNameError] = "editor/name_not_file",
        [LevelConstructor.DeviceNameError] = "editor/name_device",
    };

    /// <summary>Opens the panel with a name to start from and, after a refused attempt, its error.</summary>
    public void Show(string error, string levelName, Action<string> onCreate)
    {
        _onCreate = onCreate;
        ShowError(error);
        nameField.Text = levelName;
        Object.SetActive(true);
        // The name is typed at once, over the old one when renaming, and Enter takes it as the button does.
        nameField.Focus();
        nameField.Submitted -= OnNameSubmitted;
        nameField.Submitted += OnNameSubmitted;
    }

    private void OnNameSubmitted(string _)
    {
        if (Object.ActiveInHierarchy)
            OnCreateClicked();
    }

    /// <summary>Hands on the name without spaces at its ends; a name of nothing but spaces is refused here.</summary>
    public void OnCreateClicked()
    {
        var name = nameField.Text.Trim(' ');
        if (name.Length == 0)
        {
            ShowError(EmptyNameError);
            // The designer goes on typing where the refused name was.
            nameField.Focus();
            return;
        }
        Hide();
        _onCreate?.Invoke(name);
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>
    /// While the panel is open it has the keyboard: none of the editor's keys act under it, and Escape, once the
    /// field has let go, cancels as the Cancel button does. Answers whether the panel took the keys.
    /// </summary>
    public bool HandleKeys()
    {
        if (!Object.ActiveInHierarchy)
            return false;
        if (Keyboard.WasPressed(Key.Escape))
            Hide();
        return true;
    }

    private void ShowError(string error)
    {
        errorText.Text = ErrorKeys.TryGetValue(error, out var key) ? L10N.GetString(key, error) ?? error : error;
        errorText.Object.SetActive(error.Length > 0);
    }
}
