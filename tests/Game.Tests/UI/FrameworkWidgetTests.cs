/*
 * Checks the smaller interface widgets: the background shade, plain fill, popup and tooltip
 * closing, highlighter, rolling counter and progress bar. Most tests build a widget under the root
 * of a shared UIStage, advance its headless game by frames or seconds, and compare what the widget
 * then shows. The counter needs no stage and is ticked by hand. Stepping matters because fades,
 * text getters and bar widths are brought up to date as the game runs.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Highlighting;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud.Counters;
using static Zentor.Tests.UI.UIStage;

namespace Zentor.Tests.UI;

public sealed class FrameworkWidgetTests : IDisposable
{
    private readonly UIStage _stage = new();

    private HeadlessGame Game => _stage.Game;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A fade's length is the nominal time multiplied by the change in alpha, measured against the
    /// full range of 0 to 1 and not against the shade's own 0.8. From 0.4 to 0 at 0.3 s takes 0.12
    /// s, from 0 to 0.8 takes 0.24 s, and from 0.8 to 0.8 takes no time.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, 0.3f, 0.12f)]
    [InlineData(0f, 0.8f, 0.3f, 0.24f)]
    [InlineData(0.8f, 0.8f, 0.3f, 0f)]
    public void AShadeFadesForItsShareOfTheWholeRange(float from, float to, float nominal, float seconds)
    {
        var shade = new BackgroundShade(_stage.Root, alpha: 0.8f);
        shade.SetAlpha(from);
        Game.Step();

        if (to > 0f)
            shade.FadeIn(nominal);
        else
            shade.FadeOut(nominal);
        Game.StepFor(seconds - 0.03f);
        // Checked 0.03 s before the expected end, where a real fade must still be short of its
        // goal. The case without a change expects false here. The next step ends 0.03 s past the
        // end.
        Assert.Equal(seconds > 0.03f, shade.IsAnimating && AlphaOf(shade) != to);
        Game.StepFor(0.06f);

        Assert.Equal((to, false), (AlphaOf(shade), shade.IsAnimating));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.8f)]
    [InlineData(0.24f, 0.34f, 0.26f, 0.55f)]
    [InlineData(1f, 1f, 1f, 0.3f)]
    public void APlainFillPaintsWhatAStretchedWhiteSpriteOfItsColourDoes(
        float red,
        float green,
        float blue,
        float alpha
    )
    {
        var color = new Color(red, green, blue, alpha);
        var sprite = SceneObject.Create("Sprite", _stage.Root).Add(new Image { Sprite = Sprites.White, Color = color });
        sprite.UIRect.Stretch();
        Game.Step();
        using var expected = Game.Capture();

        // The sprite has to go before the second capture, or the two would blend. The images are
        // compared byte by byte, so a rounding difference in one channel fails the test.
        sprite.Object.Destroy();
        SceneObject.Create("Fill", _stage.Root).Add(new PlainFill { Color = color }).UIRect.Stretch();
        Game.Step();
        using var actual = Game.Capture();

        Assert.Equal(expected.Bytes, actual.Bytes);
    }

    [Fact]
    public void AFadeOutTakesOverFromAFadeInWhereItHadGot()
    {
        var shade = new BackgroundShade(_stage.Root, alpha: 0.8f);
        shade.FadeIn(1f);
        Game.StepFor(0.2f);
        var reached = AlphaOf(shade);

        shade.FadeOut(1f);

        Assert.Equal((false, true), (shade.IsAnimatingFadeIn, shade.IsAnimatingFadeOut));
        // The upper bound catches a jump up to the full 0.8 and the lower one a jump straight to
        // clear. At 1 s nominal the fade in has reached about 0.2, so fading out takes about 0.2 s
        // and is over within the 0.25 s below. Starting again from 0.8 would not be.
        Assert.InRange(AlphaOf(shade), 0.01f, reached);
        Game.StepFor(0.25f);
        Assert.Equal((0f, false), (AlphaOf(shade), shade.IsAnimating));
    }

    [Fact]
    public void APopupClosedWhileShowingNeverBecomesShown()
    {
        var popup = _stage.Open(Template("a", clipSeconds: 0.5f));
        // The wait runs as a routine of its own so that the test can see it end. Closing must
        // release it even though the popup is never shown, or a caller waiting on it would hang.
        var waited = Quorvel.Platform.Routines.Routine.Start(popup.WaitTillShown());
        Game.StepFor(0.2f);

        popup.Close();
        Game.Step();
        Assert.True(waited.IsDone);
        // An immediate close cuts short the one already playing. OnClosing is still noted once,
        // and OnClosed follows.
        popup.Close(immediately: true);

        Assert.Equal(PopupState.Closed, popup.State);
        Assert.False(popup.IsAlive());
        Assert.Equal(["Init", "OnShowing", "OnClosing", "OnClosed"], popup.Hooks);
        // Steps past the moment when the 0.5 s show clip would have ended, in case a leftover
        // routine still reports the popup as shown.
        Game.StepFor(0.5f);
        Assert.DoesNotContain("OnShown", popup.Hooks);
    }

    [Fact]
    public void ATooltipFollowsItsGetterUntilItClosesAndWithoutClipsGoesAtOnce()
    {
        var template = new SceneObject("Hint").Add(new TooltipController { BackgroundAlpha = 0.5f });
        template.Text = template.Object.AddChild("Text").Add<Label>();
        _stage.Controller.TooltipCollection.Tooltips.Add(new TooltipObject { StyleName = "hint", Tooltip = template });
        var seconds = 3;

        // The getter captures the variable, not its value, so a later change to seconds reaches
        // the label on the next step.
        var tooltip = _stage.Controller.ShowTooltip(
            new TooltipRect(new Vector3(50f, 60f, 0f)),
            () => $"{seconds}",
            "hint"
        );
        // The template carries only a Label, so the single Image in the container is the shade.
        var shade = Assert.Single(_stage.Controller.TooltipContainer!.GetAllInChildren<Image>());
        Assert.Equal(("3", 0.5f), (tooltip.Text.Text, shade.Color.A));
        seconds = 2;
        Game.Step();
        Assert.Equal("2", tooltip.Text.Text);

        var closings = 0;
        tooltip.Closing += () => closings++;
        tooltip.Close();
        // Changed after the close to prove that the getter is no longer read: the text stays at
        // "2". The second close must not raise Closing again.
        seconds = 1;
        tooltip.Close(immediately: true);

        Assert.Equal((false, "2", 1), (tooltip.IsAlive(), tooltip.Text.Text, closings));
        Assert.InRange(Vector3.Distance(new Vector3(50f, 60f, 0f), tooltip.Object.Position), 0f, 0.01f);
    }

    [Fact]
    public void HighlightingWhatHasNoCanvasWarnsAndLeavesTheTintOff()
    {
        var tint = _stage.Root.AddChild("Tint").Add<Image>();
        var highlighter = _stage.Root.Add(
            new UIHighlighter { Tint = tint, TintColor = new Color(0.1f, 0.1f, 0.3f, 0.6f) }
        );

        highlighter.Highlight(_stage.Root.AddChild("Bare"), 0.2f);
        Game.StepFor(0.2f);

        // The tint takes the alpha of TintColor although it stays disabled, so the warning path
        // still sets the colour.
        Assert.Equal((false, 0.6f), (tint.Enabled, MathF.Round(tint.Color.A, 3)));
        Assert.Single(
            Game.Log.Entries,
            entry => entry.Text.StartsWith("Highlighing object has no canvases", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ACounterRollsFromWhatItShows()
    {
        // The constructor argument is the value shown at first. The numbers fit a roll of 0.25 s:
        // halfway from 10 to 20 is 15.
        var counter = new RollingCounter(10f) { Value = 20f };
        counter.Tick(0.125f);
        Assert.Equal(15f, counter.DisplayValue, 3);

        // A new value starts a new roll from the 15 on display, not from 20, so halfway to 30 is
        // 22.5. The last, oversized tick shows that the counter stops at its value without
        // overshooting.
        counter.Value = 30f;
        counter.Tick(0.125f);
        Assert.Equal(22.5f, counter.DisplayValue, 3);
        counter.Tick(0.125f);
        counter.Tick(1f);
        Assert.Equal(30f, counter.DisplayValue);
    }

    [Fact]
    public void ABarKeepsItsFractionWhenItsWidthChanges()
    {
        var full = Rectangle("Bar", 400f, 40f, _stage.Root);
        var fill = Rectangle("Fill", 0f, 40f, full.Object);
        full.Object.Add(
            new ProgressBar
            {
                FullRect = full,
                Fill = fill,
                Amount = 0.25f,
            }
        );
        Game.Step();
        Assert.Equal(100f, fill.SizeDelta.X);

        // Only the full width changes, and Amount stays at 0.25. The bar has to notice this by
        // itself on the next step, taking the fill from 100 to 200.
        full.SizeDelta = new Vector2(800f, 40f);
        Game.Step();

        Assert.Equal(200f, fill.SizeDelta.X);
    }

    /// <summary>
    /// Rounds to three decimals so that alphas reached by adding up frame times can be compared
    /// exactly with values such as 0.8.
    /// </summary>
    private static float AlphaOf(BackgroundShade shade) => MathF.Round(shade.Shade.Require<Image>().Color.A, 3);
}
