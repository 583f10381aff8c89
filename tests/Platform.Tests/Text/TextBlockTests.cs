/*
 * Checks how a TextBlock turns tagged text into placed glyphs: which tags are recognised, where
 * lines break, how text shrinks or is revealed, and what layout costs in memory and mapped files.
 * Most tests set Text, Style and Box and then read results such as LineCount, Placements and
 * Overflows. The garbage test draws a Label through the frame renderer instead, and the last one
 * counts file mappings of the process.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Text;

public sealed class TextBlockTests
{
    /// <summary>
    /// Counts what remains after parsing. A line break tag counts as one character, so
    /// "a&lt;br&gt;b" gives 3. Unknown tags, lone brackets and a colour that cannot be read stay as
    /// text: "&lt;color=#zz&gt;" keeps all 11 characters. "office" must give 6 placements even if
    /// the font would join letters into a ligature.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#00FF00>b</color><size=150%>c", 3)]
    [InlineData("a<br>b", 3)]
    [InlineData("1 < 2 > 0", 9)]
    [InlineData("<boat>", 6)]
    [InlineData("<color=#zz>", 11)]
    [InlineData("office", 6)]
    public void OnlyKnownTagsVanishAndEveryCharacterHasAGlyph(string text, int characters)
    {
        var block = new TextBlock { Text = text };

        Assert.Equal((characters, characters), (block.CharacterCount, block.Placements.Count));
    }

    /// <summary>
    /// A no-break space offers no place to break, so the text is split inside what counts as one
    /// word and reported as overflow. Each newline opens a line, even an empty last one: "m\n\nm\n"
    /// has 4. Blanks that run past the edge at the end open none.
    /// </summary>
    [Theory]
    [InlineData("mmm mmm", 2, false)]
    [InlineData("mmm-mmm", 2, false)]
    [InlineData("mmm\u00A0mmm", 2, true)]
    [InlineData("m\n\nm\n", 4, false)]
    [InlineData("mmm               ", 1, false)]
    public void LinesBreakAtBlanksAndHyphensAndASplitWordCountsAsOverflow(string text, int lines, bool overflows)
    {
        var block = new TextBlock { Text = text, Box = new Rect(0f, 0f, 120f, 500f) };

        Assert.Equal((lines, overflows), (block.LineCount, block.Overflows));
    }

    // The box is as wide as "mmmm mmmm mmmm": greedy filling would leave the last word of each text alone on a line,
    // and the word moved down to it must leave neither a short word alone above it nor two taller lines.
    [Theory]
    [InlineData("mmmm mmmm mmmm vas!", "mmmm mmmm | mmmm vas!")]
    [InlineData("mmmm mmmm mmmm её.", "mmmm mmmm | mmmm её.")]
    [InlineData("mmmm mmmm mmmm 12", "mmmm mmmm | mmmm 12")]
    [InlineData("mmmm mmmm mmmm mmmm mmmm mmmm all", "mmmm mmmm mmmm | mmmm mmmm | mmmm all")]
    [InlineData("mmmm mmmm mmmm ok\nmmmm mmmm mmmm ok", "mmmm mmmm | mmmm ok | mmmm mmmm | mmmm ok")]
    [InlineData("mmmm mmmm mmmm again", "mmmm mmmm mmmm | again")]
    [InlineData("mmmmmmmmmmmm ok", "mmmmmmmmmmmm | ok")]
    [InlineData("m mmmmmmmmmmm mm", "m mmmmmmmmmmm | mm")]
    [InlineData("mmmm mmmm mmmm\nok", "mmmm mmmm mmmm | ok")]
    [InlineData("mmmm mmmm ok", "mmmm mmmm ok")]
    [InlineData("m mmmmmmmmmmm ii", "m mmmmmmmmmmm | ii")]
    [InlineData("<size=150%>m mmm mmm</size> mm", "m mmm mmm | mm")]
    public void AShortLastWordKeepsTheWordBeforeItWhereTheLineBeforeCanGiveIt(string text, string expected)
    {
        // Measured without a box, so the width follows the font in use and not a fixed number.
        var width = new TextBlock { Text = "mmmm mmmm mmmm" }
            .Measure()
            .X;
        var block = new TextBlock { Text = text, Box = new Rect(0f, 0f, width, 1000f) };
        // Placement indices count characters without the tags, so they must be looked up in the
        // text with its tags removed.
        var shown = text.Replace("<size=150%>", "").Replace("</size>", "");

        // Glyphs of one line share their Y, so grouping by it rebuilds the lines; trimming drops
        // the blank left where a line broke.
        var lines = block
            .Placements.GroupBy(placement => placement.Position.Y)
            .Select(line => string.Concat(line.Select(placement => shown[placement.Index])).Trim());
        Assert.Equal(expected, string.Join(" | ", lines));
        Assert.False(block.Overflows);
    }

    [Fact]
    public void ATextFitsABoxOfItsPreferredSize()
    {
        var block = new TextBlock { Text = "Новый уровень", Style = TextStyle.Default.Outlined(Color.Black) };

        // A box exactly as large as the measured size must not wrap or overflow through rounding,
        // even with an outline.
        block.Box = new Rect(Vector2.Zero, block.Measure());

        Assert.Equal((1, false), (block.LineCount, block.Overflows));
    }

    [Fact]
    public void ShrinkingStopsAsSoonAsTheWordFits()
    {
        var style = new TextStyle { Size = 72f, MinSize = 20f };
        var block = new TextBlock
        {
            Text = "Продолжить",
            Style = style,
            Box = new Rect(0f, 0f, 300f, 400f),
        };

        Assert.Equal(1, block.LineCount);
        // The lower bound shows that shrinking went no further than needed, as stopping at a much
        // smaller size would leave the word well short of 300; the upper one allows 0.2 for
        // rounding.
        Assert.InRange(block.Bounds.Width, 295f, 300.2f);
    }

    [Fact]
    public void RevealingCharactersOneByOneNeverMovesThem()
    {
        var block = new TextBlock { Text = "mm mmmmmmmm", Box = new Rect(0f, 0f, 160f, 500f) };
        // ToList takes a copy, so the later comparison is with the old positions and not with a
        // list that may have been refilled.
        var (lines, placements) = (block.LineCount, block.Placements.ToList());

        // Hidden characters keep their placements: the full list must stay equal, not just its
        // first 4 entries.
        block.MaxVisibleCharacters = 4;

        Assert.True(lines > 1);
        Assert.Equal(lines, block.LineCount);
        Assert.Equal(placements, block.Placements);
    }

    // A text laid out anew, as a speaker's bubble is each time it pops up and a countdown each second, gathered its
    // letters in lists that doubled their way up and grouped them by format with queries: 31 kB for this line, now 3.
    [Fact]
    public void LayingATextOutAgainLeavesLittleGarbage()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = 640, Height = 360 });
        var label = SceneObject
            .Create("Canvas")
            .Add<Canvas>()
            .Object.AddChild("Label")
            .Add<Label>(label => label.UIRect.SizeDelta = new Vector2(600f, 300f));
        // The two lines differ only in the last digit, so switching between them forces a new
        // layout of the same length and shape in each draw.
        string[] lines =
        [
            "Nell's bread crossed the sea with me once. <color=#FFD700>Best ballast</color> I ever had: 23:59:58",
            "Nell's bread crossed the sea with me once. <color=#FFD700>Best ballast</color> I ever had: 23:59:57",
        ];
        var frame = FrameRenderer.Current;
        frame.IsLive = true;
        using var surface = SKSurface.Create(new SKImageInfo(640, 360));
        long DrawnAs(int line)
        {
            label.Text = lines[line % 2];
            // Read after the text is set, so only what Draw allocates is counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame.Draw(surface, new SKSizeI(640, 360));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Draws each line twice beforehand, so that first-time work such as filling caches stays
        // out of the measurement.
        for (var line = 0; line < 4; line++)
            DrawnAs(line);

        Assert.Equal(2, label.Block.LineCount);
        // Takes the least of six draws, since a single one may include allocations that have
        // nothing to do with the layout.
        Assert.InRange(Enumerable.Range(0, 6).Min(DrawnAs), 0, 5000);
    }

    /// <summary>
    /// Two characters, a letter and its combining breve, share one placement, the exception to one
    /// glyph per character.
    /// </summary>
    [Fact]
    public void ACombiningMarkJoinsItsLetter() => Assert.Single(new TextBlock { Text = "и\u0306" }.Placements);

    [Fact]
    public void AGameThatHasEndedLetsGoOfItsTypefaceFiles()
    {
        const string Typeface = "OpenSans-Bold.ttf";
        Assert.SkipUnless(File.Exists(MapsPath), "The system does not list a process's mapped files.");
        Assert.Equal(1, new TextBlock { Text = "<b>harbour</b>" }.LineCount);
        // Counted after the bold text above has loaded the typeface, so this is what the process
        // holds without the games that follow.
        var before = MappingsOf(Typeface);

        // Each game loads the typeface anew; a process that runs many must not keep the files of those that ended.
        for (var i = 0; i < 4; i++)
            Assert.Equal(1, Isolated.Run(() => new TextBlock { Text = "<b>harbour</b>" }.LineCount));

        // Mappings may go only when finalizers run, at no fixed time, so this collects and waits
        // up to 100 times, 10 ms apart, and stops once the count is back.
        for (var tries = 0; tries < 100 && MappingsOf(Typeface) > before; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(10);
        }
        // At least one mapping must remain for the typeface loaded here, and none beyond the
        // earlier count.
        Assert.InRange(MappingsOf(Typeface), 1, before);
    }

    private const string MapsPath = "/proc/self/maps";

    /// <summary>
    /// One file can take several lines in the list, one for each mapped range, which is why counts
    /// are compared with an earlier count. The slash keeps out files whose longer names merely end
    /// the same way.
    /// </summary>
    private static int MappingsOf(string file) =>
        File.ReadLines(MapsPath).Count(line => line.EndsWith("/" + file, StringComparison.Ordinal));
}
