namespace Quorvel.Platform.Audio.Scores;

/// <summary>What a pattern plays at one moment, counted in steps, before the harmony gives it pitches.</summary>
internal readonly record struct Stroke(double Step, double Steps, string Symbol, float Velocity);
