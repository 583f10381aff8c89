using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI;

/// <summary>Fades, locks or lets the pointer through everything on and under its object.</summary>
public sealed class UIGroup : Component, ITinted
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, the controls inside ignore the player, though they still block the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    Color ITinted.Color
    {
        get => Color.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }

    /// <summary>The alpha that the groups on and above an object give it together.</summary>
    public static float AlphaOf(SceneObject? node) =>
        node is null ? 1f : (node.GetEnabled<UIGroup>()?.Alpha ?? 1f) * AlphaOf(node.Parent);
}
