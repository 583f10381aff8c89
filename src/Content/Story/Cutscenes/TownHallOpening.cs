using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using static Zentor.Content.Story.Cutscenes.TownCutscene;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>The day the town hall's clock strikes again, over the square before it.</summary>
public static class TownHallOpening
{
    public const string Name = "town_hall_opening";

    private const float Length = 6f;

    /// <summary>Builds the cutscene under the stage.</summary>
    public static CutsceneDirector Build(SceneObject stage, ZentorCamera camera, SpeakersController speakers)
    {
        var (cast, timeline, director) = Begin(stage, Name);
        var hall = TownPlots.TownHall.Position;
        var caption = Phrase(Name, "caption", "At noon, the whole town gathered on the square…");
        OpenOn(timeline, director, camera, caption, hall + new Vector2(-3f, -2f), hall, Length - 1f);
        AddCast(timeline, director, cast, Length);
        return director;
    }
}
