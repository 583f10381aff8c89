using System.Globalization;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class StillCensusTests
{
    // A pan tells its two figures with a comma between them, so they must not follow the player's culture.
    [Theory]
    [InlineData(0f, 2f, 0f, 0f, "first")]
    [InlineData(2f, 2.5f, 3f, 1f, "zoomed x1.2500")]
    [InlineData(2f, 2f, -7.13f, 4.01f, "panned -7.13,4.01 px")]
    public void TellsHowTheViewMovedAlikeUnderEveryCulture(float before, float now, float x, float y, string told)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            Assert.Equal(told, StillCensus.Motion(before, now, new Vector2(x, y)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
