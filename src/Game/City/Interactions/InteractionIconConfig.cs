using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>Where an object's world icon stands, and whether an arrow points at it.</summary>
public sealed class InteractionIconConfig : Component
{
    public SceneObject? Position { get; set; }

    public bool ShowArrow { get; set; }

    public SceneObject? BasePosition { get; set; }
}
