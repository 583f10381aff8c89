/*
 * Gathers the effect templates from their factories into the library that is searched by name, and
 * into a separate list of templates that are pooled by name. The factories share one set of names.
 * LibraryOf does the keying and also serves the interface's own library.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Content.Board.Effects.Bonuses;
using Zentor.Content.Board.Effects.Breakups;
using Zentor.Content.Board.Effects.Pieces;
using Zentor.Content.Match.Pets;
using Zentor.Content.Match.Tutorials;

namespace Zentor.Content.Board.Effects;

/// <summary>Every effect that the board asks for by name.</summary>
public static class EffectCatalog
{
    private static readonly M3EffectsNames Names = new();

    public static M3EffectLibrary CreateLibrary()
    {
        // These come as bare effects and are wrapped below without a time; the other factories
        // already return entries.
        M3Effect[] untimed =
        [
            .. BlastEffects.Create(Names),
            .. LightningEffects.Create(Names),
            .. KiteEffects.Create(Names),
            .. PieceEffects.Create(Names),
            RayEffects.Ray(Names.Ray),
        ];
        return LibraryOf([
            .. untimed.Select(effect => new M3EffectLibrary.EffectInfo(effect)),
            .. GrowthEffects.Create(Names),
            .. ComboEffects.Create(),
            .. PetCatalog.CreateStrikes(),
            BoardTutorialViews.ClickEffect(),
        ]);
    }

    /// <summary>What is taken from the pool by its name without asking the library, and must be registered there.</summary>
    public static IEnumerable<SceneObject> CreateNamedTemplates()
    {
        // The templates are built as soon as the method is called; only the step from component to
        // scene object waits for the caller to enumerate.
        Component[] templates =
        [
            .. FlipBookBreakups.Create(Names),
            .. KiteEffects.HoneyPotKites(),
            KiteEffects.FlyerShadow(Names.RocketShadow),
            PieceEffects.BombSpark(Names.BombMatchSpawn),
            PieceEffects.Firefly(Names.Firefly),
            new SceneObject(Names.GroupDestroy).Add<M3GroupDestroyView>(),
        ];
        return templates.Select(template => template.Object);
    }

    /// <summary>
    /// The key is the name of the template's root object, so names must differ within one library:
    /// ToDictionary throws on a repeat. Each entry must also have its view set.
    /// </summary>
    internal static M3EffectLibrary LibraryOf(M3EffectLibrary.EffectInfo[] entries) =>
        new() { Effects = entries.ToDictionary(entry => entry.EffectView!.Object.Name) };
}
