/*
 * Pairs a flag with its time and converts implicitly to either.
 */
namespace Zentor.PlayerData.Records;

/// <summary>Whether something has happened, and when.</summary>
public record struct TimeFlag(bool Value, DateTime Time)
{
    public static implicit operator bool(TimeFlag flag) => flag.Value;

    /// <summary>
    /// Gives Time even when Value is false; for a default flag that is DateTime.MinValue.
    /// </summary>
    public static implicit operator DateTime(TimeFlag flag) => flag.Time;

    public override readonly string ToString() => Value ? FormattableString.Invariant($"True @ {Time}") : "False";
}
