using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Rendering;

/// <summary>Sorts the renderers on and under its object among themselves, and as one thing among the rest.</summary>
public sealed class SortingGroup : Component, ISortable
{
    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Fades the group as one picture, so that its parts do not show through each other.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>A local rectangle outside which the group does not show; far cheaper than a sprite mask.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The object in whose local space <see cref="Clip"/> lies, so that a moving group can pass under a fixed edge; the group's own when none.</summary>
    public SceneObject? ClipSpace { get; set; }
}
