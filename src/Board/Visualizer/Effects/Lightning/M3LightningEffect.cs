using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer.Effects.Lightning;

/// <summary>A flip-book discharge: four waves that spread from a point amid flickering arcs.</summary>
public sealed class M3LightningEffect : M3FlipBookEffect
{
    private const float LongestMiniWave = 0.3f;
    private const float LongestNormalWave = 0.8f;
    private const float ArcSpacingDegrees = 90f;

    private List<FlipBookAnimator>? allAnims;
    private Tween? showSeq;

    public FlipBookAnimator pointAnimator { get; set; } = null!;
    public FlipBookAnimator waveAAnimator { get; set; } = null!;
    public FlipBookAnimator waveBAnimator { get; set; } = null!;
    public FlipBookAnimator waveCAnimator { get; set; } = null!;
    public FlipBookAnimator waveDAnimator { get; set; } = null!;
    public SceneObject waveContainer { get; set; } = null!;
    public List<FlipBookAnimator> arcsAAnimators { get; set; } = [];

    /// <summary>One for each of <see cref="arcsAAnimators"/>, set half-way to the next.</summary>
    public List<FlipBookAnimator> arcsBAnimators { get; set; } = [];

    /// <summary>How much the waves grow in a second.</summary>
    public float waveScaleStep { get; set; } = 1f;

    /// <summary>How many degrees an arc may stray from its place.</summary>
    public float halfDelta { get; set; } = 15f;

    public float animDuration { get; set; } = 1f;

    // First asked for by the first reset, while the template's parts are all still active.
    protected override IReadOnlyList<FlipBookAnimator> Parts => allAnims ??= GetAllInChildren<FlipBookAnimator>();

    private string WaveName =>
        animDuration switch
        {
            <= LongestMiniWave => "lightning_wave_mini",
            <= LongestNormalWave => "lightning_wave",
            _ => "lightning_wave_big",
        };

    public void SetDuration(float seconds) => animDuration = seconds;

    public override void Show()
    {
        PlayParts(ClipOf);
        ScatterArcs();
        showSeq = waveContainer.TweenScale(1f + animDuration * waveScaleStep, animDuration);
    }

    protected override void ResetEffect()
    {
        base.ResetEffect();
        showSeq?.Kill();
        waveContainer.LocalScale = Vector3.One;
    }

    private string? ClipOf(FlipBookAnimator part)
    {
        var wave = Array.IndexOf([waveAAnimator, waveBAnimator, waveCAnimator, waveDAnimator], part);
        return wave < 0 ? part.DefaultClipName : $"{WaveName}-{(char)('a' + wave)}";
    }

    private void ScatterArcs()
    {
        for (var i = 0; i < arcsAAnimators.Count; i++)
        {
            arcsAAnimators[i].Object.LocalRotation = i * ArcSpacingDegrees + Chance.Range(-halfDelta, halfDelta);
            arcsBAnimators[i].Object.LocalRotation =
                (i + 0.5f) * ArcSpacingDegrees + Chance.Range(-halfDelta, halfDelta);
        }
    }
}
