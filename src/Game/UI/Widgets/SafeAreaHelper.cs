/*
 * Turns the screen's safe area into the container's anchors, once on creation and again in a frame
 * that finds the area or the screen's size changed.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Widgets;

/// <summary>Keeps the child named "SafeArea" within the part of the screen that nothing covers.</summary>
public sealed class SafeAreaHelper : Component
{
    public const string ContainerName = "SafeArea";

    private (Rect Area, Vector2 ScreenSize) _applied;

    protected override void OnCreate() => Apply();

    protected override void OnUpdate()
    {
        if (_applied != (Screen.SafeArea, Screen.Size))
            Apply();
    }

    private void Apply()
    {
        var (area, size) = _applied = (Screen.SafeArea, Screen.Size);
        // Anchors are fractions, hence the division: an area from 100 to 1900 across a screen 2000
        // wide gives 0.05 and 0.95.
        if (Object.Find(ContainerName)?.Get<UIRect>() is { } container)
            (container.AnchorMin, container.AnchorMax) = (area.Min / size, area.Max / size);
    }
}
