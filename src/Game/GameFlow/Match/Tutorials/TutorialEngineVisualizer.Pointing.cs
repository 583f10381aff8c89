using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Tutorials;

namespace Zentor.GameFlow.Match.Tutorials;

// The lit spots and the tapping hand.
public sealed partial class TutorialEngineVisualizer
{
    // The hand as drawn reaches up to its fingertip from below and to the right, over what lies under a cell. A
    // button's price, count or "Free" is written across its foot, so the hand that taps a button is turned to come
    // down on it from above, from the side of the screen's middle, where the board leaves a gap.
    private const float TurnOntoAButtonFromTheLeft = -155f;
    private const float TurnOntoAButtonFromTheRight = 115f;

    public void HighlightCell(M3Cell cell) =>
        HighlightAt(
            () => TransformVectorToTutorialCanvas(Visualizer.GetCellPosition(cell)),
            TutorialStyle.elementHighlightSprite,
            TutorialStyle.elementHighlightSize
        );

    private void HighlightUIElements(IEnumerable<SceneObject> targets)
    {
        foreach (var target in targets)
            HighlightAt(() => CanvasPositionOf(target), TutorialStyle.uiHighlightSprite, TutorialStyle.uiHighlightSize);
    }

    // A spot keeps where its target is: a window resized during the step moves the board and the interface.
    private void HighlightAt(Func<Vector2> target, Sprite? sprite, Vector2 size)
    {
        var mask = HighlightMaskTemplate.Instantiate(HighlightsContainer.Object);
        (mask.UIRect.AnchoredPosition, mask.UIRect.SizeDelta, mask.Sprite) = (target(), size, sprite);
        _highlightMasks.Add((mask, target));
    }

    protected override void OnLateUpdate()
    {
        foreach (var (mask, target) in _highlightMasks)
            mask.UIRect.AnchoredPosition = target();
        PlaceAgainOnARefittedBoard();
        KeepBubbleOffTheSpots();
    }

    private void RemoveHighlightMasks()
    {
        foreach (var (mask, _) in _highlightMasks)
            mask.Object.Destroy();
        _highlightMasks.Clear();
        HighlightsContainer.Object.SetActive(false);
    }

    private void HintAt(
        string key,
        Func<Vector2> position,
        TierTutorial tutorial,
        float tapSeconds,
        float periodSeconds,
        bool onAButton = false
    )
    {
        RemoveTutorialTweenForKey(key);
        _tutorialTweens[key] = CreateClickSequence(
            position,
            tutorial.ClickAnimation,
            tapSeconds,
            periodSeconds - tapSeconds,
            onAButton
        );
    }

    private Sequence CreateClickSequence(
        Func<Vector2> position,
        string clickAnimation,
        float delayBefore,
        float delayAfter,
        bool onAButton
    ) =>
        new Sequence()
            .AppendInterval(delayBefore)
            .AppendCallback(() => ShowTap(position(), clickAnimation, onAButton))
            .AppendInterval(delayAfter)
            .SetLoops(Tween.Endless);

    private void ShowTap(Vector2 position, string effectName, bool onAButton)
    {
        if (
            string.IsNullOrEmpty(effectName) || Visualizer.CreateEffectNamed(effectName, Vector3.Zero) is not { } effect
        )
            return;

        effect.Object.SetParent(ClickContainer.Object);
        effect.Object.LocalPosition = position.WithZ(0f);
        // The board hands every effect out upright, so only a button's hand needs turning.
        if (onAButton)
            effect.Object.LocalRotation = position.X >= 0f ? TurnOntoAButtonFromTheLeft : TurnOntoAButtonFromTheRight;
        effect.Show();
        _taps.Add(effect);
    }

    /// <summary>Takes away the hands still tapping, so that none lingers over what the step's tap set off.</summary>
    private void RemoveTaps()
    {
        foreach (var tap in _taps)
        {
            if (!tap.IsResetted)
                Visualizer.RemoveEffect(tap);
        }
        _taps.Clear();
    }

    private void RemoveTutorialTweenForKey(string key)
    {
        if (_tutorialTweens.Remove(key, out var tween))
            tween.Kill();
    }

    private void ResetAllTutorialSequences()
    {
        foreach (var tween in _tutorialTweens.Values)
            tween.Kill();
        _tutorialTweens.Clear();
    }

    private Vector2 CanvasPositionOf(SceneObject widget) =>
        ScreenToCanvas(widget.Get<UIRect>()?.WorldRect.Center.WithZ(0f) ?? widget.Position);

    private Vector2 GetElementCanvasPosition(M3Element element) =>
        TransformVectorToTutorialCanvas(Visualizer.GetVisualPosition(element));

    private Vector2 TransformVectorToTutorialCanvas(Vector3 position) => ScreenToCanvas(Camera.WorldToScreen(position));

    // The interface's own world is the screen, so its objects need no camera.
    private Vector2 ScreenToCanvas(Vector3 point) =>
        Vector2.Transform(point.XY, HighlightsContainer.Object.WorldToLocal);
}
