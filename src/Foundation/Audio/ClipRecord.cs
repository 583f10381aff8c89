namespace Quorvel.Audio;

/// <summary>One play of an effect: when it began in real time, how long it counts, and the child slot it occupies.</summary>
internal readonly record struct ClipRecord(float AddedTime, float Duration, int SourceIndex);
