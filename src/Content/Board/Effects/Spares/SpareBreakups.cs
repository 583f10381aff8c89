/*
 * Builds templates of destroy views for three bomb levels, a shell, a souvenir and a layered
 * marble. Create passes a name and a builder to View for each of them. A builder receives the root
 * object, hangs its reels under it and returns the view component with those reels in its fields.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;
using Zentor.Content.Board.Effects.Kit;
using static Zentor.Content.Board.Effects.Breakups.FlipBookBreakups;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Spares;

/// <summary>Templates of the destroy views that the shipped configuration does without, ready to be swapped into it.</summary>
public static class SpareBreakups
{
    public static IEnumerable<M3DestroyView> Create() =>
        [
            Bomb<M3EvoBomb2DestroyView>(2),
            Bomb<M3EvoBomb3DestroyView>(3),
            Bomb<M3EvoBomb4DestroyView>(4),
            View("Shell Destroy", Shell),
            View("Souvenir Destroy", Souvenir),
            View("Layered Marble Destroy", Marble),
        ];

    /// <summary>
    /// The level must be given to match the type argument, as nothing ties the two together. It
    /// sets the sizes: level 2 asks for smoke of 1.8 and fire of 2.2, level 4 for 3.6 and 4.4.
    /// </summary>
    private static M3DestroyView Bomb<T>(int level)
        where T : M3EvoBombDestroyView, new() =>
        View(
            $"EvoBomb {level} Destroy",
            root => new T { blowMultAnim = Smoke(root, level * 0.9f), blowAddAnim = Fire(root, level * 1.1f) }
        );

    private static M3DestroyView Shell(SceneObject root)
    {
        // The parts are told apart by index alone, so their order matters and there must be at
        // least four.
        var quarters = Tossed(root, 4, Shapes.Shards, 0.65f, Pink);
        return new M3ShellDestroyView
        {
            topAnim = quarters[0],
            leftAnim = quarters[1],
            botAnim = quarters[2],
            rightAnim = quarters[3],
        };
    }

    private static M3DestroyView Souvenir(SceneObject root)
    {
        // The three lights share a name and differ in where they drift to, (x, y) being the end of
        // the path from the centre. The view knows them by field.
        FlipBookAnimator Bokeh(float x, float y) =>
            root.AddReel("Bokeh", Reels.Swell(Shapes.Spark, 0.6f, 0.6f, new Vector2(x, y)), Sunlight);
        return new M3SouvenirDestroyView
        {
            bodyAnim = root.AddReel(
                "Body",
                Reels.Swell(Shapes.Obstacle("souvenir"), 1.4f, 0.45f, new Vector2(0f, -0.4f)),
                White
            ),
            bokehAAnim = Bokeh(-0.7f, 0.4f),
            bokehBAnim = Bokeh(0.1f, 0.9f),
            bokehCAnim = Bokeh(0.7f, 0.3f),
        };
    }

    /// <summary>
    /// The star's clip is shorter, 0.63 seconds against 0.8, so the splashes are still playing when
    /// it ends.
    /// </summary>
    private static M3DestroyView Marble(SceneObject root) =>
        new M3MarbleDestroyView
        {
            anim0 = root.AddReel("Back", Reels.Swell(Shapes.Get("splash"), 1.7f, 0.8f), White),
            anim1 = root.AddReel("Middle", Reels.Swell(Shapes.Get("splash"), 1.45f, 0.8f), White),
            anim2 = root.AddReel("Front", Reels.Swell(Shapes.Get("star"), 0.7f, 0.63f), White),
        };
}
