using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;

namespace Zentor.Editor.Palette;

/// <summary>
/// One clickable tool of the editor: a palette entry, a goal or spawn picker entry, a goal slot, or the cursor that
/// follows the pointer as a copy of the selected tool. The board edit operations read the cursor item's fields.
/// </summary>
public sealed partial class PaletteItem : Component
{
    public PaletteItemKind kind = PaletteItemKind.kNone;
    public bool usePaletteLevel = true;
    public bool lockLevel;
    public int fixedLevel = 1;
    public bool isDestroyableWall;
    public int timerValue;
    public int evoBombLevel = 2;
    public int spawnerLevel;
    public int topazLevel = 1;
    public bool springIsHor;
    public bool isEmptyFireworks;
    public int minTimerValue = 1;
    public int maxTimerValue = 1;
    public int timerStep = 1;
    public int maxLives = 1;
    public Sprite? firstLife;
    public Sprite? secondLife;
    public Sprite? thirdLife;
    public Sprite? forthLife;
    public Sprite? fifthLife;
    public Sprite? sixthLife;
    public Sprite? seventhLife;
    public Sprite? eighthLife;
    public Sprite? ninthLife;
    public Sprite[] evoBombSprites = [];
    public Sprite[] topazSprites = [];
    public Sprite[] spawnerSprites = [];
    public Sprite[] springSprites = [];
    public ColorSpriteDictionary ColorSprites = [];
    public M3ElementKind elemKind = M3ElementKind.None;
    public M3Color elemColor = M3Color.None;
    public M3BlockerKind blockerKind = M3BlockerKind.kNone;
    public M3CellBlockerKind cellBlockerKind = M3CellBlockerKind.None;
    public M3ElementBlockerKind elemBlockerKind = M3ElementBlockerKind.kNone;
    public M3CellDynamicBlockerKind cellDynamicBlockerKind = M3CellDynamicBlockerKind.None;
    public M3TopazKind topazKind = M3TopazKind.None;
    public SceneObject selectionBackground = null!;
    public Image displayedImage = null!;
    public Image icedElemImage = null!;
    public Label TextLabel = null!;
    public InputField? ColorWeightInputField;
    public SceneObject? OffSign;
    public Color OffColor = new(92f / 255f, 92f / 255f, 92f / 255f, 1f);
    public int curLevel = 1;
    public ProtectionKind currentProtectionKind = ProtectionKind.NoPlace;
    public ProtectionSet protectionSet = null!;
    public int protectorLevel;

    /// <summary>The highest protection step: the named protection kinds but None and NoPlace.</summary>
    public int protectionLength = Enum.GetValues<ProtectionKind>().Length - 2;

    public M3ModifierKind ModifierKind = M3ModifierKind.None;
    public int modifierLevel;
    public Sprite[] groupSprites = [];
    public M3Direction currentPortalDirection = M3Direction.None;
    public M3Direction[] portalDirections = [];
    public int portalLevel;
    public IPaletteItemDelegate? itemDelegate;
    public int ColorWeight = 100;
    public M3TaskKind TaskKind;
    public M3SpawnKind SpawnKind;
    public bool IsBlockerSpawn;
    public int StorableIndex;
    public int BlockerIndex;
    public PaletteItem? StorableItem;

    public void ConfigWith(PaletteItem item) => throw new NotImplementedException();

    public void ChangeLevelTo(int lvl) => throw new NotImplementedException();

    public void OnLevelChange() => throw new NotImplementedException();

    public void TriggerLevelChanged() => throw new NotImplementedException();

    public void ChangeTimerTo(int value) => throw new NotImplementedException();

    public void ChangeEvoBombTo(int value) => throw new NotImplementedException();

    public void ChangeSpawnerTo(int value) => throw new NotImplementedException();

    public void ChangeTopazTo(int value) => throw new NotImplementedException();

    public void ChangePortalDirectionTo(int value) => throw new NotImplementedException();

    public void OnTimerChange(bool inc) => throw new NotImplementedException();

    public void OnEvoBombChange(bool inc) => throw new NotImplementedException();

    public void OnTopazChange(bool inc) => throw new NotImplementedException();

    public void OnPortalDirectionChange(bool inc) => throw new NotImplementedException();

    public void OnProtectorChange(bool inc) => throw new NotImplementedException();

    public void OnModifierChange(bool inc) => throw new NotImplementedException();

    public void ChangeSpringTo(bool isHor) => throw new NotImplementedException();

    public void OnSpringChange() => throw new NotImplementedException();

    public bool HasRotation() => throw new NotImplementedException();

    public Sprite GetRotatedSprite() => throw new NotImplementedException();

    public void ChangeColorTo(M3Color m3Color, Color color) => throw new NotImplementedException();

    public void SetColorWeight(int colorWeight) => throw new NotImplementedException();

    public void SetColorWeightVisible(bool isVisible) => throw new NotImplementedException();

    public void OnWeightChanged(string text) => throw new NotImplementedException();

    public void OnIcedElemChange(int index, Sprite sprite) => throw new NotImplementedException();

    public void OnBlockerScrolled(int newIndex, PaletteItem? storable) => throw new NotImplementedException();

    public void SetSelected(bool sel) => throw new NotImplementedException();

    public void OnSelect() => throw new NotImplementedException();

    public void OnItemLeftClicked() => throw new NotImplementedException();
}
