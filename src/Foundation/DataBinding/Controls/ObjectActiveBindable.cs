using Quorvel.Platform.Scenes;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes the active flag of another object bindable.</summary>
public class ObjectActiveBindable : BindableObject
{
    public static readonly BindableProperty IsObjectActiveProperty = BindableProperty.Create<
        ObjectActiveBindable,
        bool
    >(
        nameof(IsObjectActive),
        static (self, isActive) => self.Target.SetActive(isActive),
        static self => self.Target.ActiveSelf
    );

    /// <summary>Not the component's own object: once deactivated, that would no longer follow its binding.</summary>
    public SceneObject Target { get; set; } = null!;

    public bool IsObjectActive
    {
        get => (bool)GetValue(IsObjectActiveProperty)!;
        set => SetValue(IsObjectActiveProperty, value);
    }
}
