using Quorvel.Platform.Scenes;

namespace Zentor.Board.Visualizer.Effects.Rays;

/// <summary>The overlay of a cell that a line bonus would sweep, running the way the ray would go.</summary>
public sealed class M3RayEffector : Component
{
    // Shared, so that an overlay that starts later runs in step with those beside it.
    internal static int startFrame;

    private bool edgeLeft;
    private bool edgeRight;
    private bool edgeTop;
    private bool edgeBot;
    private bool mainEffectorIsHor;

    public RayEffectorAxis horBonusEffector { get; set; } = null!;
    public RayEffectorAxis vertBonusEffector { get; set; } = null!;

    public bool leftEffector { get; set; }
    public bool rightEffector { get; set; }
    public bool topEffector { get; set; }
    public bool botEffector { get; set; }

    private bool HasHorizontal => leftEffector || rightEffector;

    private bool HasVertical => topEffector || botEffector;

    private bool ShowsHorizontal => HasHorizontal && (mainEffectorIsHor || !HasVertical);

    private bool ShowsVertical => HasVertical && !ShowsHorizontal;

    public void AddLeftBonusEffector() => leftEffector |= !rightEffector;

    public void AddRightBonusEffector() => rightEffector |= !leftEffector;

    public void AddTopBonusEffector() => topEffector |= !botEffector;

    public void AddBotBonusEffector() => botEffector |= !topEffector;

    public void SetEdgeLeft() => edgeLeft = true;

    public void SetEdgeRight() => edgeRight = true;

    public void SetEdgeTop() => edgeTop = true;

    public void SetEdgeBot() => edgeBot = true;

    public void SetMainEffectorIsHor(bool isHorizontal) => mainEffectorIsHor = isHorizontal;

    public void ShowBonusEffector() => UpdateBonusEffector();

    public void ResetBonusEffector()
    {
        leftEffector = rightEffector = topEffector = botEffector = false;
        edgeLeft = edgeRight = edgeTop = edgeBot = false;
        UpdateBonusEffector();
    }

    /// <summary>Hides the overlay and takes over the other's settings, to be shown later.</summary>
    public void ConfigWithEffector(M3RayEffector other)
    {
        ResetBonusEffector();
        (leftEffector, rightEffector) = (other.leftEffector, other.rightEffector && !other.leftEffector);
        (topEffector, botEffector) = (other.topEffector, other.botEffector && !other.topEffector);
        (edgeLeft, edgeRight, edgeTop, edgeBot) = (other.edgeLeft, other.edgeRight, other.edgeTop, other.edgeBot);
        mainEffectorIsHor = other.mainEffectorIsHor;
    }

    /// <summary>Overlays shown from now on start at the frame that this one has reached.</summary>
    public void MarkCurFrame()
    {
        if (HasHorizontal && mainEffectorIsHor)
            startFrame = horBonusEffector.CurrentFrame;
        else if (HasVertical)
            startFrame = vertBonusEffector.CurrentFrame;
    }

    private void UpdateBonusEffector()
    {
        if (ShowsHorizontal)
            horBonusEffector.Show(rightEffector, edgeLeft, edgeRight, startFrame);
        else
            horBonusEffector.Hide();

        if (ShowsVertical)
            vertBonusEffector.Show(topEffector, edgeBot, edgeTop, startFrame);
        else
            vertBonusEffector.Hide();
    }
}
