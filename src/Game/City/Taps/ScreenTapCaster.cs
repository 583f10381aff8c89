using Quorvel.Platform.Input.Gestures;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Taps;

/// <summary>Offers each tap on the world to the handlers beneath it, nearest first, until one takes it.</summary>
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
        HitShape.CastAll(SceneCamera.ScreenRay(gesture.Focus), MaxDistance).Select(hit => hit.Shape);
}
