/*
 * Passes pointer events on the board to one subscribed handler, each labelled with its input type.
 * While no handler is subscribed, the events are dropped.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.UI;
using Zentor.Board.Engine.Hosts;

namespace Zentor.UI.Match;

/// <summary>An invisible rectangle over the board that hands the pointer to the engine.</summary>
public sealed class InputPanel
    : MatchInputBase,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    private InputHandler? inputHandler;

    private HitArea panel => field ??= Object.Require<HitArea>();

    /// <summary>
    /// Replaces an earlier handler instead of adding to it, so one event is never delivered twice.
    /// </summary>
    public override void Subscribe(InputHandler handler) => inputHandler = handler;

    public override void Unsubscribe() => inputHandler = null;

    /// <summary>
    /// Only switches hit testing; the handler stays subscribed, so switching back on needs no new
    /// Subscribe.
    /// </summary>
    public override void SetActive(bool state) => panel.IsHitTarget = state;

    public void OnPointerDown(PointerEvent pointer) => inputHandler?.Invoke(InputType.TouchStart, pointer);

    public void OnDrag(PointerEvent pointer) => inputHandler?.Invoke(InputType.TouchMove, pointer);

    public void OnPointerUp(PointerEvent pointer) => inputHandler?.Invoke(InputType.TouchEnd, pointer);

    public void OnPointerClick(PointerEvent pointer) => inputHandler?.Invoke(InputType.Click, pointer);
}
