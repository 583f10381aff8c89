/*
 * Shows a text on a card sized to fit it, then removes itself after its hide animation. Create
 * copies a template and shows it; HideAndDestroy begins the end, which a routine completes when
 * the clip is over. Every way out leads to Finish, which runs the caller's callback and destroys
 * the object.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;

namespace Zentor.Story.Speech;

/// <summary>A head's thought bubble: shown once, then hidden and destroyed, never reused.</summary>
public sealed class ThoughtBubble : Component
{
    public const string ShowState = "show";
    public const string HideState = "hide";

    private Action? _onDestroying;
    private bool _destroying;

    public WorldText Text { get; set; } = null!;

    /// <summary>The card behind the text, if any, which is sized to the text and its margin.</summary>
    public SpriteRenderer? Card { get; set; }

    /// <summary>In world units, around the text.</summary>
    public Vector2 Margin { get; set; }

    public SimpleAnimation? Animator { get; set; }

    /// <summary>The sound that a bubble makes as it appears, if any.</summary>
    public string? ShowSound { get; set; }

    public static ThoughtBubble Create(ThoughtBubble template, SceneObject container, string text)
    {
        var bubble = template.Instantiate(container);
        bubble.Object.SetActive(true);
        bubble.Show(text);
        return bubble;
    }

    public void Show(string text)
    {
        // Set before the card is laid out, because the bounds read below are those of this text.
        Text.Text = text;
        if (ShowSound is not null)
            AudioManager.Instance.TryPlayEffect(ShowSound);
        if (Card.OrNull() is { } card)
        {
            var bounds = Text.LocalBounds;
            card.Object.LocalPosition = new Vector3(
                bounds.Center + Text.Object.LocalPosition.XY,
                card.Object.LocalPosition.Z
            );
            // The margin counts on both sides: a text of 4 by 1 with a margin of 0.5 by 0.25 gets
            // a card of 5 by 1.5.
            card.Size = bounds.Size + 2f * Margin;
        }
        if (Animator.OrNull() is { } animator && animator.HasState(ShowState))
            animator.Replay(ShowState);
    }

    public void Hide()
    {
        if (Animator.OrNull() is { } animator && animator.HasState(HideState))
            animator.Replay(HideState);
    }

    public void HideAndDestroy(Action? onDestroying)
    {
        // A second call is ignored together with its callback; the first caller's stays.
        if (_destroying)
            return;
        (_onDestroying, _destroying) = (onDestroying, true);
        Hide();
        if (Animator.OrNull()?.GetState(HideState) is { } hide && IsActiveAndEnabled)
            StartRoutine(DestroyAfter(hide.Length));
        else
            Finish();
    }

    protected override void OnDisable()
    {
        // Disabled midway through hiding, the bubble finishes now instead of waiting for the clip,
        // so the callback still runs.
        if (!_destroying)
            return;
        StopAllRoutines();
        Finish();
    }

    private IEnumerator DestroyAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Finish();
    }

    private void Finish()
    {
        var action = _onDestroying;
        // Cleared before the call, so that coming back here through OnDisable cannot invoke it
        // twice.
        _onDestroying = null;
        action?.Invoke();
        if (!Object.IsDestroyed)
            Object.Destroy();
    }
}
