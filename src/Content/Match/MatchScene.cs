/*
 * Assembles a playable level out of the HUD, the board's rig and the game's own managers. Build
 * goes in order of need: the HUD's hosts go into the rig, the rig's camera and engine go back into
 * the HUD, and the game start then binds engine, HUD and launch options. ChooseFile touches no
 * scene and only sets which level is begun. Both draw on MatchCatalog, whose assets have to be
 * registered beforehand.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Content.Match.Hud;
using Zentor.Content.Match.Pets;
using Zentor.Content.Match.Tutorials;
using Zentor.Content.Startup;
using Zentor.Content.UI;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Presentation;
using Zentor.GameFlow.Startup;

namespace Zentor.Content.Match;

/// <summary>A level as the player meets it: the board's rig under the game's hosts, with the HUD and the scenery.</summary>
public static class MatchScene
{
    public static void Build(Scene scene, LaunchOptions options)
    {
        HeadStart.EnterLevel();
        var hud = new MatchHud(MatchCatalog.Unlocks, PetCatalog.CreateViews());
        hud.UI.Object.Add<HardLevelMusic>();
        scene.Add(hud.Root.Object);

        var hosts = scene.Add("Hosts");
        hosts.Add<ZentorSoundManager>();
        // The engine is handed the host objects rather than their components, so the manager can
        // still join "Hosts" below, once the engine that it refers to exists.
        var rig = MatchRig.AddTo(scene, options.Rule, [hosts, .. hud.Hosts]);
        hud.Connect(scene, rig, Backdrop.AddTo(scene, rig.Camera));
        rig.Camera.Object.Add(new RendererOptimizer { Camera = rig.Camera });

        var start = new MatchGameStart
        {
            Engine = rig.Engine,
            ThemeSelector = UICatalog.Current.Themes,
            UI = hud.UI,
            Seed = options.Seed,
            Rehearsal = options.Rule == MatchRule.Tap ? BlowRehearsal.Once : null,
        };
        hosts.Add(CreateManager(start));
        scene.Add("Game Start").Add(start);

        // The tutorials teach tapping, on the boards of the pack's own levels.
        if (options is { Rule: MatchRule.Tap, LevelFile: null })
            AddTutorials(hud, rig);
    }

    /// <summary>Makes a file outside the pack the level that the scene will play.</summary>
    public static void ChooseFile(string file)
    {
        // The path doubles as the asset's key, and the same string goes to BeginCustomLevel, so
        // the two must stay equal.
        AssetLibrary.Register(file, () => new TextAsset(LevelsUtils.LoadRawFromFile(file)));
        Bootstrap.ProcessPreviousSessionLevelResults(MatchCatalog.PlayController);
        MatchGameStart.BeginCustomLevel(LevelDifficulty.Normal, file);
    }

    /// <summary>
    /// Takes the engine and the helping hand from the start, whose Engine and UI must therefore be
    /// set already.
    /// </summary>
    private static ZentorMatchManager CreateManager(MatchGameStart start) =>
        new()
        {
            GameStart = start,
            Engine = start.Engine,
            UnlockQueue = MatchCatalog.Unlocks,
            PlayController = MatchCatalog.PlayController,
            HelpingHandManager = start.UI.HelpingHandManager,
        };

    private static void AddTutorials(MatchHud hud, MatchRig rig)
    {
        var overlay = BoardTutorialViews.Overlay(rig, hud);
        hud.Root.Add(overlay);
        (rig.Engine.tutorialEngineVisualizer, rig.Engine.tutorialsCollection) = (overlay, MatchCatalog.Tutorials);
    }
}
