using Quorvel.Platform.Scenes;
using Zentor.City.Taps;

namespace Zentor.Story.Speech;

/// <summary>A character's head in a building, which thinks aloud in a bubble and answers a tap.</summary>
public sealed class SpeakingHead : Component, ITapHandler
{
    private ThoughtBubble? _bubble;
    private SpeakingHeadsController? _controller;

    public bool IsShowingBubble { get; private set; }

    /// <summary>Where the bubble hangs; the head itself when missing.</summary>
    public SceneObject? Anchor { get; set; }

    public SpeakingHeadsController? Controller
    {
        get => _controller.OrNull() ?? (_controller = GetInParents<SpeakingHeadsController>());
        set => _controller = value;
    }

    /// <summary>Whether the bubble opens to the left of the head.</summary>
    public bool ShowBubbleOnLeft { get; set; }

    public bool RaycastTarget => true;

    public void ShowBubble(string text, ThoughtBubble right, ThoughtBubble left)
    {
        HideBubble(null, immediately: false);
        var bubble = ThoughtBubble.Create(ShowBubbleOnLeft ? left : right, Anchor.OrNull() ?? Object, text);
        // The bubble keeps the size it was drawn at, however large the head is drawn.
        var scale = Object.WorldScale;
        var local = bubble.Object.LocalScale;
        bubble.Object.LocalScale = new Vector3(local.X / scale.X, local.Y / scale.Y, local.Z / scale.Z);
        (_bubble, IsShowingBubble) = (bubble, true);
    }

    public void HideBubble(Action? onHidden, bool immediately)
    {
        if (_bubble.IsAlive())
        {
            if (immediately)
                _bubble.Object.Destroy();
            else
                _bubble.HideAndDestroy(onHidden);
        }
        (_bubble, IsShowingBubble) = (null, false);
    }

    /// <summary>Handled only when the tap queued a line for this head.</summary>
    public bool OnTap() =>
        Controller.OrNull() is { } controller
        && controller.ShowInteractiveDialogueForCharacter(this)
        && controller.HasQueuedLineFor(this);
}
