using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.DevTools.BoardTests;

namespace Zentor.Content.DevTools;

/// <summary>
/// Keeps the tests popup off the board while a test replays or a stored state is shown: the sheet shrinks to its state
/// bar in the lower left corner, over the figure beside the board, so that every replayed tap and every marked cell stays
/// in sight. Once the player is idle again the whole sheet with its lists comes back on the right.
/// </summary>
public sealed class TestsPopupPlacement : Component
{
    public UIRect Sheet { get; set; } = null!;

    /// <summary>What only the whole sheet shows: its title, its close button and its lists.</summary>
    public List<SceneObject> WholeOnly { get; set; } = [];

    public Vector2 WholeSize { get; set; }

    /// <summary>The size of the sheet while a test replays.</summary>
    public Vector2 CompactSize { get; set; }

    /// <summary>The size of the sheet while a stored state is shown, with its preview controls.</summary>
    public Vector2 PreviewSize { get; set; }

    [NotCopied]
    public bool IsCompact { get; private set; }

    private bool previewing;

    private TestPlayerController? controller;
    private bool placed;

    protected override void OnUpdate()
    {
        controller ??= Stage.Find<TestPlayerController>(includeInactive: true);
        var state = controller?.Player.State;
        var compact = state is not (null or PlayerState.Waiting or PlayerState.Finished);
        var preview = state == PlayerState.Preview;
        if (placed && compact == IsCompact && preview == previewing)
            return;
        (placed, IsCompact, previewing) = (true, compact, preview);
        if (compact)
            Sheet.Place(Anchor.BottomLeft, new Vector2(12f, 12f), preview ? PreviewSize : CompactSize);
        else
            Sheet.Place(Anchor.Right, new Vector2(-16f, 0f), WholeSize);
        foreach (var part in WholeOnly)
            part.SetActive(!compact);
    }
}
