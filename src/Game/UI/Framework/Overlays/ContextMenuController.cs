using Quorvel.Platform.Scenes;

namespace Zentor.UI.Framework.Overlays;

/// <summary>A list of choices at a place on the screen.</summary>
public sealed class ContextMenuController : TransientView
{
    public const int NoResult = -1;

    public event Action<ContextMenuVariant, int>? ItemSelected;

    /// <summary>The line inside the menu that is copied for each choice.</summary>
    public ContextMenuItem Template { get; set; } = null!;

    public SceneObject ItemsContainer { get; set; } = null!;

    /// <summary>The index of the chosen line.</summary>
    public int Result { get; private set; } = NoResult;

    public void Init(ContextMenuVariant[] variants)
    {
        foreach (var (index, variant) in variants.Index())
        {
            var item = Template.Instantiate(ItemsContainer);
            item.Object.SetActive(true);
            item.Name.Text = variant.Name;
            item.Icon.Sprite = variant.Sprite;
            item.Button.Clicked += () => Choose(variant, index);
        }
    }

    protected override void OnCreate()
    {
        Template.Object.SetActive(false);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        ItemSelected = null;
        base.OnDestroy();
    }

    private void Choose(ContextMenuVariant variant, int index)
    {
        Result = index;
        ItemSelected?.Invoke(variant, index);
        Close();
    }
}
