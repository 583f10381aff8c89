namespace Zentor.Board.Model.Damage;

/// <summary>A hit that is played later in the turn.</summary>
public class M3DelayedDamage(float delay)
{
    public float delay = delay;
}
