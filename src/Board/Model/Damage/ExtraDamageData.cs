namespace Zentor.Board.Model.Damage;

/// <summary>What a hit hands on to the bonus that it sets off.</summary>
public record struct ExtraDamageData
{
    /// <summary>The partner of a combo, or the bonus that is being carried.</summary>
    public M3ElementKind Kind;
    public M3Color Color;
    public bool? IsHorizontal;
    public bool IsMerge;
    public float AdditionalDuration;
    public bool DamagedByHeart;

    /// <summary>Shared by all hits of one action; see <see cref="DamageTracker"/>.</summary>
    public int Token;
    public bool GetElementAfterDamage;
}
