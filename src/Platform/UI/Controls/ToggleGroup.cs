using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI.Controls;

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on can be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Add(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOffOthers(toggle, notify: true);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal bool MayTurnOff(Toggle toggle) =>
        AllowSwitchOff || _toggles.Exists(other => other != toggle && other.IsOn);

    internal void TurnOffOthers(Toggle chosen, bool notify)
    {
        foreach (var other in _toggles.FindAll(toggle => toggle != chosen))
            other.Set(false, notify);
    }
}
