using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Library;

/// <summary>The panel that asks for a level name, for a new level or a rename.</summary>
public sealed class CreateLevelPopup : Component
{
    public Label errorText = null!;
    public InputField nameField = null!;
    internal Action<string>? _onCreate;

    public const string EmptyNameError = "level name is empty";

    /// <summary>Opens the panel with a name to start from and, after a refused attempt, its error.</summary>
    public void Show(string error, string levelName, Action<string> onCreate)
    {
        _onCreate = onCreate;
        errorText.Object.SetActive(!string.IsNullOrEmpty(error));
        errorText.Text = error;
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
            errorText.Text = EmptyNameError;
            errorText.Object.SetActive(true);
            return;
        }
        Hide();
        _onCreate?.Invoke(name);
    }

    public void Hide() => Object.SetActive(false);
}
