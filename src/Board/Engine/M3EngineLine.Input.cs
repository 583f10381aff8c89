using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Tweens;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Engine;

// Routing the pointer to the match rule, holding back early moves, and answering touches that are no move.
public sealed partial class M3EngineLine
{
    private const float DelayedTurnSeconds = 0.1f;
    private const int FramesBetweenSelectedMarbles = 8;

    public void ProcessInput(InputType type, PointerEvent data) => matchStrategy.ProcessInput(type, data);

    public void ChangeInputPanelState(bool state) => matchInput.SetActive(state);

    public M3Cell? GetTouchedCellSimple(Vector2 screenPoint) => GetCellAt(ScreenToGrid(screenPoint));

    public M3Element? GetTouchedElementSimple(Vector2 screenPoint) => GetElementAt(ScreenToGrid(screenPoint), false);

    public bool TurnMustBeDelayed() => gameState != M3GameState.PlayerTurn;

    /// <summary>Makes a move now or, when the last one is still playing, as soon as the player's turn begins.</summary>
    public void DoDelayedTurnActionIfNeeded(Action callback)
    {
        if (TurnMustBeDelayed())
            DelayedTurnAction(callback);
        else
            callback();
    }

    /// <summary>Keeps an action for just after the next player's turn begins. No other move can start meanwhile.</summary>
    public void DelayedTurnAction(Action callback)
    {
        nextTurnDelayedTween?.Kill();
        nextTurnDelayedTween = Tween
            .Delayed(DelayedTurnSeconds, () => RunDelayedTurnAction(callback))
            .UseRealTime()
            .Pause();
    }

    public static bool ElementHaveInteractiveAction(M3Element elem) =>
        (elem.blocker is not null && !IsElementBlockerSelectable(elem.blocker))
        || elem.kind
            is M3ElementKind.Souvenir
                or M3ElementKind.BigSouvenir
                or M3ElementKind.Box
                or M3ElementKind.Granite
                or M3ElementKind.Ground
                or M3ElementKind.Bush
                or M3ElementKind.ImmortalBush
                or M3ElementKind.Fireworks
                or M3ElementKind.IceCube
                or M3ElementKind.GoldGround
                or M3ElementKind.HoneyPot
                or M3ElementKind.Heart
                or M3ElementKind.HeartPair
                or M3ElementKind.StaticGranite
                or M3ElementKind.JellyCube
                or M3ElementKind.ColorizedBlocker
                or M3ElementKind.BlockerWithTask
                or M3ElementKind.Clouds
                or M3ElementKind.SnowGenerator;

    /// <summary>Lets an obstacle react to a touch with its own sound and animation.</summary>
    public void DoElementInteractiveAction(M3Element elem)
    {
        if (selectedElements.Count > 0 || nextTurnDelayedTween is not null || !ElementHaveInteractiveAction(elem))
            return;

        PlayElementInteractiveActionSound(elem);
        visualizer.AnimateInteractiveAction(elem, ref lastInteractedElement);
    }

    /// <summary>Shows that tapping the element does nothing.</summary>
    public void PingElement(M3Element element) =>
        visualizer.AnimateElementNoAction(
            element.kind.IsMulticellFillerKind() ? FindRootOfMulticellElement(element) ?? element : element
        );

    /// <summary>Shows every marble but the coins as selected, one after another.</summary>
    public void SelectAllMarbles()
    {
        var marbles = PiecesOf<M3Element>(M3ElementKind.Marble).Where(marble => marble.color != M3Color.Coin).ToList();
        marbles.Shuffle();

        selectingMarblesSeq?.Kill();
        selectingMarblesSeq = new Sequence();
        foreach (var (index, marble) in marbles.Index())
            selectingMarblesSeq.InsertCallback(
                index * FramesBetweenSelectedMarbles * Time.Delta,
                () => visualizer.AnimateElementSelected(marble)
            );
    }

    private Position ScreenToGrid(Vector2 screenPoint) =>
        visualizer.TransformPointToGrid(M3Camera.ScreenToWorld(screenPoint));

    private void RunDelayedTurnAction(Action callback)
    {
        nextTurnDelayedTween = null;
        // A level-start boost may have taken the turn away again during the wait.
        DoDelayedTurnActionIfNeeded(callback);
    }

    private void PlayElementInteractiveActionSound(M3Element elem)
    {
        if (elem.blocker is { } blocker)
            soundManager.PlayElementBlockerInteractionSound(blocker.elemBlockerKind);
        else
            soundManager.PlayElementInteractionSound(elem.kind);
    }
}
