/*
 * Takes elements through portals by swapping their views and placing both halves on mainFlow.
 * CreateTeleportOutTween and HandleTeleportedElement act on the old view; the latter unregisters
 * it and keeps it in m_teleportedM3ElementViews until its removal time. AnimateTeleportIn acts on
 * whichever view is registered when it is called, so the new view has to be registered between the
 * two. ShowTurnedEffect serves the effects at both ends.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer;

// Portals: an element leaves its old view at the entry and comes out of the exit in a new one.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>Frees the element for a new view, and takes the old one away when it has gone in.</summary>
    public void HandleTeleportedElement(M3Element element, float teleportOutDelay, M3Cell fromCell)
    {
        if (GetElementView(element) is not { } copy)
            return;

        // Lookup by element must stop finding the old view, or the way out of the portal would
        // move the view that is still going in.
        Unregister(copy);
        // An element can pass a second portal before its first copy is gone, so an existing list
        // is kept and the copy joins it.
        m_teleportedM3ElementViews.TryAdd(element, []);
        var copies = m_teleportedM3ElementViews[element];
        copies.Add(copy);
        mainFlow.InsertCallback(
            teleportOutDelay,
            () =>
            {
                m_cellViews[fromCell].ShowTeleportOutAnimation();
                RemoveM3ViewTransform(copy);
                copies.Remove(copy);
                // With two copies waiting, the first callback leaves one in the list and the entry
                // stays; the second empties it and drops the entry.
                if (copies.Count == 0)
                    m_teleportedM3ElementViews.Remove(element);
            }
        );
    }

    /// <summary>
    /// The view is found now and held by the returned action, so ask before HandleTeleportedElement
    /// unregisters it; the action may then run later. Null means there is no view.
    /// </summary>
    public Action? CreateTeleportOutTween(M3Element element, float duration) =>
        GetElementView(element) is { } view ? () => view.AnimateTeleportOut(duration) : null;

    public void AnimateTeleportOut(int row, int col, M3Direction gravity, float delay) =>
        ShowTeleportOutEffect(GenerateM3Position(row, col), delay, gravity);

    /// <summary>Brings the element out of a portal. It shows only for the last part of its step into the cell.</summary>
    public bool AnimateTeleportIn(
        M3Element element,
        M3Cell toCell,
        M3Direction direction,
        float duration,
        float delay,
        out float endTime
    )
    {
        endTime = 0f;
        if (GetElementView(element) is not { } view)
            return false;

        var mouthOffset = direction.Rotate(new Vector3(0f, TeleportInAddPos, 0f));
        view.Object.LocalPosition = CenterOf(element.Position - direction.ToPosition()) + mouthOffset;

        // The share of the step spent out of sight. With an offset of 0.9 in a cell 1 high, a step
        // of 0.2 seconds at delay 1 starts at 1.18, moves for 0.02 and ends at 1.2.
        var hiddenShare = MathF.Abs(mouthOffset.Y) / _geometry.CellSize.Y;
        var startTime = delay + hiddenShare * duration;
        var moveTime = (1f - hiddenShare) * duration;
        // Read now, because the model may have moved on by the time the tween starts.
        var lives = element.lives;
        var move = view
            .Object.TweenLocalPosition(CenterOf(element), moveTime)
            .SetEase(Ease.Linear)
            .OnStart(() =>
            {
                view.UpdateElemLives(lives, true);
                m_cellViews[toCell].ShowTeleportInAnimation();
                view.Show(true);
                view.SetSortOrder(SortOrderOf(element));
                view.AnimateTeleportIn(moveTime);
            });

        ShowTeleportInEffect(CenterOf(element), startTime, direction);
        mainFlow.Insert(startTime, move);
        endTime = startTime + moveTime;
        return true;
    }

    private void ShowTeleportInEffect(Vector3 position, float delay, M3Direction gravity) =>
        ShowTurnedEffect(EffectsNames.TeleportIn, position, delay, gravity);

    private void ShowTeleportOutEffect(Vector3 position, float delay, M3Direction gravity) =>
        ShowTurnedEffect(EffectsNames.TeleportOut, position, delay, gravity);

    private void ShowTurnedEffect(string name, Vector3 position, float delay, M3Direction gravity)
    {
        var effect = CreateEffectNamed(name, position);
        // Without an effect the assignment is skipped, and ShowEffect is handed the null.
        effect?.Object.LocalRotation = gravity.Rotate(0f);
        ShowEffect(effect, delayed: true, delay);
    }
}
