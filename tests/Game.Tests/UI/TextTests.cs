/*
 * Tests the helpers that format, reveal, size, bend and roll the text of labels. Most cases add a
 * label to the stage, attach the component under test, step the game so that it can act, and read
 * the label back. The countdown's allocation test runs inside Isolated.Run on a stage of its own,
 * because it measures memory and changes the shared locale. Reward names and the rolling counter
 * need no stage and are called directly.
 */
using System.Globalization;
using Quorvel.Locales;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Items;
using Zentor.Services.Adverts;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Hud.Counters;
using Zentor.UI.Texts;

namespace Zentor.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly UIStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A unit that is not allowed is carried into the next smaller one: a day and 2 hours become 26
    /// hours, and 2:05 hours become 125 minutes. Seconds are left out only while hours are shown,
    /// so 3:04 minutes keeps them even when they are not allowed. A time that has run out reads
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData("1.02:03:04", true, true, true, "1d 02:03:04")]
    [InlineData("12.02:03:04", true, true, false, "12d 02:03")]
    [InlineData("02:03:04", true, true, true, "02:03:04")]
    [InlineData("00:03:04", true, true, false, "03:04")]
    [InlineData("1.02:05:00", false, true, true, "26:05:00")]
    [InlineData("02:05:00", false, false, true, "125:00")]
    [InlineData("-00:00:30", true, true, true, "00:00")]
    public void ACountdownUsesTheUnitsThatItIsAllowed(string span, bool days, bool hours, bool seconds, string expected)
    {
        var label = AddLabel("");
        var timer = label.Object.Add(
            new TimerFormatter
            {
                AllowDays = days,
                AllowHours = hours,
                AllowSeconds = seconds,
            }
        );

        timer.UpdateWithTimeLeft(TimeSpan.Parse(span, CultureInfo.InvariantCulture));

        Assert.Equal(expected, label.Text);
    }

    // Asked every frame, a countdown makes a new text only for another second, form, language or writer of its label.
    [Fact]
    public void ACountdownWritesItsTextOnlyWhenItReadsOtherwise() =>
        Isolated.Run(() =>
        {
            using var stage = new UIStage();
            var label = stage.Root.AddChild("Label").Add(new Label());
            var countdown = new CountdownText();
            // The extra 0.9 seconds leave room for the loop below: its last frame takes off 590
            // ms, which still reads as second 04.
            var left = TimeSpan.Parse("1.02:03:04.9", CultureInfo.InvariantCulture);
            countdown.Show(label, left);
            var written = label.Text;

            long SecondOfFrames()
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var frame = 0; frame < 60; frame++)
                    countdown.Show(label, left - TimeSpan.FromMilliseconds(10 * frame));
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The first pass loads what the loop's code needs, once for the process.
            SecondOfFrames();
            Assert.Equal(0, SecondOfFrames());
            // The same string instance shows that the label was not even given an equal copy.
            Assert.Same(written, label.Text);
            Assert.Equal("1d 02:03:04", label.Text);

            countdown.Show(label, left - TimeSpan.FromSeconds(1));
            Assert.Equal("1d 02:03:03", label.Text);
            // Without days, the 24 hours of the day are added to the 2 left over.
            var hours = new TimerForm(Days: false, Hours: true, Seconds: true);
            countdown.Show(label, left, hours);
            Assert.Equal("26:03:04", label.Text);
            // Another writer clears the label while time and form stay the same, so the countdown
            // must look at the label's text and not only at what it wrote last.
            label.Text = "";
            countdown.Show(label, left, hours);
            Assert.Equal("26:03:04", label.Text);
            Localization.Instance.SetLocale("ru");
            // The time is one that was shown before, but the day's unit now has to come from the
            // new locale.
            countdown.Show(label, left);
            Assert.Equal("1д 02:03:04", label.Text);
        });

    [Fact]
    public void AnAdvertsRewardIsNamedByItsMultiplierOrElseItsFirstItem()
    {
        Item coins = new(ItemType.Coins, 1500);
        Item shovel = new(ItemType.ShovelBooster, 1);
        AdReward[] rewards =
        [
            new() { Effects = [new(AdEffectRewardType.MultiplyReward, 2.9f)], Items = [coins] },
            new() { Items = [coins] },
            new() { Items = [shovel, coins] },
        ];

        // The multiplier wins over the items and is cut down to a whole number, 2.9 to 2, not
        // rounded. In the last reward only the first item counts: the shovel has no text here, and
        // the coins behind it are not used instead.
        Assert.Equal(
            ["Reward x2", "<sprite name=soft_money> +1500", "None"],
            rewards.Select(reward => Formatter.FormatSingleTopmostReward(reward, plus: true))
        );
    }

    /// <summary>
    /// A positive number is where the reveal starts, and where it returns once all 6 characters are
    /// shown. A negative one counts from the end, so -2 starts at 6 - 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 4, 5, 6, 3 })]
    [InlineData(-2, new[] { 4, 5, 6, 4, 5 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4 })]
    public void CharactersAppearOneByOneAndStartOver(int number, int[] expected)
    {
        var label = AddLabel("abcdef");
        label.Object.Add(new TextVisabilityAnimation { Text = label, Number = number });
        _stage.Game.Step();

        foreach (var visible in expected)
        {
            // The value is checked before the step, so the first expected number is the state
            // right after the component's first frame.
            Assert.Equal(visible, label.MaxVisibleCharacters);
            _stage.Game.StepOnce(1f);
        }
    }

    [Fact]
    public void ASizerWrapsAtItsWidestAndThenGrowsDown()
    {
        var label = AddLabel("one");
        label.Object.Add(
            new TextSizer
            {
                text = label,
                maxSize = new(200f, 1000f),
                padding = new(20f, 0f),
            }
        );
        _stage.Game.Step();
        var oneLine = label.UIRect.Size;

        label.Text = "one two three four five six";
        _stage.Game.Step();

        // The upper bound is the 200 of maxSize plus 20 of padding. The lower bound shows that the
        // label widened before it wrapped.
        Assert.InRange(label.UIRect.Width, oneLine.X + 1f, 220f);
        Assert.True(label.UIRect.Height > 1.5f * oneLine.Y);
    }

    [Fact]
    public void ABentLabelIsHighestInTheMiddleAndLeansAtItsEnds()
    {
        var label = AddLabel("ooo");
        label.Object.Add<TextWrap>();
        _stage.Game.Step();

        // The placer turns each flat placement into its bent one, so the two can be compared glyph
        // by glyph. Three equal letters put the second exactly in the middle.
        var bent = label.Block.Placements.Select(label.Block.GlyphPlacer!).ToList();

        Assert.Equal(10f, bent[1].Position.Y - label.Block.Placements[1].Position.Y, 0.1f);
        Assert.True(bent[0].Rotation > 5f && bent[2].Rotation < -5f);
    }

    [Fact]
    public void ARollRestartsFromTheNumberThatIsShowing()
    {
        // The counter starts at 10 and rolls towards 20; a tick of 0.125 covers half the way and
        // shows 15.
        var counter = new RollingCounter(10f) { Value = 20f };
        counter.Tick(0.125f);
        Assert.Equal(15f, counter.DisplayValue);

        counter.Value = 5f;
        counter.Tick(0.125f);
        // The new roll goes from 15 to 5 and is halfway at 10. Starting from the old target of 20
        // would give 12.5.
        Assert.Equal(10f, counter.DisplayValue);
    }

    private Label AddLabel(string text) => _stage.Root.AddChild("Label").Add(new Label { Text = text });
}
