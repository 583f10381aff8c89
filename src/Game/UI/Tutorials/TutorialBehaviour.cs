using Quorvel.Platform.Scenes;
using Zentor.UI.Hud;

namespace Zentor.UI.Tutorials;

/// <summary>A tutorial that a dialogue script switches on by name.</summary>
public abstract class TutorialBehaviour : Component
{
    /// <summary>Also its key among the profile's shown tutorials.</summary>
    public string Name { get; set; } = "";

    /// <summary>The look of the HUD while the tutorial is active; disabled until then.</summary>
    public HUDRules? HUDRules { get; set; }

    public virtual void Activate() => HUDRules?.Enabled = true;

    public virtual void Deactivate() => HUDRules?.Enabled = false;
}
