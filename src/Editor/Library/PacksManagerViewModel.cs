using System.Collections.ObjectModel;
using System.Globalization;
using Quorvel.DataBinding.Commands;
using Quorvel.DataBinding.ViewModels;
using Quorvel.Platform;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Library;

/// <summary>
/// The packs manager's state: every pack of the library and the ones opened as panels. Changes stay here until they
/// are saved; closing drops them.
/// </summary>
public sealed class PacksManagerViewModel : NotifyObject
{
    internal readonly LibraryFileHelper fileHelper;

    public PacksManagerViewModel(LibraryFileHelper fileHelper)
    {
        this.fileHelper = fileHelper;
        CreateNewPackCommand = new Command(() => CreateNewPack());
        SelectPackCommand = new Command(pack => SelectPack((PackViewModel)pack!));
        DeletePackCommand = new Command(
            pack => DeletePack((PackViewModel)pack!),
            pack => pack is PackViewModel { Name: not LibraryFileHelper.UnusedPackName }
        );
        SortPackCommand = new Command(pack => SortPack((PackViewModel)pack!));
        ExportPacksCommand = new Command(() => Observe(ExportPacksAsync()));
        MoveLevelCommand = new Command(
            move => MoveLevel((ReorderCommandParameter)move!),
            move =>
                move is ReorderCommandParameter m
                && (!ReferenceEquals(m.Source, m.Destination) || m.OldIndex != m.NewIndex)
        );
        SavePacksCommand = new Command(() => Observe(SavePacksAsync()));
        ClosePopupCommand = new Command(popup => ((ConstructorPopup)popup!).Close(false));

        foreach (var pack in fileHelper.Packs.OrderBy(pack => pack.Name))
        {
            var model = NewPack(pack.Name!);
            foreach (var level in fileHelper.EnumerateLevels(pack.Name!))
            {
                var entry = new LevelViewModel();
                entry.SetData(level);
                model.Levels.Add(entry);
            }
            Packs.Add(model);
        }
    }

    public Command CreateNewPackCommand { get; }
    public Command SelectPackCommand { get; }
    public Command DeletePackCommand { get; }
    public Command SortPackCommand { get; }
    public Command ExportPacksCommand { get; }
    public Command MoveLevelCommand { get; }
    public Command SavePacksCommand { get; }
    public Command ClosePopupCommand { get; }

    public ObservableCollection<PackViewModel> Packs { get; } = [];

    public ObservableCollection<PackViewModel> OpenedPacks { get; } = [];

    /// <summary>Appends a new, unsaved pack with a name that no pack in the list has yet.</summary>
    public PackViewModel CreateNewPack()
    {
        var name = fileHelper.GeneratePackName();
        var number = int.Parse(name.AsSpan(LibraryFileHelper.NewPackName.Length), CultureInfo.InvariantCulture);
        // The library only knows saved packs, so a second new pack before a save would get the first one's name.
        while (Packs.Any(pack => pack.Name == name))
            name = LibraryFileHelper.NewPackName + (++number).ToString(CultureInfo.InvariantCulture);
        var pack = NewPack(name);
        pack.HasUnsavedChanges = true;
        Packs.Add(pack);
        return pack;
    }

    public void SelectPack(PackViewModel pack)
    {
        if (OpenedPacks.Remove(pack))
        {
            pack.IsSelected = false;
            return;
        }
        pack.IsSelected = true;
        OpenedPacks.Add(pack);
    }

    public void DeletePack(PackViewModel pack)
    {
        Packs.Remove(pack);
        OpenedPacks.Remove(pack);
    }

    /// <summary>Orders the pack's levels by name, digits by their value, refilling the entries where they stand.</summary>
    public void SortPack(PackViewModel pack)
    {
        var sorted = pack
            .Levels.Select(level => level.Clone())
            .OrderBy(level => level.Name, AlphanumComparatorFast.Instance)
            .ToList();
        for (var i = 0; i < sorted.Count; i++)
            pack.Levels[i].SetData(sorted[i]);
        pack.HasUnsavedChanges = true;
    }

    public void MoveLevel(ReorderCommandParameter move)
    {
        var source = (PackViewModel)move.Source!;
        var destination = (PackViewModel)move.Destination!;
        var level = source.Levels[move.OldIndex];
        source.Levels.RemoveAt(move.OldIndex);
        if (!ReferenceEquals(source, destination))
            source.HasUnsavedChanges = true;
        destination.Levels.Insert(Math.Clamp(move.NewIndex, 0, destination.Levels.Count), level);
        destination.HasUnsavedChanges = true;
    }

    public Task SavePacksAsync() => fileHelper.SavePacksAsync(Packs);

    /// <summary>Exports the open packs in the order they were opened; with none open, nothing happens.</summary>
    public Task ExportPacksAsync() =>
        OpenedPacks.Count == 0
            ? Task.CompletedTask
            : fileHelper.ExportPacksAsync(OpenedPacks.Select(pack => pack.Name).ToList());

    private PackViewModel NewPack(string name) => new(name, IsNameFree, CreateNewPack);

    // Empty, blank and taken names are refused, also those that show nothing for characters that take no room, and those that cannot be a file of their own. A name that differs
    // from another pack's only in case is taken too, as on a disk that ignores case both packs would share one file, and
    // so is one that differs only in characters that take no room, as it would show the same.
    private bool IsNameFree(PackViewModel pack) =>
        !ConstructorConstants.IsBlank(pack.Name)
        && ConstructorConstants.IsFileName(pack.Name)
        && !Packs.Any(other => !ReferenceEquals(other, pack) && ConstructorConstants.NamesClash(other.Name, pack.Name));

    private static async void Observe(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
