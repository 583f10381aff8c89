using Quorvel.Platform;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Hud;

/// <summary>A request to show, hide and lock elements of the HUD, which holds until it is disposed.</summary>
public sealed class HUDScope : IDisposable
{
    private readonly HUDElementType _show;
    private readonly HUDElementType _hide;
    private readonly HUDElementType _locked;
    private readonly bool _immediately;
    private HUDController? _hudController;
    private int? _id;
    private float _delaySeconds;

    public HUDScope(
        HUDElementType show = HUDElementType.None,
        HUDElementType hide = HUDElementType.None,
        HUDElementType locked = HUDElementType.None,
        bool immediately = false,
        HUDController? hudController = null,
        bool? resetImmediately = null
    )
    {
        (_show, _hide, _locked, _immediately) = (show, hide, locked, immediately);
        (_hudController, ResetImmediately) = (hudController, resetImmediately);
        if ((show | hide | locked) != HUDElementType.None)
            TryActivate();
    }

    /// <summary>Makes the same request again, as a source of its own.</summary>
    public HUDScope(HUDScope scope)
        : this(
            scope._show,
            scope._hide,
            scope._locked,
            scope._immediately,
            scope._hudController,
            scope.ResetImmediately
        ) { }

    public bool IsScopeActive => _id is not null;

    /// <summary>Whether the release skips its animation; when null, it does as the request did.</summary>
    public bool? ResetImmediately { get; set; }

    /// <summary>Applies the request if it is not in force yet, which fails while the scene has no HUD.</summary>
    public bool TryActivate()
    {
        if (!IsScopeActive)
        {
            _hudController = _hudController.OrNull() ?? Stage.Find<HUDController>();
            _id = _hudController?.ApplyState(_show, _hide, _locked, _immediately);
        }
        return IsScopeActive;
    }

    /// <summary>Makes the request outlast <see cref="Dispose"/> by so much game time.</summary>
    public void DelayReset(float seconds) => _delaySeconds = MathF.Max(0f, seconds);

    public void Dispose()
    {
        if (!_hudController.IsAlive() || _id is not { } id)
            return;

        if (_delaySeconds > 0f)
            SceneObject.Create("HUDScope Delayed").Add(new WaitAndDispose(new HUDScope(this), _delaySeconds));
        (_id, _delaySeconds) = (null, 0f);
        _hudController.ResetState(id, ResetImmediately ?? _immediately);
    }

    private sealed class WaitAndDispose(HUDScope scope, float delaySeconds) : Component
    {
        private float _elapsed;

        protected override void OnUpdate()
        {
            _elapsed += Time.Delta;
            if (_elapsed < delaySeconds)
                return;

            scope.Dispose();
            Object.Destroy();
        }
    }
}
