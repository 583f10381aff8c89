/*
 * Builds the effect templates shown when mist, clouds, vines and bushes reach a new cell, along
 * with falling leaves and dust. Create is the entry point: it takes the names from its caller and
 * gives the four spreading obstacles GrowSeconds as their time, while the bush connector, leaf and
 * dust get none. Mist and vine share Growth, and the others have a builder each that makes the
 * moving parts and hands them to an effect component or animator. The pictures deliberately
 * outlast GrowSeconds, so the timing constants must be changed together.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Plants;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using Zentor.GameFlow.Match.BoardViews;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Pieces;

/// <summary>Obstacles that spread to a new cell, and what a tap shakes out of them.</summary>
internal static class GrowthEffects
{
    /// <summary>When the obstacle's own view takes over.</summary>
    private const float GrowSeconds = 0.43f;

    /// <summary>The growing picture stays a moment longer, so that no frame shows neither.</summary>
    private const float PictureSeconds = GrowSeconds + 0.05f;

    /// <summary>A cloud's own view fades in, so its picture stays until that is opaque.</summary>
    private const float CloudSeconds = GrowSeconds + 0.4f;

    public static IEnumerable<M3EffectLibrary.EffectInfo> Create(M3EffectsNames names) =>
        [
            Growth(names.MistAppear, "board/layers/mist_full", Puffs(6, 0.6f, 0.85f, Lilac, White)),
            new(DriftingCloud(names.CloudsAppear), GrowSeconds),
            Growth(names.VineAppear, "board/blockers/vine", Leaves(5)),
            new(Bush(names.BushAppear), GrowSeconds),
            new(BushConnector(names.BushConnectorAppear)),
            new(FallingLeaves(names.Leaf)),
            new(Dust(names.Dust)),
        ];

    /// <summary>
    /// The longest leaf lives for GrowSeconds (0.43), which is shorter than the 0.48 of
    /// PictureSeconds. That lets Bush pass leaves as extras of a reel, whose extras must be over
    /// before its clip is.
    /// </summary>
    private static ParticleEmitter Leaves(int count) =>
        Flutter(Shapes.Only("leaf"), count, 0.38f, 1f, Foliage).With(leaves => leaves.Lifetime = (0.35f, GrowSeconds));

    /// <summary>
    /// Two times are in play: the sprouting picture runs for PictureSeconds, while the effect is
    /// registered with the shorter GrowSeconds. The overlap of 0.05 seconds is about three frames
    /// at 60 a second.
    /// </summary>
    private static M3EffectLibrary.EffectInfo Growth(string name, string picture, ParticleEmitter flurry) =>
        new(Effect(name, flurry, Sprout(Sprites.Get(picture), PictureSeconds)), GrowSeconds);

    /// <summary>A new cloud swells as it drifts out of the one that it grew from.</summary>
    private static M3CottonAppearEffectView DriftingCloud(string name)
    {
        // The stage has to exist before the cloud is added to it, because the clips find the cloud
        // by its path below StagePath.
        var effect = Effect<M3CottonAppearEffectView>(name, Puffs(6, 0.55f, 0.9f, White));
        effect.Stage().AddSprite("Cloud", Sprites.Get("board/obstacles/cloud"), order: -1);
        // One state is made for each direction, named ShowClip, a hyphen and the direction, so a
        // new member of M3Direction gets its clip without a change here.
        effect.Animator!.States.AddRange(Enum.GetValues<M3Direction>().Select(Drift));
        return effect;

        static EditorState Drift(M3Direction heading)
        {
            const string cloud = StagePath + "/Cloud";
            // The cloud starts one cell back against its heading and ends at zero, its own cell.
            // Heading right, for instance, it moves from x = -Cell to 0; with None it swells on
            // the spot.
            var from = heading == M3Direction.None ? Vector3.Zero : heading.ToVector3() * -BoardArt.Cell;
            return Clip($"{ShowClip}-{heading}")
                .Active(StagePath, (0f, true))
                .Move(cloud, (0f, from.X, from.Y), (GrowSeconds, 0f, 0f, Ease.OutQuad))
                .Scale(cloud, (0f, 0.3f), (GrowSeconds, 1f, Ease.OutBack))
                .Lasting(CloudSeconds);
        }
    }

    private static M3BushAppearEffect Bush(string name)
    {
        var root = Root(name);
        // All three reels last PictureSeconds, so shadow, splash and bush end together. The offset
        // of -0.51 is worked into the shadow's frames through their pivots, and the part itself
        // stays at the root.
        return root.Add(
            new M3BushAppearEffect
            {
                shadowAnim = root.AddReel(
                    "Shadow",
                    Reels.Grow(Sprites.Get("board/marbles/shadow"), PictureSeconds, new Vector2(0f, -0.51f)),
                    White
                ),
                backAnim = root.AddReel(
                    "Back",
                    Reels.Swell(Shapes.Get("splash"), 1.6f, PictureSeconds),
                    Lime,
                    Leaves(6)
                ),
                frontAnim = root.AddReel("Front", Reels.Grow(Shapes.Obstacle("bush"), PictureSeconds), White),
            }
        );
    }

    private static M3BushConnectorAppearEffect BushConnector(string name)
    {
        const float Seconds = 0.25f;
        var root = Root(name);
        // One step down in the sorting order draws the connector behind whatever shares the order
        // it would otherwise have.
        root.Require<SortingGroup>().SortingOrder--;
        // Both directions live in one book, and the clip names come from the effect class because
        // it picks between them. Each link grows around a point half a cell from the centre, to
        // the left or above, and the upper one uses the picture named for the bottom. At 0.25
        // seconds a clip has 15 frames.
        var book = new FlipBook()
            .Clip(
                M3BushConnectorAppearEffect.leftAnimName,
                Reels.Fps,
                Reels.Grow(Shapes.Obstacle("bush_link-left"), Seconds, new Vector2(-BoardArt.HalfCell, 0f))
            )
            .Clip(
                M3BushConnectorAppearEffect.topAnimName,
                Reels.Fps,
                Reels.Grow(Shapes.Obstacle("bush_link-bottom"), Seconds, new Vector2(0f, BoardArt.HalfCell))
            );
        var connector = root.AddReel("Connector", book, White);
        // AddReel sets the default clip to "play", which this book does not have, so one of its
        // own two names must replace it.
        connector.DefaultClipName = M3BushConnectorAppearEffect.topAnimName;
        return root.Add(new M3BushConnectorAppearEffect { connector = connector });
    }

    private static M3LeafEffect FallingLeaves(string name)
    {
        var root = Root(name);
        // The throw is worked out once, as 36 frames, and both leaves play the same array. The
        // flip and the tilt below are what make the second one differ.
        var fall = Reels.Toss(Shapes.Get("leaf"), 0.52f, 35f, 0.6f);
        var effect = root.Add(
            new M3LeafEffect
            {
                leaf1Anim = root.AddReel("Right", fall, Lime),
                leaf2Anim = root.AddReel("Left", fall, Lime),
            }
        );
        effect.leaf2.FlipX = true;
        effect.leaf2.Object.LocalRotation = -15f;
        return effect;
    }

    private static M3DustEffect Dust(string name)
    {
        var root = Root(name);
        // The drift eases the puff half a unit upwards over 33 frames while it swells.
        var cloud = Reels.Swell(Shapes.Smoke[0], 0.6f, 0.55f, new Vector2(0f, 0.5f));
        return root.Add(
            new M3DustEffect { dustAnimator = root.AddReel("Dust", cloud, Sand, Puffs(5, 0.55f, 0.75f, Sand, Pine)) }
        );
    }
}
