using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Popups;

/// <summary>
/// Keeps a popup from taking a tap while it springs up and for a moment after. A popup that opens by itself after a
/// level stands where the player may be tapping for the level popup's Play button: that tap must not watch an advert
/// or start a purchase. Held, the popup's controls look as they will, but neither sink under the pointer nor take it.
/// </summary>
public sealed class TapGuard : Component
{
    private PopupController? _popup;
    private UIGroup? _held;
    private float _shownSeconds;

    /// <summary>How long the popup waits, once it has come in, before it takes a tap (in real time).</summary>
    public float Seconds { get; set; } = 0.35f;

    /// <summary>Whether the popup is in and has stood long enough to take a tap.</summary>
    public bool HasSettled => _popup is { State: PopupState.Shown } && _shownSeconds >= Seconds;

    /// <summary>Whether a tap on a popup must be refused: it has a guard and has not settled yet.</summary>
    public static bool Holds(PopupController popup) => popup.Get<TapGuard>() is { HasSettled: false };

    protected override void OnCreate()
    {
        _popup = Get<PopupController>();
        _held = Get<UIGroup>();
        _held?.Interactable = false;
    }

    protected override void OnUpdate()
    {
        if (_popup is not { State: PopupState.Shown } || HasSettled)
            return;
        _shownSeconds += Time.RealDelta;
        if (HasSettled)
            _held?.Interactable = true;
    }
}
