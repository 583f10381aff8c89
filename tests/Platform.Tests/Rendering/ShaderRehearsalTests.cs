/*
 * Steps a shader rehearsal to its end on a 64-pixel surface, checking the progress recorded around
 * each draw.
 */
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class ShaderRehearsalTests
{
    [Fact]
    public void ItsProgressRisesWithEachDrawFromNothingToWhole()
    {
        using var game = new HeadlessGame();
        using var rehearsal = new ShaderRehearsal();
        using var paints = new BrushPaints();
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        // Read before any draw, so the list holds one entry more than there are draws.
        List<float> seen = [rehearsal.Progress];
        while (!rehearsal.IsOver)
        {
            rehearsal.DrawNext(surface, paints);
            seen.Add(rehearsal.Progress);
        }

        Assert.Equal((0f, 1f), (seen[0], seen[^1]));
        Assert.True(seen.Count > 10, $"only {seen.Count - 1} draws");
        Assert.Equal(seen.Order(), seen);
        // Sorted order alone lets equal neighbours pass; distinct values make the rise strict.
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }
}
