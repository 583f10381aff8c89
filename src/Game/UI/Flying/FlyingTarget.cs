using Quorvel.Platform.Scenes;
using Zentor.UI.Hud;

namespace Zentor.UI.Flying;

/// <summary>Where something flies to, and the elements of the HUD that must show meanwhile.</summary>
public sealed class FlyingTarget
{
    public SceneObject? Transform { get; set; }

    public HUDElementType HUDElement { get; set; }
}
