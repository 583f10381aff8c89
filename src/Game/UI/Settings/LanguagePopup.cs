/*
 * Lists the locales as toggles of which only the active one is on. Init notes the active locale
 * and builds the entries; a tap then goes through OnSelected, which switches and saves the
 * language and sets all toggles again. The field _selectedItem decides which toggle is on, not the
 * toggles themselves.
 */
using Quorvel.Locales;
using Quorvel.Locales.Data;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Settings;

/// <summary>The list of languages. A choice takes effect at once, and leaves the list open.</summary>
public sealed class LanguagePopup : PopupController
{
    private readonly List<LabeledToggle> _items = [];
    private string? _selectedItem;

    public SceneObject ItemsContainer { get; set; } = null!;

    public LabeledToggle ItemTemplate { get; set; } = null!;

    /// <summary>Ignores a name that no locale has.</summary>
    public static void SetLanguage(string localeName)
    {
        if (!Localization.Instance.Data.HasLocaleDataWithName(localeName))
            return;
        Localization.Instance.SetLocale(localeName);
        // Stored in the profile as well, and saved at once.
        ProfileManager.Instance.ActiveProfile.Language = localeName;
        ProfileManager.Instance.Save();
    }

    public override void Init(PopupArgs? args)
    {
        // Read before Populate, which ends by marking this entry. With no active locale it is null
        // and no toggle is on.
        _selectedItem = Localization.Instance.ActiveLocale?.Data.Name;
        Populate(Localization.Instance.Data.Locales);
    }

    public void Populate(IEnumerable<LocaleData> locales)
    {
        // Lets Populate be called again without doubling the entries.
        Clear();
        foreach (var locale in locales)
        {
            var item = ItemTemplate.Instantiate(ItemsContainer);
            (item.ItemName, item.DisplayName) = (locale.Name, $"lang_name/{locale.Name}".Localize());
            item.Selected += OnSelected;
            _items.Add(item);
        }
        Refresh();
    }

    public void Refresh() => _items.ForEach(item => item.IsSelected = item.ItemName == _selectedItem);

    public void Clear()
    {
        foreach (var item in _items)
        {
            item.Selected -= OnSelected;
            item.Object.Destroy();
        }
        _items.Clear();
    }

    private void OnSelected(LabeledToggle item, bool isOn)
    {
        if (isOn)
            SetLanguage(_selectedItem = item.ItemName);
        // Also runs when a toggle goes off: tapping the selected language leaves _selectedItem
        // unchanged, so its toggle is turned on again.
        Refresh();
    }
}
