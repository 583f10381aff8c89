/*
 * Boots the real game headless at a 4:3 and a 21:9 size, clicks the title's Cheer button and
 * captures a frame, then expects the logged reply and no clipped label at either size.
 */
namespace Zentor.Content.Tests.Title;

public class TitleSceneTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheGameStartsOnATitleThatDrawsAndAnswers(int width, int height)
    {
        using var game = new HeadlessGame(
            new HeadlessOptions
            {
                Width = width,
                Height = height,
                IsDevMode = true,
            }
        );
        ZentorGame.Start(new LaunchOptions());
        game.Step();
        game.Click("Cheer");
        game.StepFor(0.5f);
        game.Capture(0.25f).Dispose();

        Assert.True(game.Log.Contains("The marbles cheer."));
        Assert.Empty(game.ClippedLabels());
    }
}
