/*
 * Checks the rules of the packs manager on its view model alone, without any popup. The
 * constructor writes seven levels and two packs to disk, loads them through the fixture's library
 * and builds the manager on top, so each test starts from "a" with four levels, "b" with one and
 * "unused" with the two left over. Tests act through commands or by setting a pack's name, then
 * read names, counts and the unsaved mark back.
 */
using Zentor.Editor.Library;
using Zentor.Editor.Tests.Storage;

namespace Zentor.Editor.Tests.Library;

public sealed class PacksManagerViewModelTests : IDisposable
{
    private readonly LibraryFixture _fixture = new();
    private readonly PacksManagerViewModel _manager;

    public PacksManagerViewModelTests()
    {
        // No pack lists level10 and level2, so they form the "unused" pack; their numbers make
        // sorting by text and by number give different orders.
        foreach (var name in new[] { "a1", "a2", "a3", "a4", "b1", "level10", "level2" })
            _fixture.WriteLevelFile(name);
        _fixture.WritePack("a.level-pack", "a", "a1", "a2", "a3", "a4");
        _fixture.WritePack("b.level-pack", "b", "b1");
        _fixture.Load();
        _manager = new PacksManagerViewModel(_fixture.Library);
    }

    /// <summary>
    /// These look the pack up by its current name on each use, so a test that renames or deletes a
    /// pack must hold it in a local first.
    /// </summary>
    private PackViewModel A => Pack("a");

    private PackViewModel B => Pack("b");

    private PackViewModel Unused => Pack("unused");

    [Fact]
    public void PacksLoadByNameAndShowTheirCountAndUnsavedMark()
    {
        Assert.Equal(["a", "b", "unused"], _manager.Packs.Select(pack => pack.Name));
        Assert.Equal("a (4)", A.DisplayName);

        A.HasUnsavedChanges = true;
        Assert.Equal("a (4)*", A.DisplayName);

        _fixture.Await(_manager.SavePacksAsync());
        Assert.Equal("a (4)", A.DisplayName);
    }

    [Fact]
    public void ALevelDraggedOntoACellOfItsOwnPackTakesThatCellsPlace()
    {
        // Taking a2 out of a1, a2, a3, a4 leaves a1, a3, a4, and putting it back at index 3 makes
        // it the last.
        Move(A, A, 1, 3);

        Assert.Equal(["a1", "a3", "a4", "a2"], Names(A));
        Assert.True(A.HasUnsavedChanges);
    }

    [Fact]
    public void ALevelMovedToAnotherPackMarksBoth()
    {
        // An index equal to the destination's count is allowed and means the place after its last
        // level.
        Move(A, B, 0, B.Levels.Count);

        Assert.Equal(["b1", "a1"], Names(B));
        Assert.Equal(["a2", "a3", "a4"], Names(A));
        Assert.Equal(("a (3)*", "b (2)*"), (A.DisplayName, B.DisplayName));
    }

    [Fact]
    public void AMoveThatEndsWhereItStartedCannotRun()
    {
        Assert.False(Move(A, A, 2, 2));

        Assert.False(A.HasUnsavedChanges);
    }

    /// <summary>
    /// The cases cover a name another pack has, in either case, blanks, path parts, reserved
    /// Windows device names with or without an ending, and names made of or padded with invisible
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("b")]
    [InlineData("B")]
    [InlineData("   ")]
    [InlineData("")]
    [InlineData("harbour/one")]
    [InlineData("..")]
    [InlineData("PRN.level")]
    [InlineData("CON .old")]
    [InlineData("conout$")]
    [InlineData("\u200b\ufeff")]
    [InlineData("\u200bB\u2060")]
    public void ARefusedNameFallsBackToTheLastAcceptedOne(string refused)
    {
        var pack = A;
        // An accepted rename comes first, so the test can tell the last accepted name "c" from the
        // loaded name "a".
        pack.Name = "c";
        pack.Name = refused;

        Assert.Equal("c", pack.Name);
        Assert.Equal("c (4)*", pack.DisplayName);
    }

    [Fact]
    public void RenamingUnusedMakesANewPackOfItsLevels()
    {
        var unused = Unused;
        // The names are copied before the rename, because the rename empties this pack.
        var levels = Names(unused);

        unused.Name = "extra";

        Assert.Equal("unused", unused.Name);
        Assert.Empty(unused.Levels);
        var extra = Pack("extra");
        Assert.Equal(levels, Names(extra));
        Assert.True(extra.HasUnsavedChanges);
    }

    [Fact]
    public void SortingOrdersNamesByTheirNumbersWithoutReplacingTheEntries()
    {
        // The entries are copied before the command runs, and the later comparison goes position
        // by position, so it also needs them to have stood in this order already.
        var entries = Unused.Levels.ToList();

        _manager.SortPackCommand.Execute(Unused);

        Assert.Equal(["level2", "level10"], Names(Unused));
        Assert.Equal(entries, Unused.Levels);
        Assert.True(Unused.HasUnsavedChanges);
    }

    [Fact]
    public void UnusedCannotBeDeletedAndOtherPacksLeaveBothLists()
    {
        var pack = A;
        // Opening the pack first puts it in both lists, so its removal from each can be seen.
        _manager.SelectPackCommand.Execute(pack);
        Assert.False(_manager.DeletePackCommand.CanExecute(Unused));

        _manager.DeletePackCommand.Execute(pack);

        Assert.DoesNotContain(pack, _manager.Packs);
        Assert.Empty(_manager.OpenedPacks);
    }

    [Fact]
    public void SelectingAnOpenPackClosesIt()
    {
        var pack = A;
        _manager.SelectPackCommand.Execute(pack);
        Assert.True(pack.IsSelected);

        _manager.SelectPackCommand.Execute(pack);

        Assert.False(pack.IsSelected);
        Assert.Empty(_manager.OpenedPacks);
    }

    [Fact]
    public void NewPacksGetNamesNoPackInTheListHas()
    {
        var first = _manager.CreateNewPack();
        // The second call has to notice the first new pack, which so far exists only in the list
        // and not on disk.
        var second = _manager.CreateNewPack();

        Assert.Equal(("new_pack_1", "new_pack_2"), (first.Name, second.Name));
        Assert.Equal("new_pack_1 (0)*", first.DisplayName);
        Assert.False(first.IsSelected);
    }

    [Fact]
    public void ExportingWithNoOpenPackDoesNothing()
    {
        _fixture.Await(_manager.ExportPacksAsync());
        Assert.False(Directory.Exists(Zentor.Editor.Storage.ConstructorConstants.ExportDirectory));

        // Only the opened pack is exported, so the levels of "a" must not show up in the
        // directory.
        _manager.SelectPackCommand.Execute(B);
        _fixture.Await(_manager.ExportPacksAsync());
        Assert.Equal(
            ["b1.json"],
            LibraryFixture.FileNames(Path.Combine(Zentor.Editor.Storage.ConstructorConstants.ExportDirectory, "Levels"))
        );
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Single throws when no pack or more than one has the name, so a lookup also checks that names
    /// are unique.
    /// </summary>
    private PackViewModel Pack(string name) => _manager.Packs.Single(pack => pack.Name == name);

    private static List<string> Names(PackViewModel pack) => [.. pack.Levels.Select(level => level.Name)];

    private bool Move(PackViewModel source, PackViewModel destination, int oldIndex, int newIndex)
    {
        var move = new ReorderCommandParameter
        {
            Source = source,
            Destination = destination,
            OldIndex = oldIndex,
            NewIndex = newIndex,
        };
        // The command is asked first, as a bound control would do, and a refusal is returned as
        // false without running it.
        if (!_manager.MoveLevelCommand.CanExecute(move))
            return false;
        _manager.MoveLevelCommand.Execute(move);
        return true;
    }
}
