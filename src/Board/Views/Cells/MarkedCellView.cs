using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Cells.Marks;

namespace Zentor.Board.Views.Cells;

/// <summary>A checkerboard tile that also shows where souvenirs leave, a gravity of its own, and the reach of a bomb.</summary>
public sealed class MarkedCellView : CheckboardNativeCellView
{
    public SimpleAnimation SouvenirExitAnimator { get; set; } = null!;
    public SceneObject GravityArrow { get; set; } = null!;
    public CellEffector EvoBombEffector { get; set; } = null!;

    public override void SetGravity(M3Direction gravity)
    {
        base.SetGravity(gravity);
        GravityArrow.SetActive(gravity != M3Direction.Down);
    }

    public override void SetSouvenirExitActive(bool active) => SouvenirExit.SetActive(SouvenirExitAnimator, active);

    public override void SetEvoBombEffectorActive(bool active, bool animate) =>
        EvoBombEffector.SetActive(active, animate);

    /// <summary>The element stays upright in a spawner that is turned for the cell's gravity.</summary>
    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder)
    {
        base.SetCustomSpawnerElemView(elView, sortOrder);
        elView.Object.LocalRotation = -GravityContainer?.LocalRotation ?? 0f;
    }
}
