using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Cells.Marks;

namespace Zentor.Board.Views.Cells.Framed;

/// <summary>A cell view that draws floor, frame and marks all by itself, for open cells and holes alike.</summary>
public abstract class FramedCellView : BaseCellView
{
    private readonly PortalPulse _teleportOut = new(stretch: 2.5f);
    private readonly PortalPulse _teleportIn = new(stretch: 1.8f);

    public CellEffector EvoBombEffector { get; set; } = null!;
    public SceneObject? PortalOutScaleContainer { get; set; }
    public SceneObject? PortalInScaleContainer { get; set; }

    public override void SetBlockerView(M3BaseView view, int sortOrder, Vector3 pos, Vector3 scale) =>
        blockerView = SetupView(view, pos, scale, sortOrder);

    public override void SetTopazView(M3BaseView view) => AdoptTopaz(view);

    public override void ResetSpawner() => ReleaseSpawnerElement();

    public override void SetEvoBombEffectorActive(bool active, bool animate) =>
        EvoBombEffector.SetActive(active, animate);

    public override void ShowTeleportOutAnimation() => _teleportOut.Play(PortalOutScaleContainer);

    public override void ShowTeleportInAnimation() => _teleportIn.Play(PortalInScaleContainer);

    public override void OnDespawned()
    {
        base.OnDespawned();
        _teleportOut.Finish();
        _teleportIn.Finish();
        ReleaseViews();

        // The view may serve a hole next, and holes are never told about marks.
        SetSouvenirExitActive(false);
        ConfigCellStatic(
            showSpawner: false,
            spawner: false,
            spawnerLevel: 0,
            pEnter: false,
            pExit: false,
            showCustomSpawnElement: false
        );
    }
}
