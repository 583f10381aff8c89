using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Engine.Hosts;
using Zentor.UI.Match;

namespace Zentor.Content.Match;

/// <summary>The match scene with no game around it: the board alone, on hosts that show and settle nothing.</summary>
public static class LoneBoardScene
{
    private const float MarginPixels = 40f;
    private static readonly Color Sea = Color.Hex(0x3FA9DC);

    /// <summary>Builds the scene with no level open.</summary>
    /// <param name="ports">Hosts that take the place of the scene's own.</param>
    public static MatchRig Build(Scene scene, MatchRule rule, params Component[] ports)
    {
        var canvas = scene.Add("Canvas").Add<Canvas>();
        var input = canvas.Object.AddChild("Input Panel");
        input.Add<HitArea>().UIRect.Stretch();
        input.Add<InputPanel>();

        var hosts = scene.Add("Hosts");
        foreach (var port in ports)
            hosts.Add(port);
        if (hosts.Get<MatchManagerBase>() is null)
            hosts.Add<LoneManager>();
        var ui = hosts.Get<BoardPanelUI>() ?? hosts.Add<BoardPanelUI>();
        ui.Canvas = canvas;
        ui.Panel = canvas.Object.AddChild("Board Panel").Add<UIRect>().Stretch(new Padding(MarginPixels));

        var rig = MatchRig.AddTo(scene, rule, hosts, input);
        hosts.Get<LoneManager>()?.Engine = rig.Engine;
        rig.Camera.Background = Sea;
        return rig;
    }
}
