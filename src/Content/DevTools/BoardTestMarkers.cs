/*
 * Builds the three markers in code, as sprites under a root with a sorting group and an animator.
 * Tap and Swap return templates whose effect component holds an animator that waits to be played,
 * while Difference returns a bare object that starts pulsing by itself.
 * BoardTestsContent.AddMarkers puts all three into the editor's configuration.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Content.Board.Kit;
using Zentor.DevTools.BoardTests;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.DevTools;

/// <summary>
/// What a replayed test leaves on the board: a ring that spreads from a tapped cell, an arrow that slides along a swap,
/// and a red glow on each cell whose state differs from the recording.
/// </summary>
public static class BoardTestMarkers
{
    /// <summary>
    /// These names are given to the sprites and used again as the clips' targets, so both uses must
    /// stay the same.
    /// </summary>
    private const string Ring = "Ring";
    private const string Arrow = "Arrow";
    private const string Glow = "Glow";
    private const float Seconds = 0.45f;

    private static readonly Color TapColor = Color.Hex(0x4FE3FF);
    private static readonly Color DifferenceColor = Color.Hex(0xFF3B3B);

    public static TestActionEffect Tap() =>
        Template<TestActionEffect>(
            "Tap Marker",
            (effect, root) =>
            {
                root.Add(new SortingGroup { SortingLayer = BoardLayers.Effects, SortingOrder = 50 });
                var ring = root.AddSprite(Ring, Sprites.Get("effects/ring"));
                ring.Color = TapColor;
                // The ring grows for the whole 0.45 seconds but stays opaque for the first half,
                // 0.225, and only then fades out.
                effect.Animator = Animator(
                    root,
                    Clip(TestActionEffect.ActionClip)
                        .Scale(Ring, (0f, 0.35f), (Seconds, 1.15f, Ease.OutQuad))
                        .Alpha(Ring, (0f, 1f), (Seconds * 0.5f, 1f), (Seconds, 0f))
                );
            }
        );

    /// <summary>The arrow is drawn pointing down; each clip turns it along the swap and slides it by one cell.</summary>
    public static TestActionSwapEffect Swap() =>
        Template<TestActionSwapEffect>(
            "Swap Marker",
            (effect, root) =>
            {
                root.Add(new SortingGroup { SortingLayer = BoardLayers.Effects, SortingOrder = 50 });
                root.AddSprite(Arrow, Sprites.Get("effects/arrow"));
                // A quarter turn of 90 degrees brings the downward arrow (0, -1) to (1, 0), which
                // is why "right" pairs the two; the angle and the vector of a clip must agree.
                effect.Animator = Animator(
                    root,
                    Slide("right", 90f, new Vector2(1f, 0f)),
                    Slide("left", -90f, new Vector2(-1f, 0f)),
                    Slide("up", 180f, new Vector2(0f, 1f)),
                    Slide("down", 0f, new Vector2(0f, -1f))
                );
            }
        );

    public static SceneObject Difference()
    {
        var root = new SceneObject("Difference Marker");
        // Order 40 keeps the glow under the tap and swap markers, which sit at 50 on the same
        // layer.
        root.Add(new SortingGroup { SortingLayer = BoardLayers.Effects, SortingOrder = 40 });
        var glow = root.AddSprite(Glow, Sprites.Get("effects/cell-glow"));
        glow.Color = DifferenceColor;
        // The first and last keys are both 0.7, so the loop restarts without a jump.
        var pulse = Clip("pulse").Alpha(Glow, (0f, 0.7f), (0.6f, 0.35f), (1.2f, 0.7f)).Loop();
        var animator = Animator(root, pulse);
        // Set after Animator, which turns it off; this marker has no effect component to start it.
        animator.PlayAutomatically = true;
        return root;
    }

    /// <summary>
    /// The single rotation key holds the angle throughout. The arrow fades over the last 40
    /// percent, from 0.27 to 0.45 seconds.
    /// </summary>
    private static AnimationClip Slide(string name, float degrees, Vector2 way) =>
        Clip(name)
            .Rotation(Arrow, (0f, degrees))
            .Move(Arrow, (0f, 0f, 0f), (Seconds, way.X, way.Y, Ease.OutQuad))
            .Alpha(Arrow, (0f, 1f), (Seconds * 0.6f, 1f), (Seconds, 0f));

    private static SimpleAnimation Animator(SceneObject root, params AnimationClip[] clips)
    {
        var animator = root.Add(new SimpleAnimation { PlayAutomatically = false });
        foreach (var clip in clips)
            animator.States.Add(clip);
        return animator;
    }
}
