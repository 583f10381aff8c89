using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;

namespace Zentor.Board.Visualizer.Effects.Interface;

/// <summary>A hand that fades in, traces a path and fades out.</summary>
public sealed class M3FingerEffect : M3AnimatorEffect
{
    private const float FadeSeconds = 0.5f;

    private List<Vector3> _positions = [];
    private float _duration;

    public UIGroup group { get; set; } = null!;

    public void Setup(List<Vector3> positions, float duration) => (_positions, _duration) = (positions, duration);

    public override void Show()
    {
        base.Show();
        group.TweenAlpha(1f, FadeSeconds);
        animationsCount = 0;
        Object.TweenPath(_positions, _duration, PathShape.Linear).OnComplete(Hide);
    }

    protected override void OnDespawned()
    {
        // A path left running would drag the next user's hand along.
        Object.KillTweens();
        group.KillTweens();
        base.OnDespawned();
    }

    private void Hide() => group.TweenAlpha(0f, FadeSeconds).OnComplete(CheckAnimationsFinished);
}
