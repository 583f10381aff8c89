/*
 * Builds a playable level from a sketch and puts the match HUD over it, so that tests can tap
 * cells and read what the HUD shows. The constructor hands BuildHud and AddBoard to UIGame as
 * callbacks, then starts the level and steps until the player may move. The two callbacks share
 * _hud and _rig, which the public properties read from then on. Screens owns the running game, and
 * disposing this object disposes it.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;
using Zentor.Content.Board;
using Zentor.Content.Board.Kit;
using Zentor.Content.Match;
using Zentor.Content.Match.Hud;
using Zentor.Content.Match.Tutorials;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Goals;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Pets;
using Zentor.GameFlow.Match.Tutorials;
using Zentor.PlayerData.Levels;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Match;

/// <summary>A sketched level under the real HUD, with a manager that settles nothing. Only for isolated runs.</summary>
internal sealed class HudGame : IDisposable
{
    public const int ShuffleUnlockLevel = 11;

    /// <summary>
    /// Both fields are filled by the callbacks passed to UIGame, so UI and Engine can be read only
    /// after Screens has been built.
    /// </summary>
    private MatchHud _hud = null!;
    private MatchRig _rig = null!;

    /// <param name="laterTiers">The boards played after the first, each once the one before it is won.</param>
    public HudGame(Sketch sketch, bool newMeta = true, params Sketch[] laterTiers)
    {
        // AddBoard reads the _hud that BuildHud assigns, so the HUD has to be built before the
        // board is added.
        Screens = new UIGame(BuildHud, newMeta, AddBoard);
        StateManager.Persistent.OnLevelStarted(0, LevelType.MainFlow, LevelDifficulty.Normal);
        UI.ShowMatchWindow(isFromConstructor: false);
        LoneLevel.Start(Engine, sketch.ToLevel(laterTiers), seed: 1).CompleteNow();
        // A tap made before the player's turn would not be a move, so tests get the level only
        // once the engine awaits one.
        Game.StepUntil("the first move", () => Engine.GameState == M3GameState.PlayerTurn);
        Game.Step(2);
    }

    public UIGame Screens { get; }
    public HeadlessGame Game => Screens.Game;
    public ZentorMatchUI UI => _hud.UI;
    public M3EngineLine Engine => _rig.Engine;
    public List<GoalViewController> Goals => UI.InfoPanel.GetAllInChildren<GoalViewController>();

    /// <summary>
    /// Goes from cell to board position to screen point through the rig's camera, so a point taken
    /// before a resize has to be asked for again.
    /// </summary>
    public Vector2 PointOf(int row, int column) =>
        _rig.Camera.WorldToScreen(Engine.GenerateScorePosition(row, column)).XY;

    /// <summary>Puts the board tutorials' overlay over the HUD, as the match scene does.</summary>
    public TutorialEngineVisualizer AddTutorialOverlay()
    {
        var overlay = BoardTutorialViews.Overlay(_rig, _hud);
        _hud.Root.Add(overlay);
        Game.Step();
        return overlay;
    }

    public void Dispose() => Screens.Dispose();

    private UIRoot BuildHud()
    {
        BoardConfiguration.Register();
        MatchCatalog.Register();
        // Shuffle is the one booster given an unlock level here. The level is an index from zero,
        // so 11 is shown to the player as level 12.
        var unlocks = new UnlockQueue
        {
            BoostersUnlock = { [M3BoosterKind.Shuffle] = new() { Level = ShuffleUnlockLevel } },
        };
        _hud = new MatchHud(unlocks, new PetCollectionObject());
        return _hud.Root;
    }

    private void AddBoard(Scene scene)
    {
        var manager = scene.Add("Manager").Add<DummyManager>();
        // The HUD's hosts join the manager in the rig's list, so the rig must be made before
        // Connect can tie the HUD to it.
        _rig = MatchRig.AddTo(scene, MatchRule.Tap, [manager.Object, .. _hud.Hosts]);
        _rig.Camera.Background = Color.Hex(0x3FA9DC);
        _hud.Connect(
            scene,
            _rig,
            scene.Add("Scenery").Add(new SpriteRenderer { SortingLayer = BoardLayers.Backdrop, SortingOrder = -2 })
        );
    }
}
