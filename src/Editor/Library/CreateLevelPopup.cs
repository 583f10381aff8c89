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

    public void Show(string error, string levelName, Action<string> onCreate) => throw new NotImplementedException();

    public void OnCreateClicked() => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();
}
