/*
 * Builds one effect template in which two rings and a ghost bomb share a single flip book. Each
 * ring starts on its own default clip and loops. The ghost has no default clip, so it stays blank
 * until a clip named from M3EvoBombView.StartName and a level is played on it.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Bonuses.Toolkit;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.Poses;

namespace Zentor.Content.Board.Pieces.Bonuses;

/// <summary>Two closing rings over the end of a line, and a small picture of the bomb that it would make.</summary>
public static class BombPreview
{
    private const float Fps = 30f;

    public static EvoBombPreappear Create() =>
        Template<EvoBombPreappear>(
            new M3EffectsNames().EvoBombPreappear,
            (view, root) =>
            {
                root.Add(new SortingGroup { SortingLayer = BoardLayers.Effects });
                // A reel of 24 poses at 30 a second gives each ring a pulse of 0.8 seconds.
                var ring = Sprites.Get("effects/ring");
                var book = new FlipBook()
                    .Loop("outer", Fps, Reel(24, t => ring.Shifted(0f, 0f, 1.3f + 0.1f * Wave(t))))
                    .Loop("inner", Fps, Reel(24, t => ring.Shifted(0f, 0f, 1.15f - 0.05f * Wave(t))))
                    .Clip(M3EvoBombView.StartName + 0, Fps, [null]);
                // Level 0 above is a single empty frame, which blanks the ghost; levels 2, 3 and 4
                // bring a picture.
                foreach (var level in (int[])[2, 3, 4])
                    book.Loop(
                        M3EvoBombView.StartName + level,
                        Fps,
                        Reel(20, t => Art($"bonuses/bomb_{level}").Shifted(0f, 0.1f * Arc(t)))
                    );

                view.Preappear1 = root.AddFlipBook("Outer", book, "outer");
                view.Preappear2 = root.AddFlipBook("Inner", book, "inner");
                // The tint is set on the outer ring alone, so the inner one keeps the colour of
                // its art.
                view.Preappear1.Sprite.Color = Color.Hex(0xFFC230, alpha: 0.8f);
                view.GhostAnim = root.AddFlipBook("Ghost", book, order: 1).At(0.45f, 0.5f).Scaled(0.7f);
            }
        );
}
