using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Palette.Spawners;

/// <summary>One choice of a spawner's icon: a picture, or the words for "pick by content" and "none".</summary>
public sealed class SpawnIconCell : Component
{
    public const string AutoText = "Auto";
    public const string NoneText = "None";

    public Image Icon = null!;
    public Label Text = null!;
    public SceneObject Selection = null!;
    public Button Button = null!;

    public event Action<SpawnIconCell>? Clicked;

    /// <summary>The icon key: -1 none, 0 automatic, above 0 a picture of the icon set.</summary>
    public int Index { get; private set; }

    public void Setup(int index, Sprite? icon)
    {
        Index = index;
        Text.OrNull()?.Object.SetActive(index <= 0);
        Icon.OrNull()?.Object.SetActive(index > 0);
        Text.OrNull()?.Text = index == 0 ? AutoText : NoneText;
        if (icon is not null && Icon.OrNull() is { } image)
            image.Sprite = icon;
    }

    public void SetSelected(bool isSelected) => Selection.OrNull()?.SetActive(isSelected);

    public void OnClick() => Clicked?.Invoke(this);

    protected override void OnEnable() => Button.OrNull()?.Clicked += OnClick;

    protected override void OnDisable() => Button.OrNull()?.Clicked -= OnClick;
}
