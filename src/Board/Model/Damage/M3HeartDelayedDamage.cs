namespace Zentor.Board.Model.Damage;

/// <summary>A hit on one half of a heart.</summary>
public sealed class M3HeartDelayedDamage(float delay, bool isHead) : M3DelayedDamage(delay)
{
    public bool isHead = isHead;
}
