namespace Quorvel.Platform.Audio.Scores;

/// <summary>One stroke of an instrument: times in seconds, the pitch in semitones with middle C at 60.</summary>
internal readonly record struct Note(double Start, double Duration, int Pitch, float Velocity);
