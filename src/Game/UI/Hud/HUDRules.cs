using Quorvel.Platform.Scenes;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Hud;

/// <summary>
/// Holds a <see cref="HUDScope"/> while it is enabled. Set the masks before that: they are read only then. On a popup,
/// the elements it shows come to the front only while no popup covers it, so that they never take a click through the
/// shade of a popup opened over it.
/// </summary>
public sealed class HUDRules : Component
{
    private HUDScope? _held;
    private HUDScope? _lifted;
    private PopupController? _popup;

    public HUDElementType Show { get; set; }

    public HUDElementType Hide { get; set; }

    public HUDElementType Lock { get; set; }

    public bool Immediately { get; set; }

    protected override void OnEnable()
    {
        // Within one request, showing outdoes hiding and locking outdoes showing; two requests keep that.
        _held = new HUDScope(hide: Hide & ~Show, locked: Lock, immediately: Immediately);
        _popup = Get<PopupController>();
        _popup?.CoveredChanged += FollowCover;
        FollowCover();
    }

    protected override void OnDisable()
    {
        _popup?.CoveredChanged -= FollowCover;
        _popup = null;
        _lifted?.Dispose();
        _held?.Dispose();
        (_lifted, _held) = (null, null);
    }

    private void FollowCover()
    {
        if (_popup is { IsCovered: true })
        {
            _lifted?.Dispose();
            _lifted = null;
        }
        else
        {
            _lifted ??= new HUDScope(show: Show & ~Lock, immediately: Immediately);
        }
    }
}
