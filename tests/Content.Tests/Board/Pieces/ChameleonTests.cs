/*
 * Checks the colours of the chameleon marble against ChameleonWheel, which gives a colour for a
 * time in seconds. The tests show a chameleon on a PieceStage, step its game by known amounts and
 * compare the first and last colour bands with the wheel at the matching times. Bands, Wheel,
 * Distance and Round put both sides into comparable form.
 */
using Quorvel.Platform.Numerics;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Marbles.Toolkit;
using static Zentor.Content.Tests.Board.Pieces.PieceStage;

namespace Zentor.Content.Tests.Board.Pieces;

/// <summary>The flip-book chameleon, whose four colour bands run round the wheel one behind another.</summary>
public sealed class ChameleonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no stage is shared between
    /// them.
    /// </summary>
    private readonly PieceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    // Hand-worked from the wheel: red (255, 47, 54) to pink (246, 40, 214), 1.3 s a colour, orange back to red.
    [Theory]
    [InlineData(0f, 255f, 47f, 54f)]
    [InlineData(0.65f, 250.5f, 43.5f, 134f)]
    [InlineData(1.3f, 246f, 40f, 214f)]
    [InlineData(9.75f, 251f, 98f, 41f)]
    [InlineData(10.4f, 255f, 47f, 54f)]
    public void TheWheelRunsFromColourToColourAndRoundAgain(float seconds, float red, float green, float blue)
    {
        // A lap of eight colours takes 8 × 1.3 = 10.4 s, where red returns. 9.75 s is 7.5 colours
        // in, halfway from the last colour to red.
        var color = ChameleonWheel.ColorizedAtTime(seconds);

        Assert.Equal(
            (red, green, blue, 1f),
            (Round(color.R * 255f), Round(color.G * 255f), Round(color.B * 255f), color.A)
        );
    }

    [Fact]
    public void EachBandIsFurtherRoundTheWheelAndGoesOnThroughASecondIdle()
    {
        var chameleon = Chameleon();
        chameleon.StopColorTween();

        // Starts the first band at 1 s on the wheel; the last runs 1.8 s ahead, at 2.8 s.
        chameleon.RunColorTween(1f);
        Assert.Equal(Wheel(1f, 2.8f), Bands(chameleon));

        // Half a second moves the bands to 1.5 s and 3.3 s. Starting an idle must not change them
        // at once, and the step after it adds one frame, hence the tolerance below.
        _stage.Game.StepFor(0.5f);
        var before = Bands(chameleon);
        chameleon.AnimateIdle(fromStart: false);
        Assert.Equal(before, Bands(chameleon));
        _stage.Game.Step();
        Assert.InRange(Distance(Bands(chameleon).First, ChameleonWheel.ColorizedAtTime(1.5f)), 0f, 0.05f);
        Assert.InRange(Distance(Bands(chameleon).Last, ChameleonWheel.ColorizedAtTime(3.3f)), 0f, 0.05f);
    }

    [Fact]
    public void NoColourRunsOnAfterTheChameleonIsReturned()
    {
        var holder = _stage.Show(Element(M3ElementKind.Marble, M3Color.Chameleon));
        var chameleon = (M3ChameleonView)holder.elemView!;
        _stage.Game.StepFor(0.2f);

        _stage.Pool.Despawn(holder);
        // Read after the return, so a colour set by the return itself is accepted and only a later
        // change fails.
        var bands = Bands(chameleon);
        _stage.Game.StepFor(0.5f);

        Assert.Equal(bands, Bands(chameleon));
    }

    private M3ChameleonView Chameleon() =>
        (M3ChameleonView)_stage.Show(Element(M3ElementKind.Marble, M3Color.Chameleon)).elemView!;

    private static (Color First, Color Last) Bands(M3ChameleonView chameleon) =>
        (chameleon.colorLayerAnims[0].Sprite.Color, chameleon.colorLayerAnims[^1].Sprite.Color);

    private static (Color, Color) Wheel(float first, float last) =>
        (ChameleonWheel.ColorizedAtTime(first), ChameleonWheel.ColorizedAtTime(last));

    /// <summary>
    /// The largest difference in any one of red, green and blue; alpha is left out.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    /// <summary>
    /// Rounds to the nearest half, because a midpoint between two whole channel values, such as
    /// 250.5, ends in a half.
    /// </summary>
    private static float Round(float channel) => MathF.Round(channel * 2f) / 2f;
}
