using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Autoplay.Inside;
using Zentor.Board.Model.Sources;
using Zentor.City.Buildings;
using Zentor.PlayerData.Levels;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>What a player does who is simply getting on with the game.</summary>
public static class GuidedSteps
{
    private const float FrameSeconds = 0.1f;
    private const float PatienceSeconds = 600f;
    private const int RememberedSteps = 30;

    /// <summary>Takes a building into edit mode and, pressed again, out of it.</summary>
    private const string EditButton = "EditModeButton/Body/Edit";

    private static bool IsInBuilding => Guide.Place is not null && Stage.Find<BuildingController>() is not null;

    private static bool IsQuiet => Guide.Popup is null;

    // Edit mode hides the way back and the play button, and shows its icons over the looks that were already chosen.
    private static bool IsEditing => IsInBuilding && StateManager.Runtime.BuildingEditMode;

    // Where the guide clicked, and where the player was each time, for the report of a player that stands still.
    private static void Remember(List<(string Step, int Times)> steps, string clicked)
    {
        var step = $"{Guide.Popup ?? Guide.Place ?? "loading"}: {clicked}";
        if (steps is [.., (var last, var times)] && last == step)
            steps[^1] = (step, times + 1);
        else
            steps.Add((step, 1));
        if (steps.Count > RememberedSteps)
            steps.RemoveAt(0);
    }

    extension(HeadlessGame game)
    {
        public int LevelCount =>
            AssetLibrary.Load<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath)!.Levels.Count;

        /// <summary>Clicks wherever the <see cref="Guide"/> says, in long frames, until a condition holds.</summary>
        public void FollowGuideUntil(string what, Func<bool> condition, bool shopping = false)
        {
            game.FrameSeconds = FrameSeconds;
            List<(string Step, int Times)> steps = [];
            for (var frame = 0; !condition(); frame++)
            {
                if (frame * FrameSeconds > PatienceSeconds)
                    Assert.Fail(
                        $"Stuck at {Guide.Place}/{Guide.Popup}, waiting until {what}. In reach: {string.Join(", ", Reach.Targets().Select(target => target.Path))}\nThe guide's last steps: {string.Join(", ", steps.Select(step => step.Times > 1 ? $"{step.Step} ({step.Times} times)" : step.Step))}"
                    );

                // A player who has gone into edit mode by chance leaves it first, by the button that took them in.
                if (IsEditing && IsQuiet && Reach.IsReachable(EditButton))
                {
                    Remember(steps, EditButton);
                    game.Click(EditButton);
                }
                else if (Guide.NextClick(shopping) is { } point)
                {
                    Remember(steps, HitTest.Frontmost(point)?.Name ?? "nothing");
                    game.ClickAt(point);
                }
                else
                {
                    game.Step();
                }
            }
        }

        /// <summary>Plays on until so many levels are won and the player is back in the city.</summary>
        /// <remarks>
        /// The moves never run out, so that retuning a level cannot fail a test that is not about its difficulty. A level
        /// started inside a building goes back there, and from there the player takes the way back to the town.
        /// </remarks>
        /// <param name="eachFrame">Looks at each frame on the way.</param>
        public void WinUntil(int levelsWon, Action? eachFrame = null)
        {
            game.FollowGuideUntil(
                $"{levelsWon} levels are won",
                () =>
                {
                    eachFrame?.Invoke();
                    if (Guide.WaitingBoard is { GetTurnLimit: 1 } board)
                        board.ChangeTurnLimitBy(1);
                    return (game.IsAt("city") || IsInBuilding) && game.Profile.LevelCounter >= levelsWon;
                }
            );
            if (game.IsAt("city"))
                return;
            game.FollowGuideUntil("the town is reached", () => game.IsAt("city") || (IsInBuilding && IsQuiet));
            if (!game.IsAt("city"))
            {
                // The building may offer the next level at once; the player declines it and goes back.
                game.StepUntil(
                    "the way back is open",
                    () =>
                    {
                        game.ReadOn();
                        if (Guide.Popup is not null && game.CanClick("Close"))
                            game.Click("Close");
                        return game.CanClick("Back");
                    }
                );
                game.Click("Back");
                game.WaitForLocation("city");
            }
        }
    }
}
