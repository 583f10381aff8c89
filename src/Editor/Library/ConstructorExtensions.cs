using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Library;

/// <summary>The editor's rule tables on element kinds, blocker kinds and palette items.</summary>
public static class ConstructorExtensions
{
    public static string GetSpriteNameForPreview(this M3ElementKind kind) => throw new NotImplementedException();

    public static ConstructorLayers ToConstructorLayer(this PaletteItem item) => throw new NotImplementedException();

    public static bool CanBeStored(this M3ElementKind kind) => throw new NotImplementedException();

    public static bool CanScrollLives(this M3ElementKind kind) => throw new NotImplementedException();

    /// <summary>True for the element blockers that hold a chosen storable element.</summary>
    public static bool CanStoreElement(this M3ElementBlockerKind kind) =>
        kind
            is M3ElementBlockerKind.Chain
                or M3ElementBlockerKind.Ice
                or M3ElementBlockerKind.Vine
                or M3ElementBlockerKind.Jelly;
}
