using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette.Spawners;

/// <summary>One row of a spawner's predefined list: what it drops, the blocker around it and how many.</summary>
public class SpawnItemCell : Component
{
    public ConstructorResources resources = null!;
    public Button Button = null!;
    public Button DeleteButton = null!;
    public Image Image = null!;
    public Image BlockerImage = null!;
    public InputField InputField = null!;

    public event Action<SpawnItemCell>? Clicked;

    public event Action<SpawnItemCell>? Deleted;

    public SpawnItem SpawnItem { get; private set; } = new();

    public void Setup(SpawnItem spawnItem, ConstructorResources resources)
    {
        (SpawnItem, this.resources) = (spawnItem, resources);
        InputField.OrNull()?.SetTextWithoutNotify(SpawnerSettings.FormatText(spawnItem.Limit));
        SetSpawnKind(spawnItem.Kind);
        SetSpawnBlockerKind(spawnItem.BlockerKind);
    }

    public virtual void SetSpawnKind(M3SpawnKind spawnKind)
    {
        SpawnItem.Kind = spawnKind;
        Show(Image, spawnKind);
    }

    public void SetSpawnBlockerKind(M3SpawnKind spawnKind)
    {
        SpawnItem.BlockerKind = spawnKind;
        Show(BlockerImage, spawnKind);
    }

    /// <summary>The end of editing of the number: a limit of -1 (unlimited) or more.</summary>
    public virtual void OnTextInputEnd(string text) =>
        SpawnItem.Limit = SpawnerSettings.ParseInputField(InputField, SpawnItem.Limit);

    public void OnCellClick() => Clicked?.Invoke(this);

    public void OnDeleted() => Deleted?.Invoke(this);

    protected override void OnEnable()
    {
        Button.OrNull()?.Clicked += OnCellClick;
        DeleteButton.OrNull()?.Clicked += OnDeleted;
        InputField.OrNull()?.EditEnded += OnTextInputEnd;
    }

    protected override void OnDisable()
    {
        Button.OrNull()?.Clicked -= OnCellClick;
        DeleteButton.OrNull()?.Clicked -= OnDeleted;
        InputField.OrNull()?.EditEnded -= OnTextInputEnd;
    }

    /// <summary>Shows a kind in the row's main picture, as <see cref="SetSpawnKind"/> does.</summary>
    protected void ShowKind(M3SpawnKind kind) => Show(Image, kind);

    // Nothing and "empty" show no picture; a kind without one leaves the picture as it was.
    private void Show(Image image, M3SpawnKind kind)
    {
        if (image.OrNull() is not { } shown)
            return;
        if (kind is M3SpawnKind.None or M3SpawnKind.Empty)
        {
            shown.Enabled = false;
            return;
        }
        if (resources.OrNull()?.GetSprite(kind) is not { } sprite)
            return;
        shown.Sprite = sprite;
        shown.Enabled = true;
    }
}
