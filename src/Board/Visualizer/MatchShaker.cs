using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Visualizer;

/// <summary>Shakes the board. Shakes neither stack nor restart, so a chain of blasts stays readable.</summary>
public sealed class MatchShaker : CameraShakerBase
{
    private Tween? _shake;

    public SceneObject ShakeTarget { get; set; } = null!;
    public float Duration { get; set; } = 0.5f;
    public float Stregnth { get; set; } = 0.05f;
    public int Vibrato { get; set; } = 10;

    public override void Animate(ShakeReason reason)
    {
        if (_shake is not null)
            return;

        var rest = ShakeTarget.LocalPosition;
        _shake = ShakeTarget.ShakePosition(new Vector2(Stregnth), Duration, Vibrato).OnKill(() => Settle(rest));
    }

    public override void ResetShake() => _shake?.Kill();

    // A shake that is cut short would leave its target off its place for good.
    private void Settle(Vector3 rest)
    {
        _shake = null;
        ShakeTarget.LocalPosition = rest;
    }
}
