namespace Quorvel.Platform.Audio.Scores;

/// <summary>The raw material of an instrument's layer.</summary>
internal enum Wave
{
    Sine,
    Saw,
    Square,
    Noise,
    String,
}
