using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Visualizer.Effects.Rays;

/// <summary>One direction of a <see cref="M3RayEffector"/>: four stretches of ray, each in a shading and a glowing layer.</summary>
public sealed class RayEffectorAxis
{
    private static readonly Vector3 normalScale = Vector3.One;
    private static readonly Vector3 revertScale = new(-1f, 1f, 1f);

    public SceneObject Overlay { get; set; } = null!;

    /// <summary>The layers of each stretch, from the left or bottom end to the right or top one.</summary>
    public FlipBookAnimator[] TrailingEnd { get; set; } = [];
    public FlipBookAnimator[] TrailingMiddle { get; set; } = [];
    public FlipBookAnimator[] LeadingMiddle { get; set; } = [];
    public FlipBookAnimator[] LeadingEnd { get; set; } = [];

    /// <summary>The frame that its glowing layer has reached.</summary>
    public int CurrentFrame => TrailingMiddle[^1].CurrentFrame;

    /// <summary>Forward is rightward or upward; the low edge is the left or bottom one.</summary>
    public void Show(bool forward, bool lowEdge, bool highEdge, int startFrame)
    {
        Overlay.LocalScale = forward ? normalScale : revertScale;
        Overlay.SetActive(true);
        var trailing = (forward ? lowEdge : highEdge) ? "exit" : "normal";
        var leading = (forward ? highEdge : lowEdge) ? "enter" : "normal";
        Play(TrailingMiddle, $"ray_effector_{trailing}-mid-left", startFrame);
        Play(TrailingEnd, $"ray_effector_{trailing}-left", startFrame);
        Play(LeadingMiddle, $"ray_effector_{leading}-mid-right", startFrame);
        Play(LeadingEnd, $"ray_effector_{leading}-right", startFrame);
    }

    public void Hide()
    {
        FlipBookAnimator[] layers = [.. TrailingEnd, .. TrailingMiddle, .. LeadingMiddle, .. LeadingEnd];
        foreach (var layer in layers)
            layer.Stop();
        Overlay.SetActive(false);
    }

    private static void Play(FlipBookAnimator[] layers, string clipName, int startFrame)
    {
        foreach (var layer in layers)
            layer.PlayFromFrame(clipName, startFrame);
    }
}
