using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Library;

/// <summary>A text field that tells its subscribers when it is selected and when its text is submitted.</summary>
public partial class CustomInputField : InputField
{
    public Action<CustomInputField>? startEditDelegate;
}
