using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;

namespace Zentor.Editor.Library;

/// <summary>One cell of the overlay grid laid over the edited board, with five hit zones and a hover highlight.</summary>
public sealed partial class LevelGridCell : Component
{
    /// <summary>The current left-button stroke has already made its first add request.</summary>
    internal static bool isJustClicked;

    public bool active;
    public bool actionCanBeMaked;
    public int row;
    public int col;
    public UIRect centerRect = null!;
    public UIRect topRect = null!;
    public UIRect bottomRect = null!;
    public UIRect leftRect = null!;
    public UIRect rightRect = null!;
    public Image cellShower = null!;

    /// <summary>The faint square that shows an empty place where a cell can go; none in a bare grid.</summary>
    public Image? placeShower;
    public float targetFade = 0.1f;
    public float fadeTime = 0.2f;
    public LevelGridCellSide prevSide;
    public ILevelGridCellDelegate? cellDelegate;

    public void ShowPlace(bool shown) => placeShower?.Object.SetActive(shown);
}
