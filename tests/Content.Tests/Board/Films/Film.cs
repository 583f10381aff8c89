using SkiaSharp;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Levels;
using Zentor.Content.Tests.UI;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;
using Zentor.Playtest.Stress;

namespace Zentor.Content.Tests.Board.Films;

/// <summary>Something that happens on the real board, drawn as a strip of evenly spaced frames.</summary>
/// <param name="Act">Sets it going, without running a frame.</param>
internal sealed record Film(M3Level Level, float Seconds, Action<BoardGame> Act, MatchRule Rule = MatchRule.Tap)
{
    private const int Frames = 16;
    private const int FramesInARow = 8;
    private const int ScreenPixels = 720;
    private const float KeptScale = 1f / 3f;

    /// <summary>Drawing is what finds a missing picture, so a strip that is not kept is still drawn, small.</summary>
    private const float DraftScale = 0.05f;

    /// <summary>A tap on a cell, or a drag through several.</summary>
    public static Film Touch(Sketch sketch, float seconds, MatchRule rule, params Position[] path) =>
        new(sketch.ToLevel(), seconds, game => game.Touch(path), rule);

    /// <summary>Plays on for so long, and keeps the frames if pictures are being kept.</summary>
    public static void DrawStrip(HeadlessGame game, string name, float seconds, SKRectI? crop = null)
    {
        var path = LayoutCheck.PicturePath($"film-{name}");
        var strip = game.FrameStrip(Frames, seconds / Frames, path is null ? DraftScale : KeptScale, crop);
        if (path is not null)
            strip.Save(path, FramesInARow);
    }

    /// <summary>Plays the film out. It fails if anything but the board at rest is left afterwards.</summary>
    public void Shoot(string name)
    {
        using var game = new BoardGame(Rule);
        game.Host.Runtime.Resize(ScreenPixels, ScreenPixels);
        game.Open(Level);
        game.Host.Step();
        game.Host.FrameSeconds = 1f / 60f;

        Act(game);
        DrawStrip(game.Host, name, Seconds);

        game.Host.FrameSeconds = 0.1f;
        new BoardAudit(game.Settle()).CheckAtRest();
    }
}
