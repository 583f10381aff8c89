/*
 * Checks where the editor's task lists, spawn lists and sprites come from: custom assets in the
 * loaded configuration, or else the defaults held by the resources object. The constructor
 * registers a configuration and steps the game until it is loaded; the tests then change that same
 * object and read the answers through the resources. Pickers are replaced as a whole, whereas
 * sprites fall back one by one. The base class at the end supplies the running game.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Library;

public sealed class ConstructorResourcesTests : GameTestBase
{
    private readonly ConstructorConfig _config = new();
    private readonly ConstructorResources _resources = new()
    {
        DefaultTaskPicker = new()
        {
            MarbleTasks = [M3Color.Marble1, M3Color.Marble2],
            OtherTasks = [M3TaskKind.Ground],
        },
        DefaultSpawnPicker = new()
        {
            Elements = [M3SpawnKind.Marble2],
            Blockers = [M3SpawnKind.Box1],
            Limits = [],
        },
        DefaultSprites = new()
        {
            Spawns = { [M3SpawnKind.Box1] = Picture("box"), [M3SpawnKind.Marble2] = Picture("m2") },
        },
        DefaultStorableElements = new() { Collection = [new PaletteItem()] },
    };

    public ConstructorResourcesTests()
    {
        AssetLibrary.Register(ConstructorConfig.AssetKey, () => _config);
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        // Loading needs frames to pass, and the tests rely on a loaded configuration, so the
        // constructor waits here.
        Game.StepUntil("the configuration loads", () => loading.IsDone);
    }

    [Fact]
    public void WithoutCustomAssetsTheDefaultsAnswer()
    {
        // Marble colours come first, each paired with PseudoMarble; the other tasks follow with no
        // colour.
        Assert.Equal(
            [
                (M3TaskKind.PseudoMarble, M3Color.Marble1),
                (M3TaskKind.PseudoMarble, M3Color.Marble2),
                (M3TaskKind.Ground, M3Color.None),
            ],
            _resources.EnumerateTasks()
        );
        Assert.Equal([M3SpawnKind.Marble2], _resources.EnumerateSpawnElements());
        Assert.Equal([M3SpawnKind.Box1], _resources.EnumerateSpawnBlockers());
        Assert.Same(_resources.DefaultStorableElements.Collection, _resources.GetStorableElements());
    }

    [Fact]
    public void ACustomPickerReplacesTheDefaultWhole()
    {
        // Asked for before the custom picker is set, yet it yields Coin below: the source is
        // chosen when the sequence is read, not when it is requested.
        var spawns = _resources.EnumerateSpawnElements();
        // An empty marble list doesn't bring the default marbles back, and the repeated Box is
        // kept twice.
        _config.CustomTaskPicker = new() { MarbleTasks = [], OtherTasks = [M3TaskKind.Box, M3TaskKind.Box] };
        _config.CustomSpawnPicker = new() { Elements = [M3SpawnKind.Coin] };

        Assert.Equal([(M3TaskKind.Box, M3Color.None), (M3TaskKind.Box, M3Color.None)], _resources.EnumerateTasks());
        Assert.Equal([M3SpawnKind.Coin], spawns);
        // The custom picker names no blockers, and the default Box1 must not fill in for them.
        Assert.Empty(_resources.EnumerateSpawnBlockers());
    }

    [Fact]
    public void CustomSpritesComeFirstAndTheDefaultsFillTheirGaps()
    {
        var custom = Picture("custom box");
        _config.CustomSprites = new() { Spawns = { [M3SpawnKind.Box1] = custom } };

        // The three lookups cover the order: custom sprite, then default sprite, then null when
        // neither collection has the kind.
        Assert.Same(custom, _resources.GetSprite(M3SpawnKind.Box1));
        Assert.Equal("m2", _resources.GetSprite(M3SpawnKind.Marble2)!.Name);
        Assert.Null(_resources.GetSprite(M3SpawnKind.Coin));
    }

    [Fact]
    public void MarbleGoalsShowTheirColoursMarble()
    {
        var red = Picture("red");
        var ground = Picture("ground");
        var sprites = new SpriteCollection
        {
            Marbles = { [M3Color.Marble3] = red },
            Tasks = { [M3TaskKind.Ground] = ground },
        };

        Assert.Same(red, sprites.GetSprite(M3TaskKind.MarbleTwo, M3Color.Marble3));
        Assert.Same(red, sprites.GetSprite(M3TaskKind.PseudoMarble, M3Color.Marble3));
        // A colour is passed here too, but a goal that isn't a marble goal is looked up by its
        // kind alone.
        Assert.Same(ground, sprites.GetSprite(M3TaskKind.Ground, M3Color.Marble3));
        Assert.Null(sprites.GetSprite(M3TaskKind.Box, M3Color.None));
    }

    private static Sprite Picture(string name) =>
        Sprite.FromSvg(name, "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'/>");
}

/// <summary>A running game for tests that need one but no data of their own.</summary>
public abstract class GameTestBase : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no game is shared between them. C# runs
    /// the field initialisers of a derived class before this one, so they can't count on the game;
    /// constructor bodies can.
    /// </summary>
    protected HeadlessGame Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
