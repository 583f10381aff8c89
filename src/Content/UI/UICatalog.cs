using Quorvel.Platform;
using Zentor.PlayerData.Items;
using Zentor.UI;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Themes;

namespace Zentor.Content.UI;

/// <summary>Every popup, tooltip and dialogue style of the game by name, with the assets that they share.</summary>
public sealed class UICatalog
{
    private bool _isFilled;

    public static UICatalog Current => Runtime.Current.Module<UICatalog>().Filled();

    /// <summary>
    /// The looks of hard levels, without the rest of the catalogue: what leads into a level is made as the loading screen
    /// is built, before its first frame, and filling the catalogue builds the templates of every dialogue and overlay,
    /// which nothing needs before the town is built.
    /// </summary>
    public static ThemeSelector CurrentThemes => Runtime.Current.Module<UICatalog>().Themes;

    public PopupCollection Popups { get; } = new();

    public TooltipCollection Tooltips { get; } = new();

    public DialogCollection Dialogs { get; } = new();

    public ItemsData Items { get; } = ItemIcons.CreateItemsData();

    public ThemeSelector Themes { get; } = LevelThemes.CreateSelector();

    /// <summary>Adds a popup, whose templates are built when it is first opened.</summary>
    /// <param name="newMeta">Its look in the new meta, where that differs.</param>
    public void AddPopup(string name, Func<PopupController> build, Func<PopupController>? newMeta = null)
    {
        if (Popups.Popups.Exists(popup => popup.Name == name))
            throw new ArgumentException($"There are two popups named \"{name}\".", nameof(name));

        Popups.Popups.Add(new PopupObject(name, () => build().Named(name)));
        if (newMeta is not null)
            AddTheme(name, UIUtility.NewMetaTheme, newMeta);
    }

    /// <summary>Gives a popup that has been added another look, which its opener asks for by name.</summary>
    public void AddTheme(string name, string theme, Func<PopupController> build) =>
        Popups.Popups.Single(popup => popup.Name == name).ThemedPopups[theme] = new(() => build().Named(name));

    public void AddTooltip(string style, TooltipController template) =>
        Tooltips.Tooltips.Add(new TooltipObject { StyleName = style, Tooltip = template });

    public void AddDialog(string style, DialogController template) =>
        Dialogs.Styles.Add(new DialogStyleObject { StyleName = style, Prefab = template });

    // Not the constructor's job: the areas' own builders ask for the current catalogue.
    private UICatalog Filled()
    {
        if (_isFilled)
            return this;

        _isFilled = true;
        ItemIcons.DefineInlineSprites();
        foreach (var type in typeof(UICatalog).Assembly.GetTypes())
        {
            if (type.IsClass && type.IsAssignableTo(typeof(IUIArea)))
                ((IUIArea)Activator.CreateInstance(type)!).AddTo(this);
        }
        return this;
    }
}
