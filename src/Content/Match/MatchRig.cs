using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Content.Board;
using Zentor.Content.Board.Visualizer;

namespace Zentor.Content.Match;

/// <summary>All of a board scene but its hosts: the camera, the visible board and the engine.</summary>
public sealed record MatchRig(Camera Camera, BoardRig Board, M3EngineLine Engine)
{
    /// <summary>Adds the rig to a scene that is being built.</summary>
    /// <param name="hosts">
    /// The objects that carry the manager, the match UI and the input port. The sound and configuration ports are the
    /// board's own unless one of these offers them.
    /// </param>
    public static MatchRig AddTo(Scene scene, MatchRule rule, params SceneObject[] hosts)
    {
        var dependencies = AssetLibrary.Require<MatchDependencies>(MatchDependencies.AssetKey);
        var camera = AddCamera(scene);
        var board = BoardRig.Build(dependencies, BoardConfiguration.CreateNamedTemplates());
        scene.Add(board.Root);

        var engine = new M3EngineLine
        {
            dependencies = [.. hosts, board.Root, AddDefaultPorts(scene)],
            MatchDependencies = dependencies,
            M3Camera = camera,
            match3Container = board.Container,
            match3ContainerOffset = board.Offset,
        };
        EngineTuning.Apply(engine, rule, board.Visualizer.rayCellFlyDuration);
        var host = scene.Add("Engine");
        host.Add(new WinCollection { Engine = engine });
        return new MatchRig(camera, board, host.Add(engine));
    }

    private static Camera AddCamera(Scene scene)
    {
        var eye = scene.Add("Match Camera");
        eye.Tag = M3EngineLine.CameraTag;
        eye.LocalPosition = new Vector3(0f, 0f, -10f);
        return eye.Add<Camera>();
    }

    private static SceneObject AddDefaultPorts(Scene scene)
    {
        var ports = scene.Add("Default Ports");
        ports.Add<BasicSoundManager>();
        ports.Add<DummyConfig>();
        return ports;
    }
}
