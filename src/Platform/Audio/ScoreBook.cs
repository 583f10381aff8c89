using Quorvel.Platform.Assets;
using Quorvel.Platform.Audio.Scores;
using Quorvel.Platform.Audio.Synthesis;

namespace Quorvel.Platform.Audio;

/// <summary>Turns the score files among the assets into clips, without rendering any of them.</summary>
public sealed class ScoreBook
{
    private const string Extension = ".score";
    private const string Instruments = "sounds/instruments";

    private readonly ScoreReader _reader = new();

    public ScoreBook() => Read(Instruments);

    /// <summary>The clips of one file, such as "sounds/board", in the order written.</summary>
    /// <exception cref="FormatException">The file has a mistake.</exception>
    public IReadOnlyList<AudioClip> Read(string path) => Parse(path, AssetFiles.ReadText(path + Extension));

    internal IReadOnlyList<AudioClip> Parse(string path, string text) =>
        Array.ConvertAll(
            _reader.Read(path + Extension, text),
            score => new AudioClip(
                score.Name,
                (float)score.Length,
                (folder, opening) => Synthesizer.Render(score, folder, opening)
            )
        );
}
