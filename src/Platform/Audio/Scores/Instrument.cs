namespace Quorvel.Platform.Audio.Scores;

/// <summary>Layers that sound together for each note.</summary>
internal sealed class Instrument
{
    public List<Layer> Layers { get; } = [];

    public double LengthOf(double noteDuration) => Layers.Max(layer => layer.LengthOf(noteDuration));
}
