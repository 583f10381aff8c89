using Quorvel.Platform.Numerics;

namespace Zentor.Board.Views;

/// <summary>Resets and darkens all that a view draws.</summary>
public class M3BaseRenderer
{
    public virtual void Reset() { }

    public virtual void AnimateDarklight(Color color, float duration) { }
}
