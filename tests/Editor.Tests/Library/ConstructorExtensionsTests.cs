/*
 * Pins down the rules the editor attaches to element kinds and palette items: preview sprite name,
 * storability, life scrolling and target layer. The rules are extension methods on plain values,
 * so the tests need no running game and share no state. Tables fix single answers, one test fixes
 * the exception and message for a kind without a rule, and a loop over the enum notices a kind
 * that lacks a storage or scroll rule.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Library;

public sealed class ConstructorExtensionsTests
{
    [Theory]
    [InlineData(M3ElementKind.EvoBomb3, "evo_bomb-03")]
    [InlineData(M3ElementKind.EvoBombRandom, "evo_bomb_random")]
    [InlineData(M3ElementKind.Cupcake, "cupcake_64")]
    [InlineData(M3ElementKind.GoldGround, "gold")]
    public void PreviewNamesAreTheTablesOwn(M3ElementKind kind, string name) =>
        Assert.Equal(name, kind.GetSpriteNameForPreview());

    [Fact]
    public void KindsWithoutARuleFailLoudlyByName()
    {
        var migrator = Assert.Throws<NotImplementedException>(() => M3ElementKind.Migrator.GetSpriteNameForPreview());
        // An enum value without a name prints as its number, hence the quoted '4' in the message.
        // Should 4 become a named kind, these two checks need another unused number.
        var unknown = Assert.Throws<NotImplementedException>(() => ((M3ElementKind)4).CanBeStored());
        var scroll = Assert.Throws<NotImplementedException>(() => ((M3ElementKind)4).CanScrollLives());

        Assert.Equal("Not defined sprite name for kind Migrator", migrator.Message);
        Assert.Equal("Not defined can be stored for kind '4'", unknown.Message);
        Assert.Equal("Not defined can scroll lives for kind '4'", scroll.Message);
    }

    [Fact]
    public void EveryNamedKindHasAStorageAndAWheelRule()
    {
        // A missing rule throws, so the bare calls are the check and their results are dropped.
        foreach (var kind in Enum.GetValues<M3ElementKind>())
        {
            _ = kind.CanBeStored();
            _ = kind.CanScrollLives();
        }
        Assert.True(M3ElementKind.Migrator.CanBeStored());
        Assert.False(M3ElementKind.Heart.CanBeStored());
        Assert.True(M3ElementKind.MatchAroundWhole.CanScrollLives());
        Assert.False(M3ElementKind.Marble.CanScrollLives());
    }

    /// <summary>
    /// The blocker kind picks the layer just for Blocker items; the other rows pass kNone.
    /// </summary>
    [Theory]
    [InlineData(PaletteItemKind.Blocker, M3BlockerKind.kElement, ConstructorLayers.Elements)]
    [InlineData(PaletteItemKind.Blocker, M3BlockerKind.kCell, ConstructorLayers.Tiles)]
    [InlineData(PaletteItemKind.Blocker, M3BlockerKind.CellDynamic, ConstructorLayers.Tiles)]
    [InlineData(PaletteItemKind.Topaz, M3BlockerKind.kNone, ConstructorLayers.Tiles)]
    [InlineData(PaletteItemKind.Gravity, M3BlockerKind.kNone, ConstructorLayers.Gravity)]
    [InlineData(PaletteItemKind.Protector, M3BlockerKind.kNone, ConstructorLayers.Protected)]
    [InlineData(PaletteItemKind.Conveyor, M3BlockerKind.kNone, ConstructorLayers.Elements)]
    public void PaletteItemsWorkOnOneLayer(PaletteItemKind kind, M3BlockerKind blocker, ConstructorLayers layer) =>
        Assert.Equal(layer, new PaletteItem { kind = kind, blockerKind = blocker }.ToConstructorLayer());
}
