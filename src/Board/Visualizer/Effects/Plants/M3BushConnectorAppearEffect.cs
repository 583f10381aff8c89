using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Visualizer.Effects.Plants;

/// <summary>The foliage that grows between a new bush and the one above it or to its left.</summary>
public sealed class M3BushConnectorAppearEffect : M3FlipBookEffect
{
    public const string topAnimName = "bush_connector_appear_top";
    public const string leftAnimName = "bush_connector_appear_left";

    public FlipBookAnimator connector { get; set; } = null!;

    public override float Duration
    {
        get => GetMainAnimDuration();
        set => throw new NotSupportedException($"{this} lasts as long as its clip.");
    }

    protected override IReadOnlyList<FlipBookAnimator> Parts => [connector];

    public float GetMainAnimDuration() => connector.GetClip(topAnimName)!.Length;

    public void Show(bool isLeft) => PlayParts(_ => isLeft ? leftAnimName : topAnimName);
}
