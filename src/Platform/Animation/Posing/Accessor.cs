namespace Quorvel.Platform.Animation.Posing;

/// <summary>Reads and writes one property of one object.</summary>
internal sealed record Accessor<T>(Func<T> Get, Action<T> Set);
