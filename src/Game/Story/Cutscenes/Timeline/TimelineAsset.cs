using Quorvel.Platform.Assets;

namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>An authored cutscene: tracks of clips laid out on one time line, played by a <see cref="CutsceneDirector"/>.</summary>
public sealed class TimelineAsset : Asset
{
    public List<TrackAsset> Tracks { get; } = [];

    /// <summary>Where the last clip ends; a timeline without clips lasts no time.</summary>
    /// <remarks>A playing cutscene asks for it in every frame, so it walks the lists without making garbage.</remarks>
    public double Duration
    {
        get
        {
            var end = 0d;
            foreach (var track in Tracks)
            {
                foreach (var clip in track.Clips)
                    end = Math.Max(end, clip.End);
            }
            return end;
        }
    }

    /// <summary>Adds a track and hands it back, so that a builder can go on to fill it.</summary>
    public T Add<T>(T track)
        where T : TrackAsset
    {
        Tracks.Add(track);
        return track;
    }
}
