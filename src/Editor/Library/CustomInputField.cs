using Quorvel.Platform.Input;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Library;

/// <summary>A text field that tells its subscribers when it is selected and when its text is submitted.</summary>
public partial class CustomInputField : InputField
{
    public Action<CustomInputField>? startEditDelegate;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        startEditDelegate?.Invoke(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Submitted += _ => startEditDelegate?.Invoke(this);
    }
}
