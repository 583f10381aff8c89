using System.Diagnostics.CodeAnalysis;

namespace Zentor.Board.Model.Spawning;

/// <summary>
/// Bounds on how many of one kind are on the board and are spawned in all. Limits go by base kind: that of an element
/// with one life and no colour.
/// </summary>
public sealed class SpawnLimit
{
    public const int Unbounded = -1;

    public SpawnLimit() { }

    public SpawnLimit(SpawnLimitModel model) =>
        (Kind, FieldMin, FieldMax, Limit) = (model.Kind, model.Min, model.Max, model.Limit);

    public M3SpawnKind Kind { get; set; } = M3SpawnKind.None;
    public int FieldMin { get; set; }
    public int FieldMax { get; set; } = Unbounded;
    public int Limit { get; set; } = Unbounded;

    /// <summary>How many are on the board now.</summary>
    public int FieldCurrent { get; set; }

    /// <summary>How many have been spawned in this tier.</summary>
    public int Count { get; set; }

    private bool IsUsedUp => Limit != Unbounded && Count >= Limit;

    public static bool TryGetSpawnLimit(
        IReadOnlyDictionary<M3SpawnKind, SpawnLimit> limits,
        M3Element element,
        [NotNullWhen(true)] out SpawnLimit? limit
    )
    {
        element.Modifiers.TryGetValue(M3ModifierKind.ColorChanger, out var modifier);
        return limits.TryGetValue(BaseKind(element.kind, modifier), out limit);
    }

    public static bool TryGetSpawnLimit(
        IReadOnlyDictionary<M3SpawnKind, SpawnLimit> limits,
        M3SpawnKind kind,
        [NotNullWhen(true)] out SpawnLimit? limit
    ) => limits.TryGetValue(kind == M3SpawnKind.ColorChanger ? kind : BaseKind(kind.ToElementKind()), out limit);

    public static bool TryGetSpawnLimit(
        IReadOnlyDictionary<M3SpawnKind, SpawnLimit> limits,
        M3ElementKind kind,
        [NotNullWhen(true)] out SpawnLimit? limit
    ) => limits.TryGetValue(BaseKind(kind), out limit);

    public bool MustSpawn() => !IsUsedUp && FieldCurrent < FieldMin;

    public bool MustIgnore() => IsUsedUp || (FieldMax != Unbounded && FieldCurrent >= FieldMax);

    public bool IsValid() =>
        Kind != M3SpawnKind.None && Limit != 0 && FieldMax != 0 && (FieldMax == Unbounded || FieldMax >= FieldMin);

    public SpawnLimit Clone() => (SpawnLimit)MemberwiseClone();

    public SpawnLimitModel ToModel() =>
        new()
        {
            Kind = Kind,
            Min = FieldMin,
            Max = FieldMax,
            Limit = Limit,
        };

    private static M3SpawnKind BaseKind(M3ElementKind kind, M3Modifier? modifier = null) =>
        kind.ToSpawnKind(1, M3Color.None, modifier);
}
