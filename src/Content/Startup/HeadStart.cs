using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Content.Navigation;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Popups;

namespace Zentor.Content.Startup;

/// <summary>Uses the time at the play button and in the town to get ready what the first level would stall on.</summary>
internal static class HeadStart
{
    /// <summary>About the size at which a board of eight rows shows its art.</summary>
    private const float BoardScale = 0.8f;

    private const string SampleLevel = "levels/level_001.json";

    /// <summary>
    /// What turns up in the middle of a move, made ahead for the first level and kept only while a level is open. A
    /// level's own obstacles are made behind its transition. The cells and their frame are here too: the board's intro
    /// lays the whole frame in one frame, and a piece whose picture was still being made would be missing from it.
    /// </summary>
    private static readonly string[] Areas =
    [
        "board/marbles",
        "board/bonuses",
        "effects",
        "board/boosters",
        "items",
        "board/cells",
    ];

    private static readonly string[] Popups =
    [
        "start_level",
        LevelGoalsPopup.PopupName,
        WinMessagePopup.PopupName,
        WinPopup.PopupName,
    ];

    public static void Begin()
    {
        // The frame that begins the shaders' rehearsal is a long one on a first launch, and a player who has seen the
        // button has not yet pressed it.
        HeldCollections.Release();
        if (!FrameRenderer.Current.IsLive)
            return;

        FrameRenderer.Current.RehearseShaders();
        Routine.Start(Sprites.PrewarmGradually(Areas.SelectMany(Sprites.In), BoardScale, forNextPlace: true));
        _ = TransitionScene.Prewarm();
        Routine.Start(BuildPopups());
        Routine.Start(BuildBoardConfiguration());
        _ = ReadSampleLevelAsync();
    }

    /// <summary>
    /// The board's catalogues, which nothing before the play button needs: built in a frame after it, so that the first
    /// level does not wait for them behind its transition.
    /// </summary>
    private static IEnumerator BuildBoardConfiguration()
    {
        yield return null;
        AssetLibrary.Require<MatchDependencies>(MatchDependencies.AssetKey);
    }

    /// <summary>
    /// Has a level being entered make again, behind its transition, what the town let go of: the art that turns up in the
    /// middle of a move. The first level keeps what the play button made. A level opened before any town leaves by the
    /// run's first transition, whose pictures it has made once its own are in; otherwise the transition holds them.
    /// </summary>
    public static void EnterLevel()
    {
        Sprites.PrewarmBehindTransition(Areas.SelectMany(Sprites.In), BoardScale);
        if (FrameRenderer.Current.IsLive)
            Routine.Start(PrewarmTransitionOnceWarm());
    }

    private static IEnumerator PrewarmTransitionOnceWarm()
    {
        yield return FrameRenderer.Current.WaitUntilWarm();
        _ = TransitionScene.Prewarm();
    }

    /// <summary>
    /// The first level to be read has the serialiser generate code for the whole format. Nothing waits for this read,
    /// so a file that cannot be read is said here, once, rather than left to the finalizer to report as a fault; its
    /// level says so again if it is played.
    /// </summary>
    internal static async Task ReadSampleLevelAsync()
    {
        try
        {
            new M3Level().Config(
                await Background.Run(() => LevelsUtils.DeserializeLevel(AssetFiles.ReadText(ReadAhead)))
            );
        }
        catch (Exception exception)
        {
            ULog.Warn("{0} cannot be read ahead: {1}", ReadAhead, exception.Message);
        }
    }

    // The copy is thrown away: making it is what studies each component's type.
    private static IEnumerator BuildPopups()
    {
        foreach (var popup in UICatalog.Current.Popups.Popups.FindAll(popup => Popups.Contains(popup.Name)))
        {
            yield return null;
            popup.Popup?.Duplicate();
        }
    }

    /// <summary>
    /// The level read ahead, which a test may change. Kept last in the class: the list of methods compiled ahead at
    /// start names the state machines above by their place in it.
    /// </summary>
    internal static string ReadAhead = SampleLevel;
}
