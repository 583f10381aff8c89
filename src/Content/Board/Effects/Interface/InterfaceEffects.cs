/*
 * Builds the library of booster animations that are drawn as interface images rather than
 * particles. Show makes the common template, with rays and an icon that holds one or more
 * pictures, and plays on it a clip from Flourish or Dig. The clips find their targets by object
 * name, so the names given in Show and the paths in the clips must change together.
 * EffectCatalog.LibraryOf then keys the templates by their root names.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Visualizer.Effects.Interface;
using Zentor.Content.Board.Effects.Kit;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.Board.Effects.Interface;

/// <summary>The boosters' own appearances, which the game's interface shows over the board at 128 pixels a cell.</summary>
public static class InterfaceEffects
{
    private const string ShowClip = "show";
    private const string Icon = "Icon";
    private const string Rays = "Rays";

    /// <summary>The pieces start to move half a second before it is over.</summary>
    private const float ShuffleSeconds = 1f;

    /// <summary>
    /// Flourish shrinks the icon over its last 0.2 seconds, so with 0.1 added the shrinking starts
    /// 0.1 before the wind-up ends and finishes 0.1 after it.
    /// </summary>
    private const float CrossSeconds = BoardPace.CrossWindUpSeconds + 0.1f;
    private const float DoubleKitesSeconds = 1.2f;
    private const float LightningSeconds = BoardPace.LightningBoosterSeconds + 0.1f;

    public static M3EffectLibrary CreateLibrary()
    {
        Sprite shovel = Sprites.Get("board/boosters/shovel"),
            lightning = Shapes.Bonus("lightning");
        // Neither spring gets a move of its own, so the two lie over the same centre and together
        // form a cross.
        Sprite[] springs = [Shapes.Bonus("spring_horizontal"), Shapes.Bonus("spring_vertical")];
        var kites = Show(
            "DoubleKites",
            260f,
            Flourish(DoubleKitesSeconds, 0f),
            Shapes.Bonus("kite"),
            Shapes.Bonus("kite")
        );
        // Show has already given this clip the common flourish, and these tracks are added to the
        // same clip, one for each picture under the icon. The kites part to 150 on either side by
        // 0.5, wait until 0.9, then fly up and outward while the icon shrinks to nothing from 1.0
        // to 1.2.
        kites
            .MainClip()
            .Move(
                $"{Icon}/0",
                (0.15f, 0f, 0f),
                (0.5f, -150f, 0f, Ease.OutBack),
                (0.9f, -150f, 0f),
                (DoubleKitesSeconds, -260f, 300f, Ease.InQuad)
            )
            .Move(
                $"{Icon}/1",
                (0.15f, 0f, 0f),
                (0.5f, 150f, 0f, Ease.OutBack),
                (0.9f, 150f, 0f),
                (DoubleKitesSeconds, 260f, 300f, Ease.InQuad)
            );
        // Where a time is passed beside the view, it is the same constant that set the length of
        // the clip, so the two stay in step.
        return EffectCatalog.LibraryOf([
            new(Show("M3ShovelHit", 210f, Dig(BoardPace.ShovelHitSeconds, 0f), shovel)),
            new(Show("M3ShovelThrow", 190f, Dig(BoardPace.ShovelThrowSeconds, 360f), shovel)),
            new(
                Show(
                    "M3ShuffleBoosterEffect",
                    300f,
                    Flourish(ShuffleSeconds, -360f),
                    Sprites.Get("board/boosters/shuffle")
                ),
                ShuffleSeconds
            ),
            new(kites, DoubleKitesSeconds),
            new(Show("M3LightningBoosterEffect", 210f, Flourish(LightningSeconds, -720f), lightning)),
            new(Show("M3LightningBoosterHitEffect", 150f, Flourish(0.5f, 0f), lightning)),
            new(Show("M3CrossBoosterEffect", 200f, Flourish(CrossSeconds, 0f), springs)),
            new(Show("M3CrossBoosterHitEffect", 150f, Flourish(0.5f, 0f), springs)),
        ]);
    }

    /// <summary>A picture that takes no clicks away from the board.</summary>
    internal static Image AddImage(this SceneObject parent, string name, Sprite sprite, float size)
    {
        var part = parent.AddChild(name);
        part.Add<UIRect>().Size = new Vector2(size);
        return part.Add(new Image { Sprite = sprite, IsHitTarget = false });
    }

    /// <summary>
    /// Relies on Show, which gives the animation exactly one state.
    /// </summary>
    private static AnimationClip MainClip(this M3NativeUIEffect effect) => effect.Animation!.States[0].Clip;

    private static M3NativeUIEffect Show(string name, float size, AnimationClip clip, params Sprite[] pictures)
    {
        var root = new SceneObject(name);
        root.Add<UIRect>();
        var rays = root.AddImage(Rays, Shapes.Get("rays"), size * 2.2f);
        // The rays start transparent and the icon below starts at zero scale, so nothing shows at
        // full size before the clip takes hold.
        rays.Color = Hues.Sunlight.WithAlpha(0f);
        var icon = root.AddChild(Icon);
        icon.Add<UIRect>();
        icon.LocalScale = Vector3.Zero;
        // Pictures are named by their position, which is what makes paths such as Icon/0 and
        // Icon/1 work in a clip.
        foreach (var (index, picture) in pictures.Index())
            icon.AddImage($"{index}", picture, size);
        return root.Add(
            new M3NativeUIEffect
            {
                Animation = root.Add(new SimpleAnimation { States = [clip] }),
                Body = rays,
                ApplyColorDuration = 0.2f,
            }
        );
    }

    /// <summary>
    /// The length must exceed 0.42 seconds for the scale keys to stay in order: at 0.5 they fall at
    /// 0, 0.22, 0.3 and 0.5. The rays turn at a steady 60 degrees a second, so 72 degrees in 1.2
    /// seconds, while the icon turns by the given degrees over the whole clip.
    /// </summary>
    private static AnimationClip Flourish(float seconds, float degrees) =>
        Clip(ShowClip)
            .Scale(Icon, (0f, 0f), (0.22f, 1f, Ease.OutBack), (seconds - 0.2f, 1.08f), (seconds, 0f, Ease.InBack))
            .Rotation(Icon, (0.1f, 0f), (seconds, degrees))
            .Alpha(Rays, (0f, 0f), (0.2f, 1f), (seconds - 0.2f, 1f), (seconds, 0f))
            .Rotation(Rays, (0f, 0f), (seconds, 60f * seconds, Ease.Linear));

    /// <summary>The shovel rises, hangs, and comes down blade first on the cell at the moment of the hit.</summary>
    private static AnimationClip Dig(float hitAt, float spin) =>
        Clip(ShowClip)
            .Scale(
                Icon,
                (0f, 0f),
                (0.2f, 1.15f, Ease.OutBack),
                (hitAt - 0.1f, 1.25f),
                (hitAt, 1f),
                (hitAt + 0.12f, 1f),
                (hitAt + 0.28f, 0f, Ease.InBack)
            )
            .Position(
                Icon,
                (0f, 60f, 70f),
                (hitAt - 0.1f, 140f, 190f, Ease.OutCubic),
                (hitAt, 40f, 48f, Ease.InQuad),
                (hitAt + 0.28f, 70f, 85f, Ease.OutQuad)
            )
            .Rotation(Icon, (0f, spin + 25f), (hitAt - 0.1f, -14f, Ease.OutCubic), (hitAt, 4f));
}
