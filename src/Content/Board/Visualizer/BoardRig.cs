using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Views;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Visualizer;
using Zentor.Board.Visualizer.Flights;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Board.Visualizer;

/// <summary>The visible half of a board scene: the visualizer with its containers, its pool and its shaker.</summary>
/// <param name="Root">Carries the visualizer and the shaker, so it belongs among the engine's dependencies.</param>
/// <param name="Offset">What the engine scales and places to fit the board into its panel.</param>
/// <param name="Container">What the engine slides when tiers switch, and switches off between levels.</param>
public sealed record BoardRig(
    SceneObject Root,
    SceneObject Offset,
    SceneObject Container,
    DravikMatchVisualizer Visualizer
)
{
    /// <summary>Builds the rig asleep, to be added to a scene before its engine.</summary>
    /// <param name="namedTemplates">What the board asks the pool for by name, rather than through its configuration.</param>
    public static BoardRig Build(MatchDependencies dependencies, IEnumerable<SceneObject> namedTemplates)
    {
        var root = new SceneObject("Board");
        var pool = AddPool(root, namedTemplates);
        root.Add(new BreakupSpares { Pool = pool, Config = dependencies.BoardConfigProvider.Config?.ElementsConfig });

        // The shake has an object of its own, so that it does not fight a refit or a slide.
        var shaken = root.AddChild("Shake");
        root.Add(
            new MatchShaker
            {
                ShakeTarget = shaken,
                Duration = 0.3f,
                Stregnth = 0.09f,
                Vibrato = 24,
            }
        );

        var offset = shaken.AddChild("Offset");
        var board = offset.AddChild("Container");
        // Cells, the frame and the layers in quarters meet along lines a quarter of a cell apart.
        board.Add(new PixelGrid { Step = BoardArt.Cell / 64f });
        var flights = root.AddChild("Flights");
        var visualizer = new DravikMatchVisualizer
        {
            MatchDependencies = dependencies,
            EffectsNames = new M3EffectsNames(),
            Match3Pool = pool,
            match3Container = board,
            cellsContainer = board.AddChild("Cells"),
            conveyorContainer = board.AddChild("Conveyors"),
            connectionLineContainer = board.AddChild("Connection Lines"),
            elementsContainer = board.AddChild("Elements"),
            wallsContainer = board.AddChild("Walls"),
            groupDestroyContainer = board.AddChild("Group Destroys"),
            destroyContainer = board.AddChild("Destroys"),
            effectsContainer = board.AddChild("Effects"),
            fireflyContainer = board.AddChild("Fireflies"),

            // A kite darts off, hangs in its loop and dives.
            KiteDispatcher = AddDispatcher(
                flights,
                "Kites",
                Curve.Linear((0f, 0f), (0.2f, 0.24f), (0.45f, 0.43f), (0.7f, 0.62f), (0.87f, 0.8f), (1f, 1f))
            ),
            GeneratorDispatcher = AddDispatcher(flights, "Generators", Curve.Smooth((0f, 0f), (1f, 1f))),
        };
        VisualizerTuning.Apply(visualizer);
        return new BoardRig(root, offset, board, root.Add(visualizer));
    }

    // Returned views must leave the board's containers, or a reset would never see those empty.
    private static TemplatePool AddPool(SceneObject root, IEnumerable<SceneObject> namedTemplates)
    {
        var home = root.AddChild(Match3Pool.Name);
        return home.Add(
            new TemplatePool
            {
                PoolName = Match3Pool.Name,
                DespawnContainer = home.AddChild("Returned"),
                TemplateSettings = namedTemplates.ToDictionary(template => template, _ => new PoolItemSettings()),
            }
        );
    }

    private static KiteDispatcher AddDispatcher(SceneObject parent, string name, Curve pace)
    {
        var splines = parent.AddChild(name);
        return splines.Add(new KiteDispatcher { Container = splines, Curve = pace });
    }
}
