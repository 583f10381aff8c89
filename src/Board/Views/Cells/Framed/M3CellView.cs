/*
 * Shows the body, spawner, portals and souvenir arrows of a cell whose pieces all exist from the
 * start and are only switched on or off. Setup stores whether decals are allowed, which the
 * drawing of the borders reads later, so it has to run before UpdateVisual. ConfigCellStatic sets
 * every mark from its arguments, and the base class calls it with everything off on despawn.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Zentor.Board.Views.Cells.Marks;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Views.Cells.Framed;

/// <summary>A cell drawn from named frames: open cells draw the board's outer frame, and holes the frame within it.</summary>
public sealed partial class M3CellView : FramedCellView
{
    private const string DefaltSpawnerSpriteName = "spawner";
    private const string CustomSpawnerEmptySpriteName = "custom_spawner_empty";

    private bool decalsEnabled = true;

    public SceneObject cellBodyGO { get; set; } = null!;
    public FlipBookSprite spawnerSprite { get; set; } = null!;
    public FlipBookSprite customSpawnerSprite { get; set; } = null!;
    public WorldText SpawnerLevelText { get; set; } = null!;
    public SceneObject portalEnter { get; set; } = null!;
    public SceneObject portalExit { get; set; } = null!;
    public SouvenirArrow firstSouvenirExit { get; set; } = null!;
    public SouvenirArrow secondSouvenirExit { get; set; } = null!;

    /// <summary>
    /// A missing config or elements section leaves decals on.
    /// </summary>
    public override void Setup(M3BoardConfig config, M3Cell cell) =>
        decalsEnabled = config?.ElementsConfig?.EnabledCellDecals ?? true;

    /// <summary>
    /// A blocker hides the body only if the caller passes false for emptyBlocker; null, the
    /// default, leaves the body visible. A topaz hides it in every case.
    /// </summary>
    public override void UpdateCellBody(bool? emptyBlocker = null, bool? emptyDynamicBlocker = null) =>
        cellBodyGO.SetActive((blockerView is null || emptyBlocker != false) && topazView is null);

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder) =>
        ShowSpawnerElement(elView, sortOrder);

    public override void ConfigCellStatic(
        bool showSpawner,
        bool spawner,
        int spawnerLevel,
        bool pEnter,
        bool pExit,
        bool showCustomSpawnElement
    )
    {
        var isShown = showSpawner && spawner;
        var hasLevel = spawnerLevel != 0;
        // Level 3 with a custom element shows customSpawnerSprite. Level 3 without one shows
        // spawnerSprite with the empty custom frame and the text "3". Level 0 without one shows
        // the default frame and no text.
        var isCustom = hasLevel && showCustomSpawnElement;
        spawnerSprite.SetShown(isShown && !isCustom);
        customSpawnerSprite.SetShown(isShown && isCustom);
        SpawnerLevelText.Text = hasLevel ? $"{spawnerLevel}" : "";
        if (isShown && !showCustomSpawnElement)
            spawnerSprite.SetFrame(hasLevel ? CustomSpawnerEmptySpriteName : DefaltSpawnerSpriteName);

        portalEnter.SetActive(pEnter);
        portalExit.SetActive(pExit);
    }

    public override void SetSouvenirExitActive(bool active)
    {
        firstSouvenirExit.SetActive(active);
        // The second arrow gets a start time of one fade, so that the two do not run in step.
        secondSouvenirExit.SetActive(active, startSeconds: SouvenirArrow.FadeSeconds);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        // A view from the pool may still carry the scale of its last use.
        Object.LocalScale = Vector3.One;
    }
}
