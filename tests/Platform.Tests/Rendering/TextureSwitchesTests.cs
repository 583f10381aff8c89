using System.Globalization;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public class TextureSwitchesTests
{
    // Each step binds a texture to the unit active (b N), makes another unit active (u N) or draws (d); the draws that
    // count as switches are those whose textures differ from the draw's before, and a frame's first.
    [Theory]
    [InlineData("b1 d d d", 3, 1)]
    [InlineData("b1 d b2 d b1 d", 3, 3)]
    [InlineData("b1 d b1 d", 2, 1)]
    [InlineData("b1 d b2 b1 d", 2, 1)]
    [InlineData("b1 u1 b2 d u0 b1 d", 2, 1)]
    [InlineData("b1 u1 b2 d b3 d u0 d", 3, 2)]
    [InlineData("d d", 2, 1)]
    public void CountsTheDrawsAfterAChangeOfTexture(string steps, int draws, int switches)
    {
        var counter = new TextureSwitches();
        Run(counter, steps);

        Assert.Equal((draws, switches), (counter.Draws, counter.Switches));
    }

    [Fact]
    public void EachFrameStartsItsCountsAndItsFirstDrawCountsWithTheTexturesStillBound()
    {
        var counter = new TextureSwitches();
        Run(counter, "b1 d b2 d");
        counter.EndFrame();
        Assert.Equal((0, 0, 0), (counter.Draws, counter.Switches, counter.Binds));

        Run(counter, "d d b1 d");
        Assert.Equal((3, 2), (counter.Draws, counter.Switches));
    }

    [Fact]
    public void AUnitBeyondThoseFollowedChangesNothing()
    {
        var counter = new TextureSwitches();
        Run(counter, "b1 d u40 b2 d u-1 b3 d");

        Assert.Equal((3, 1, 3), (counter.Draws, counter.Switches, counter.Binds));
    }

    private static void Run(TextureSwitches counter, string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step[0])
            {
                case 'b':
                    counter.Bind(uint.Parse(step[1..], CultureInfo.InvariantCulture));
                    break;
                case 'u':
                    counter.Activate(int.Parse(step[1..], CultureInfo.InvariantCulture));
                    break;
                default:
                    counter.Draw();
                    break;
            }
        }
    }
}
