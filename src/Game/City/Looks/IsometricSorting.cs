/*
 * Derives each sprite's sorting order from its height. Sort handles the sprites beneath the object
 * once, on creation or on request, and remembers the dynamic ones, which OnUpdate then orders
 * again in each frame.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Looks;

/// <summary>Orders the sprites beneath it by their height, so that lower ones are drawn in front.</summary>
public sealed class IsometricSorting : Component
{
    private const float OrdersPerUnit = 10f;

    private readonly List<(SpriteRenderer Renderer, IsometricElement Element)> _dynamicTargets = [];

    /// <summary>Call it again after adding sprites.</summary>
    public void Sort()
    {
        _dynamicTargets.Clear();
        foreach (var renderer in Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            var element = renderer.Get<IsometricElement>();
            if (element is { IgnoreSorting: true })
                continue;
            if (element is { Dynamic: true })
                _dynamicTargets.Add((renderer, element));
            Order(renderer, element);
        }
    }

    protected override void OnCreate() => Sort();

    protected override void OnUpdate()
    {
        // Destroyed sprites go first, because Order reads the position of the object behind each
        // renderer.
        _dynamicTargets.RemoveAll(target => !target.Renderer.IsAlive());
        foreach (var (renderer, element) in _dynamicTargets)
            Order(renderer, element);
    }

    /// <summary>
    /// At height 2.37 the order is -23, as the cast drops the fraction of -23.7; an adjustment of 1
    /// makes it -13, further in front.
    /// </summary>
    private static void Order(SpriteRenderer renderer, IsometricElement? element) =>
        renderer.SortingOrder = (int)(-OrdersPerUnit * (renderer.Object.Position.Y - (element?.Adjustment ?? 0)));
}
