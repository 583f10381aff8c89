using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;

namespace Zentor.Content.Startup;

/// <summary>Uses the time at the play button and in the town to get ready what the first level would stall on.</summary>
internal static class HeadStart
{
    /// <summary>About the size at which a board of eight rows shows its art.</summary>
    private const float BoardScale = 0.8f;

    /// <summary>What turns up in the middle of a move. A level's own obstacles are made behind its transition.</summary>
    private static readonly string[] Areas = ["board/marbles", "board/bonuses", "effects", "board/boosters", "items"];

    public static void Begin()
    {
        FrameRenderer.Current.RehearseShaders();
        Routine.Start(Sprites.PrewarmGradually(Areas.SelectMany(Sprites.In), BoardScale));
    }
}
