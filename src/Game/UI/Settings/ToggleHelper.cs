/*
 * While enabled, listens to the toggle on the same object and, at each change, gives one list of
 * objects its value and the other list the opposite.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Settings;

/// <summary>Switches objects on and off with the toggle on its own object.</summary>
public sealed class ToggleHelper : Component
{
    private Toggle _toggle = null!;

    public List<SceneObject> ActivateWhenOn { get; set; } = [];

    public List<SceneObject> ActivateWhenOff { get; set; } = [];

    protected override void OnCreate() => _toggle = Require<Toggle>();

    protected override void OnEnable() => _toggle.ValueChanged += Follow;

    protected override void OnDisable() => _toggle.ValueChanged -= Follow;

    private void Follow(bool isOn)
    {
        ActivateWhenOn.ForEach(target => target.SetActive(isOn));
        // Runs second, so an object in both lists ends up with the opposite of the toggle.
        ActivateWhenOff.ForEach(target => target.SetActive(!isOn));
    }
}
