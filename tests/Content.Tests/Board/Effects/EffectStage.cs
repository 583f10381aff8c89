/*
 * Gives the effect tests a headless game with an empty board, a camera and a template pool, and
 * does the visualizer's part. Spawn places a template under the board, Start sets it up by its
 * type and shows it, and TakeBack notes it in Finished and returns it to the pool. The effects'
 * static finish events call TakeBack too, so an effect that reports goes back by itself.
 * ShowsAnything judges a captured frame by its background colour. Dispose must run, or the static
 * events keep calling a dead stage.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Tutorials;
using Zentor.Board.Views;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Interface;
using Zentor.Board.Visualizer.Effects.Kites;
using Zentor.Board.Visualizer.Effects.Lightning;
using Zentor.Board.Visualizer.Effects.Pieces;
using Zentor.Board.Visualizer.Effects.Rays;
using Zentor.Board.Visualizer.Effects.Shading;
using Zentor.Content.Board;
using Zentor.Content.Board.Effects;
using Zentor.Content.Board.Effects.Spares;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Tests.Board.Effects;

/// <summary>An empty board with a pool, which places, starts and takes back templates as the visualizer does.</summary>
internal sealed class EffectStage : IDisposable
{
    public const float LightningSeconds = 0.8f;

    private readonly TemplatePool _pool;

    public EffectStage()
    {
        // The property initializers have already run, Game before Board, so a game is up before
        // any asset is loaded. Registering comes first because the configuration is then loaded by
        // its registered name.
        BoardConfiguration.Register();
        Config = AssetLibrary.Load<M3BoardConfig>(BoardConfiguration.Name)!;
        Camera = SceneObject.Create("Camera").Add(new Camera { Background = Color.Hex(0x2C447C) });
        _pool = SceneObject
            .Create(Match3Pool.Name)
            .Add(new TemplatePool { DespawnContainer = SceneObject.Create("Returned") });
        M3Effect.On_M3EffectAnimationFinished += TakeBack;
        M3DestroyView.On_DestroyAnimationFinished += TakeBack;
    }

    public HeadlessGame Game { get; } = new();
    public M3BoardConfig Config { get; }
    public Camera Camera { get; }
    public SceneObject Board { get; } = SceneObject.Create("Board");
    /// <summary>
    /// In the order they were taken back. The stage never empties it, so a test that waits for a
    /// new report has to remove the old ones.
    /// </summary>
    public List<Component> Finished { get; } = [];

    /// <summary>The shipped, the named and the spare ones.</summary>
    public List<Component> Templates() =>
        [
            .. Config.Effects.Effects.Values.Select(entry => entry.EffectView!),
            .. ConfiguredDestroyViews().OfType<Component>().Distinct(),
            .. EffectCatalog
                .CreateNamedTemplates()
                .Select(template => template.Get<M3Effect>() ?? (Component?)template.Get<M3DestroyView>())
                .OfType<Component>(),
            .. SpareEffects.Create().Where(effect => effect is not M3AnimatorEffect),
            .. SpareBreakups.Create(),
        ];

    /// <summary>Those that the visualizer moves or keeps, and takes back itself.</summary>
    public static bool IsDriven(Component template) =>
        template
            is M3BaseRayEffect
                or M3NativeKiteEffect
                or M3KiteEffect
                or M3GeneratorFlyEffect
                or M3MergeEffect
                or M3SwapEffect
                or M3KiteTargetEffect
                or M3BackDarkEffect;

    /// <summary>
    /// Picks the part by the template's exact runtime type, so a template passed as a plain
    /// Component still comes back as its own class, and not as some other part of the same object.
    /// </summary>
    public T Spawn<T>(T template)
        where T : Component =>
        (T)Match3Pool.SpawnUnder(template.Object, Board).Components.First(part => part.GetType() == template.GetType());

    /// <summary>
    /// The cases are tried from the top, so the types with a Show of their own stand ahead of the
    /// general M3Effect. A component that fits none is left as it was spawned.
    /// </summary>
    public void Start(Component spawned)
    {
        switch (spawned)
        {
            case M3DestroyView view:
                view.SetupElement(M3ElementKind.Marble, M3Color.Marble3);
                view.Play();
                break;
            case M3HearthTailView tail:
                tail.Show(M3Direction.Right, 0.25f);
                break;
            case M3BackDarkEffect dark:
                dark.Show(0.5f);
                break;
            case M3Effect effect:
                Prepare(effect);
                effect.Show();
                break;
        }
    }

    /// <summary>
    /// Runs for effects that report and for those a test interrupts, so an entry in Finished does
    /// not by itself prove a report.
    /// </summary>
    public void TakeBack(Component spawned)
    {
        // The signals are process-wide, and other tests have pools of their own.
        if (!spawned.Object.IsWithin(Board))
            return;
        Finished.Add(spawned);
        _pool.Despawn(spawned);
    }

    /// <summary>
    /// One pixel that differs from the camera's background is enough. The text compared is that
    /// background, 0x2C447C, at full opacity, so the two have to be changed together. The frame is
    /// captured at a fifth of its size to keep it cheap to scan.
    /// </summary>
    public bool ShowsAnything()
    {
        using var frame = Game.Capture(0.2f);
        var pixels = frame.Pixels;
        return pixels.Any(pixel => pixel.ToString() != "#ff2c447c");
    }

    public void Dispose()
    {
        // The events are static and would otherwise hold this stage and call it for effects of
        // later tests.
        M3Effect.On_M3EffectAnimationFinished -= TakeBack;
        M3DestroyView.On_DestroyAnimationFinished -= TakeBack;
        Game.Dispose();
    }

    private static void Prepare(M3Effect effect)
    {
        // Each cast gives null for an effect of another type, and that line then does nothing; an
        // effect that fits several lines gets all of them. This runs before Show, so the effect
        // starts with its pictures, target and times in place.
        var (bomb, fox) = (BoardArt.Art("bonuses/bomb_3"), BoardArt.Art("marbles/fox"));
        (effect as M3ComboCommonEffect)?.Init(bomb, BoardArt.Art("bonuses/kite"));
        (effect as M3SpriteChangeEffect)?.ChangeSprite(fox, BoardArt.Art("marbles/frog"));
        (effect as M3GeneratorFlyEffect)?.SetSprite(bomb);
        (effect as M3MergeEffect)?.SetSprite(fox);
        (effect as M3LightningComboEffect)?.SetTintColor(M3Color.Marble3, Color.White);
        (effect as M3BaseRayEffect)?.SetDirection(M3Direction.Right);
        (effect as M3BaseRayEffect)?.SetEmittersActive(true);
        (effect as M3LightningStrike)?.Target = new Vector3(2f, 1.5f, 0f);
        if (effect is M3LightningStrike or M3KiteArrowsTargetEffect)
            effect.EndDelay = 0.5f;
        if (effect is M3LightningStrike or M3BaseLightningEffectView)
            effect.Duration = LightningSeconds;

        // The tutorial's hand is made for the overlay, where a unit is a pixel.
        if (effect.Object.Name.StartsWith(new TierTutorial().ClickAnimation, StringComparison.Ordinal))
            effect.Object.LocalScale = new Vector3(0.01f);
        effect.SetActive(true);
    }

    /// <summary>
    /// Gathers the destroy views of marbles, bonuses and blockers, with those for each number of
    /// lives and the pseudo damage. The result may hold nulls and repeats, which Templates()
    /// filters out.
    /// </summary>
    private IEnumerable<M3DestroyView?> ConfiguredDestroyViews()
    {
        var elements = Config.ElementsConfig;
        var set = elements.BlockerSet;
        // Kept apart because these entries also have views per number of lives, read again below.
        ElementBlockerData[] byLives = [.. set.Blockers.Values, .. set.ElementBlockers.Values];
        ViewTemplates[] entries =
        [
            .. elements.MarbleSet!.Marbles,
            .. elements.BonusSet.Bonuses.Values,
            .. byLives,
            .. set.CellBlockers.Values,
            .. set.CellDynamicBlockers.Values,
        ];
        return
        [
            .. entries.Select(entry => entry.DestroyView),
            .. byLives.SelectMany(entry => entry.DestroyViewPerLives.Values),
            .. set.Blockers.Values.Select(entry => entry.PseudoDamage),
        ];
    }
}
