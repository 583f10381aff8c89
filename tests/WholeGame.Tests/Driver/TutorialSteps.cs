using Quorvel.Locales;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Tutorials;
using Zentor.Content.Match;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>What a player does who takes the advice of a board tutorial.</summary>
public static class TutorialSteps
{
    extension(HeadlessGame game)
    {
        /// <summary>Follows the tutorial of the level that has just been entered, if it has one.</summary>
        /// <param name="look">Called while each step is on screen.</param>
        public void FollowTutorial(Action<TierTutorial>? look = null)
        {
            MatchCatalog.Tutorials.TryGetTierTutorialSequence(game.Profile.LevelCounter, 0, out var steps);
            foreach (var step in steps ?? [])
            {
                var text = step.tutorialText.Localize()!;
                game.StepUntil($"\"{step.tutorialText}\" is said", () => game.VisibleTexts().Contains(text));
                look?.Invoke(step);
                game.Follow(step);
            }
        }

        private void Follow(TierTutorial step)
        {
            if (step.tutorialKind == TutorialKind.UITutorial)
            {
                game.ClickWhenReady("Tap Area");
                return;
            }

            if (step.tutorialKind == TutorialKind.BoosterTutorial)
                game.ClickWhenReady(step.uiElementName);
            game.TapCell(game.TargetOf(step));
        }

        private Position TargetOf(TierTutorial step) =>
            step.clickByKind
                ? game.Board.GetFirstM3ElementByKind(step.elementKind)!.Position
                : step.clickableElements[0];
    }
}
