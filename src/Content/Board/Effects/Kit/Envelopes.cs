/*
 * Holds the curves that Bursts gives to its layers, as pairs of life fraction and factor. A layer
 * needs a size or an opacity that ends near zero, or it vanishes at once when its life ends.
 */
using Quorvel.Platform.Numerics;

namespace Zentor.Content.Board.Effects.Kit;

/// <summary>How the size or opacity of a particle runs from its birth (0) to its death (1).</summary>
internal static class Envelopes
{
    public static readonly Curve Solid = Curve.Constant(1f);
    public static readonly Curve FadeOut = Curve.Linear((0f, 1f), (0.5f, 1f), (1f, 0f));
    public static readonly Curve FadeIn = Curve.Linear((0f, 0f), (0.4f, 1f), (1f, 1f));
    public static readonly Curve Breath = Curve.Smooth((0f, 0f), (0.3f, 1f), (1f, 0f));
    /// <summary>
    /// Peaks at 0.35 of the life, so a flash of 0.14 seconds is widest after about 0.05.
    /// </summary>
    public static readonly Curve Pop = Curve.Linear((0f, 0.45f), (0.15f, 0.9f), (0.35f, 1f), (0.7f, 0.75f), (1f, 0f));
    public static readonly Curve Expand = Curve.Linear(
        (0f, 0.2f),
        (0.15f, 0.55f),
        (0.35f, 0.8f),
        (0.6f, 0.93f),
        (1f, 1f)
    );
    public static readonly Curve Contract = Curve.Linear((0f, 1f), (0.4f, 0.85f), (0.75f, 0.5f), (1f, 0.1f));
    public static readonly Curve Dwindle = Curve.Linear((0f, 0.7f), (0.1f, 1f), (0.72f, 0.9f), (1f, 0f));
    /// <summary>
    /// Overshoots to 1.15 before it settles at 1, which suits a size rather than an opacity.
    /// </summary>
    public static readonly Curve Spring = Curve.Smooth((0f, 0.05f), (0.55f, 1.15f), (0.85f, 1f), (1f, 1f));
}
