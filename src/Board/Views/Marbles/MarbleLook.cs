/*
 * Holds the names, timings and left/right or selected/unselected mappings that sprite marbles and
 * flip-book marbles share.
 */
namespace Zentor.Board.Views.Marbles;

/// <summary>What the marbles of both generations have in common.</summary>
internal static class MarbleLook
{
    public const string SleepEmotion = "emotion_z";
    public const string SkewSuffix = "_skew";
    public const float IdleSquashSeconds = 0.9f;
    public const float SettleSeconds = 0.1f;

    /// <summary>
    /// Stretches the width by 2 percent and leaves the height alone.
    /// </summary>
    public static readonly Vector3 IdleSquash = new(1.02f, 1f, 1f);

    public static string Side(bool left) => left ? "-left" : "-right";

    public static ViewState Slide(bool left) => left ? ViewState.SlideLeft : ViewState.SlideRight;

    public static ViewState Selection(bool selected) => selected ? ViewState.IdleToSelect : ViewState.SelectToIdle;
}
