using Quorvel.Platform.Assets;

namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>An authored cutscene: tracks of clips laid out on one time line, played by a <see cref="CutsceneDirector"/>.</summary>
public sealed class TimelineAsset : Asset
{
    public List<TrackAsset> Tracks { get; } = [];

    /// <summary>Where the last clip ends; a timeline without clips lasts no time.</summary>
    public double Duration => Tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty(0d).Max();

    /// <summary>Adds a track and hands it back, so that a builder can go on to fill it.</summary>
    public T Add<T>(T track)
        where T : TrackAsset
    {
        Tracks.Add(track);
        return track;
    }
}
