using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.GameFlow.Match.Hud;

namespace Zentor.GameFlow.Match.Tutorials;

// While a step waits for a tap on the board or on a booster, only what it points at may act: the rest of the level's
// interface, the settings' gear among it, ignores the player (and so the back key, which presses only what the player
// could), though it looks the same. A step on the interface needs none of this, for its tap area lies over everything.
public sealed partial class TutorialEngineVisualizer
{
    private readonly List<(UIGroup Group, bool Added)> _heldGroups = [];

    /// <summary>Whether the level's interface ignores the player for the step on screen.</summary>
    public bool IsHoldingInterface => _heldGroups.Count > 0;

    /// <param name="target">The one control's object that stays in reach, if any.</param>
    private void HoldInterface(SceneObject? target)
    {
        ReleaseInterface();
        if (Stage.Find<ZentorMatchUI>()?.UI is { } hud)
            Hold(hud, target);
    }

    private void Hold(SceneObject node, SceneObject? target)
    {
        if (target is not null && target.IsWithin(node))
        {
            // The way down to the target stays open; everything beside it is held.
            if (node != target)
                foreach (var child in node.Children.ToList())
                    Hold(child, target);
            return;
        }

        if (node.GetInChildren<Control>(includeInactive: true) is null)
            return;
        if (node.Get<UIGroup>() is { } own)
        {
            if (own.Interactable)
                _heldGroups.Add((own, false));
            own.Interactable = false;
        }
        else
            _heldGroups.Add((node.Add(new UIGroup { Interactable = false }), true));
    }

    private void ReleaseInterface()
    {
        foreach (var (group, added) in _heldGroups)
        {
            if (!group.IsAlive())
                continue;
            if (added)
                group.Destroy();
            else
                group.Interactable = true;
        }
        _heldGroups.Clear();
    }
}
