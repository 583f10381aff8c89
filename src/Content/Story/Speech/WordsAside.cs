using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Story.Speech;

namespace Zentor.Content.Story.Speech;

/// <summary>
/// Stands the card of a speaker's words to one side of its tail, where the speaker's anchor asks for it: the tail then
/// points at the speaker from the card's near corner, and the card keeps clear of what stands on the other side, such
/// as the lamp that a keeper lights beside her. The card stays on the screen all the same.
/// </summary>
internal sealed class WordsAside : UIComponent
{
    /// <summary>From the card's edge to the middle of its tail, with the card's rounded corner between them.</summary>
    public const float TailReach = 52f;
    private const float Margin = 16f;

    /// <summary>Marks an anchor whose words stand to its left (-1) or to its right (1).</summary>
    public static void Lean(SceneObject anchor, int side) => anchor.GetOrAdd<Side>().Towards = Math.Sign(side);

    /// <summary>Whether the anchor's words stand to one side of their tail.</summary>
    public static bool Leans(SceneObject? anchor) => anchor?.Get<Side>() is { Towards: not 0 };

    /// <summary>How far the card's middle moves from its tail's, in the card's units, to stand to that side.</summary>
    public static float Offset(int side, float width, float tailAt, float screenWidth)
    {
        if (side == 0)
            return 0f;
        var offset = side * (width / 2f - TailReach);
        // Not past the screen's edge: the card's far edge stops short of it, as the card's middle stops short of it.
        var (least, most) = (Margin + width / 2f - tailAt, screenWidth - Margin - width / 2f - tailAt);
        return least <= most ? Scalar.Clamp(offset, least, most) : offset;
    }

    protected override void OnLateUpdate()
    {
        if (GetInParents<SpeakerBubble>()?.Anchor?.Get<Side>() is not { Towards: not 0 } side)
            return;
        var scale = Canvas.ScaleFactor;
        var tailAt = Object.Parent!.Position.X / scale;
        var offset = Offset(side.Towards, UIRect.Width, tailAt, Screen.Width / scale);
        UIRect.AnchoredPosition = UIRect.AnchoredPosition with { X = offset };
    }

    private sealed class Side : Component
    {
        public int Towards { get; set; }
    }
}
