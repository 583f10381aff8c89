/*
 * Holds one pack's editable state and rebuilds its label after a change of name, levels or unsaved
 * mark. A new name goes from the setter to the injected validator, then either stays, is rolled
 * back or, for the unused pack, moves to a pack made by the injected factory. Editing the levels
 * does not set the unsaved mark; the code that edits them must.
 */
using System.Collections.ObjectModel;
using System.Collections.Specialized;
using Quorvel.DataBinding.ViewModels;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Library;

/// <summary>
/// A pack as the packs manager edits it. A refused name falls back to the last accepted one; renaming "unused" makes a
/// new pack that takes its levels, since "unused" itself always stays.
/// </summary>
public sealed class PackViewModel : NotifyObject
{
    private readonly Func<PackViewModel, bool> validateName;
    private readonly Func<PackViewModel> packFactory;
    private bool isSelected;
    private string displayName = "";
    private string name;
    private string previousName;
    private bool hasUnsavedChanges;
    private ObservableCollection<LevelViewModel> levels = [];

    public PackViewModel(string name, Func<PackViewModel, bool> validateName, Func<PackViewModel> packFactory)
    {
        // Set through the fields, so the starting name is neither validated nor counted as an
        // unsaved change.
        this.name = previousName = name;
        this.validateName = validateName;
        this.packFactory = packFactory;
        levels.CollectionChanged += OnLevelsChanged;
        UpdateDisplayName();
    }

    public bool IsSelected
    {
        get => isSelected;
        set => SetProperty(ref isSelected, value);
    }

    /// <summary>The name, the number of levels in parentheses, and "*" while there are unsaved changes.</summary>
    public string DisplayName
    {
        get => displayName;
        private set => SetProperty(ref displayName, value);
    }

    public string Name
    {
        get => name;
        set
        {
            if (name == value)
                return;
            name = value;
            NotifyPropertyChanged();
            OnNameChanged();
        }
    }

    public bool HasUnsavedChanges
    {
        get => hasUnsavedChanges;
        set
        {
            SetProperty(ref hasUnsavedChanges, value);
            UpdateDisplayName();
        }
    }

    public ObservableCollection<LevelViewModel> Levels
    {
        get => levels;
        set
        {
            if (ReferenceEquals(levels, value))
                return;
            // Without this, the replaced collection would go on refreshing the label and keep a
            // reference to this pack.
            levels.CollectionChanged -= OnLevelsChanged;
            levels = value;
            levels.CollectionChanged += OnLevelsChanged;
            NotifyPropertyChanged();
            UpdateDisplayName();
        }
    }

    private void OnNameChanged()
    {
        if (!validateName(this))
        {
            // Re-enters the setter, which notifies again so that bound views can drop the refused
            // text; with name equal to previousName again, no change is recorded.
            Name = previousName;
            return;
        }
        if (name != previousName)
        {
            if (previousName == LibraryFileHelper.UnusedPackName)
            {
                var typed = name;
                // Must come before the new pack takes the typed name: the manager's validator
                // refuses a name that another pack holds.
                Name = previousName;
                var pack = packFactory();
                pack.Name = typed;
                // Copies the collection but shares the level objects. With 3 levels and "Caves"
                // typed, the new pack ends as "Caves (3)*" and this one counts 0.
                pack.Levels = [.. levels];
                Levels = [];
            }
            else
            {
                previousName = name;
            }
            HasUnsavedChanges = true;
        }
        UpdateDisplayName();
    }

    private void OnLevelsChanged(object? sender, NotifyCollectionChangedEventArgs e) => UpdateDisplayName();

    private void UpdateDisplayName() => DisplayName = $"{name} ({levels.Count}){(hasUnsavedChanges ? "*" : "")}";
}
