using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Palette;

/// <summary>One area of the palette: its title, its items and the button that folds it.</summary>
public sealed partial class PaletteItemAreaView : Component
{
    private const float FoldedArrowDegrees = 90f;

    public Label Name = null!;
    public UIRect ObjectsContainer = null!;
    public Button ExpandButton = null!;
    public Image ExpandArrowImage = null!;

    public bool IsExpanded => ObjectsContainer.Object.ActiveSelf;

    /// <summary>Names the area, shows its title and makes one item per template, adding each to the results.</summary>
    public void Setup(string name, IEnumerable<PaletteItem> itemTemplates, List<PaletteItem> resultCollection)
    {
        Object.Name = name + " Area";
        Name.Text = name;
        foreach (var template in itemTemplates)
            resultCollection.Add(template.Instantiate(ObjectsContainer.Object));
    }

    /// <summary>Folds the area's items away, or shows them again; the arrow turns to say which.</summary>
    public void ToggleExpand()
    {
        var expand = !IsExpanded;
        ObjectsContainer.Object.SetActive(expand);
        ExpandArrowImage.Object.LocalRotation = expand ? 0f : FoldedArrowDegrees;
    }

    protected override void OnStart()
    {
        if (ExpandButton is { } button)
            button.Clicked += ToggleExpand;
    }

    protected override void OnDestroy()
    {
        if (ExpandButton is { } button)
            button.Clicked -= ToggleExpand;
    }
}
