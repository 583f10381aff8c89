using Quorvel.Platform;
using Quorvel.Platform.Input.Gestures;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Taps;

/// <summary>
/// Offers each tap on the world to the handlers beneath it, nearest first, until one takes it. Of those at one distance,
/// as everything in a flat scene is, what is drawn in front comes first: the player taps what they see.
/// </summary>
public sealed class ScreenTapCaster : Component
{
    private const float MaxDistance = 100f;

    private readonly TapRecognizer _tap = new();
    private readonly LongPressRecognizer _longPress = new();

    public bool HandleTaps { get; set; } = true;

    public Camera SceneCamera { get; set; } = null!;

    /// <summary>The first handler found is the answer, even one that takes no taps at the moment.</summary>
    public static ITapHandler? FindHandler(SceneObject target, bool searchUpward) =>
        target.Get<ITapHandler>() ?? (searchUpward && target.Parent is { } parent ? FindHandler(parent, true) : null);

    public void CastAgainst(params IEnumerable<SceneObject> targets)
    {
        if (!HandleTaps)
            return;
        var handlers = targets
            .Select(target => FindHandler(target, searchUpward: true))
            .Where(handler => handler is { RaycastTarget: true })
            .ToList();
        foreach (var handler in handlers)
        {
            if (handler!.OnTap())
                break;
        }
    }

    protected override void OnCreate()
    {
        _tap.StateUpdated += OnTap;
        _longPress.StateUpdated += OnLongPress;
    }

    protected override void OnEnable()
    {
        GestureService.Current.Add(_tap);
        GestureService.Current.Add(_longPress);
    }

    protected override void OnDisable()
    {
        GestureService.Current.Remove(_tap);
        GestureService.Current.Remove(_longPress);
    }

    private void OnTap(GestureRecognizer tap)
    {
        if (tap.State == GestureState.Ended)
            CastAgainst(ShapesUnder(tap).Select(shape => shape.Object));
    }

    private void OnLongPress(GestureRecognizer press)
    {
        if (press.State != GestureState.Began)
            return;
        foreach (var shape in ShapesUnder(press).OfType<BoxShape>())
            shape.Get<ILongTapHandler>()?.OnLongTap();
    }

    private IEnumerable<HitShape> ShapesUnder(GestureRecognizer gesture) =>
        FrontFirst(HitShape.CastAll(SceneCamera.ScreenRay(gesture.Focus), MaxDistance));

    /// <summary>The shapes hit, nearest first, and of those equally near, the one whose object is drawn in front.</summary>
    public static IEnumerable<HitShape> FrontFirst(IEnumerable<RayHit> hits) =>
        hits.OrderBy(hit => hit.Distance)
            .ThenByDescending(hit => DrawnAt(hit.Shape))
            .ThenBy(hit => hit.Shape is BoxShape)
            .Select(hit => hit.Shape);

    /// <summary>
    /// Where the frontmost picture of the shape's tap target stands in the drawing order: its layer's rank, its order and
    /// its nearness, each taken from the outermost sorting group around it, which draws it with all of its members.
    /// </summary>
    private static (int Rank, int Order, float Nearness) DrawnAt(HitShape shape)
    {
        var target = FindHandler(shape.Object, searchUpward: true) is Component handler ? handler.Object : shape.Object;
        var layers = Runtime.Current.Module<SortingLayers>();
        var front = (int.MinValue, int.MinValue, float.NegativeInfinity);
        foreach (var renderer in target.GetAllInChildren<Renderer>())
        {
            if (!renderer.Enabled)
                continue;
            var (layer, order, place) = (renderer.SortingLayer, renderer.SortingOrder, renderer.Object);
            for (var above = renderer.Object; above is not null; above = above.Parent)
            {
                if (above.Get<SortingGroup>() is { Enabled: true } group)
                    (layer, order, place) = (group.SortingLayer, group.SortingOrder, group.Object);
            }
            var drawn = (layers.RankOf(layer), order, -place.Position.Z);
            if (drawn.CompareTo(front) > 0)
                front = drawn;
        }
        return front;
    }
}
