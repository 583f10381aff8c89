/*
 * Checks that DriverCalls counts graphics calls by frame while it passes them on. Managed
 * delegates play the driver: Wrapped turns one into a native pointer, gives it to DriverCalls.Wrap
 * and makes the result callable again. A call thus runs through the wrapper into the delegate,
 * which logs it. The counters are static, so a frame is closed before counting begins.
 */
using System.Runtime.InteropServices;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public class DriverCallsTests
{
    /// <summary>
    /// Marshal does not accept generic delegate types, so Action could not replace these.
    /// </summary>
    private delegate void BindTexture(uint target, uint texture);

    private delegate void DrawArrays(uint mode, int first, int count);

    private delegate void MultiDrawArraysIndirect(uint mode, nint indirect, int draws, int stride);

    // The driver's functions stand in as delegates that log each call; the wrappers are called as Skia calls them.
    [Fact]
    public void CountsEachFramesDrawsAndPassesEveryCallOnToTheDriver()
    {
        var driver = new List<string>();
        BindTexture bind = (_, texture) => driver.Add($"bind {texture}");
        DrawArrays draw = (_, _, count) => driver.Add($"draw {count}");
        MultiDrawArraysIndirect multiDraw = (_, _, draws, _) => driver.Add($"multi {draws}");
        var bindTexture = Wrapped(bind, "glBindTexture");
        var drawArrays = Wrapped(draw, "glDrawArrays");
        var multiDrawArrays = Wrapped(multiDraw, "glMultiDrawArraysIndirect");

        DriverCalls.EndFrame();
        bindTexture(Texture2D, 1);
        drawArrays(Triangles, 0, 6);
        multiDrawArrays(Triangles, 0, 3, 0);
        bindTexture(Texture2D, 2);
        drawArrays(Triangles, 0, 12);
        Assert.Equal(((5, 2), 2), (DriverCalls.InFrame, DriverCalls.BindsInFrame));

        DriverCalls.EndFrame();
        // Closing the frame moves its counts to LastFrame and sets the running ones back to zero.
        Assert.Equal(((5, 2), (0, 0), 0), (DriverCalls.LastFrame, DriverCalls.InFrame, DriverCalls.BindsInFrame));
        Assert.Equal(["bind 1", "draw 6", "multi 3", "bind 2", "draw 12"], driver);
        // A native pointer does not keep its delegate alive, so a collection before this line
        // could leave the wrappers calling freed code.
        GC.KeepAlive((bind, draw, multiDraw));
    }

    /// <summary>
    /// A name that is not counted keeps its address, and so does a null address, even under a
    /// counted name. The address 1234 is only compared, never called.
    /// </summary>
    [Theory]
    [InlineData("glClear", 1234)]
    [InlineData("glDrawArrays", 0)]
    public void HandsOnTheDriversOwnWhereItHasNothingToCount(string name, long address) =>
        Assert.Equal((nint)address, DriverCalls.Wrap(name, (nint)address));

    private const uint Texture2D = 0x0DE1;
    private const uint Triangles = 0x0004;

    private static T Wrapped<T>(T driver, string name)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(DriverCalls.Wrap(name, Marshal.GetFunctionPointerForDelegate(driver)));
}
