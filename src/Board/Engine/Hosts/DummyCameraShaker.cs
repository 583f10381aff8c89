namespace Zentor.Board.Engine.Hosts;

/// <summary>A shaker that keeps the camera still.</summary>
public class DummyCameraShaker : CameraShakerBase
{
    public override void Animate(ShakeReason reason) { }

    public override void ResetShake() { }
}
