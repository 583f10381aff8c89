using Quorvel.Platform.Scenes;
using Zentor.PlayerData;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Tests.Story.Dialogues;

public sealed class DialogueTriggerTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void ATriggerStartsItsDialogueOnceAProfileUnlessItRepeats(bool alreadyShown, bool repeat, bool starts) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var profile = UserDataManager.Instance.Profile;
            if (alreadyShown)
                profile.ShownDialogs.Add("hello");
            var dialogues = SceneObject.Create("Dialogues").Add(new DialogueController { ProfileProvider = null });
            var spawned = 0;
            var dialogue = new DialogueObject { Name = "hello", Data = DialogueDataParser.Parse("wait 0.2\n") };

            SceneObject.Create("Trigger").Add(new DialogueTrigger { Dialogue = dialogue, Repeat = repeat });
            for (var frame = 0; frame < 60; frame++)
            {
                spawned = Math.Max(spawned, dialogues.ActivePlayers.Count);
                game.Step();
            }

            Assert.Equal(starts ? 1 : 0, spawned);
            Assert.Equal(alreadyShown || starts, profile.ShownDialogs.Contains("hello"));
        });

    [Fact]
    public void ABuildingTriggerOnAnObjectWithoutABuildingNeverFires() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var trigger = SceneObject
                .Create("Trigger")
                .Add(
                    new DialogueTrigger
                    {
                        Type = DialogueTrigger.DialogueTriggerType.BuildingFinished,
                        Dialogue = new DialogueObject { Name = "done" },
                    }
                );
            game.Step(5);

            Assert.False(trigger.IsTriggered());
        });
}
