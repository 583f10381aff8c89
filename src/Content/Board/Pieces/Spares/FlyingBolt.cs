/*
 * Builds a template of a lightning strike from a streak and a flash. The strike gets its sorting
 * group, body, renderers and offsets, and an animator on the body whose two states scale the
 * sprites.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Animation;
using Zentor.Board.Visualizer.Effects.Lightning;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces.Spares;

/// <summary>A lightning strike that flies to its cell, as an alternative to the shipped one.</summary>
public static class FlyingBolt
{
    public static ZentorLightningStrike Create() =>
        Template<ZentorLightningStrike>(
            "Flying Bolt",
            (strike, root) =>
            {
                strike.SortingGroup = root.Add(new SortingGroup { SortingLayer = BoardLayers.Effects });
                var body = strike.Body = root.AddChild("Body");
                // The flash starts at scale 0, so it stays unseen until the "hit" clip enlarges
                // it.
                strike.RenderersToOrder =
                [
                    body.AddSprite("Streak", Sprites.Get("effects/streak")),
                    body.AddSprite("Flash", Sprites.Get("effects/flash")).Scaled(0f),
                ];
                (strike.HorizontalOffset, strike.VerticalOffset, strike.MoveDelay) = (
                    new(-0.3f, 0.3f),
                    new(-0.3f, 0.3f),
                    0.1f
                );
                // The clips find "Streak" and "Flash" by name below the body, so renaming a sprite
                // means renaming it here too. "start" stretches the streak to full size in 0.15 s.
                // "hit" drops the streak to 0 at once, while the flash goes from 0.4 to 1.4 at
                // 0.08 s and is gone at 0.25 s.
                strike.Animator = body.Add(
                    new ElementAnimator
                    {
                        States =
                        [
                            Clip("start").Scale("Streak", (0f, 0f), (0.15f, 1.2f, Ease.OutBack)),
                            Clip("hit")
                                .Scale("Streak", (0f, 0f))
                                .Scale("Flash", (0f, 0.4f), (0.08f, 1.4f), (0.25f, 0f)),
                        ],
                    }
                );
            }
        );
}
