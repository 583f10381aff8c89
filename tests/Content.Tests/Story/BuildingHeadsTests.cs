/*
 * Plays every dialogue of a building's speaking heads, in each language, and checks that the lines
 * are translated and stay within the height allowed to a bubble. A switch picks the building's
 * keeper and thoughts, the world callback sets up a camera and two heads, Ada's and the keeper's,
 * and the test then spawns the dialogues one by one, gathering the bubbles' texts for a last
 * check.
 */
using Quorvel.Locales;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.Story.Speech;
using Zentor.Content.Tests.UI;
using Zentor.Story.Speech;

namespace Zentor.Content.Tests.Story;

public sealed class BuildingHeadsTests
{
    [Theory]
    [InlineData("en", "cafe")]
    [InlineData("ru", "cafe")]
    [InlineData("en", "bakery")]
    [InlineData("ru", "bakery")]
    [InlineData("en", "fish_market")]
    [InlineData("ru", "fish_market")]
    [InlineData("en", "lighthouse")]
    [InlineData("ru", "lighthouse")]
    [InlineData("en", "town_hall")]
    [InlineData("ru", "town_hall")]
    public void EveryLineOfTheHeadsIsTranslatedAndFitsItsBubble(string language, string building) =>
        Isolated.Run(() =>
        {
            var (keeper, thoughts) = building switch
            {
                "cafe" => (BuildingHeads.Rosa, BuildingHeads.Cafe),
                "bakery" => (BakeryHeads.Nell, BakeryHeads.Thoughts),
                "fish_market" => (FishMarketHeads.Bram, FishMarketHeads.Thoughts),
                "lighthouse" => (LighthouseHeads.Wren, LighthouseHeads.Thoughts),
                _ => (TownHallHeads.Otto, TownHallHeads.Thoughts),
            };
            // Filled in by the world callback as the UIGame is built, so it must not be used
            // before that.
            SpeakingHeadsController heads = null!;
            using var ui = new UIGame(world: scene =>
            {
                scene
                    .Add("Camera")
                    .Add(
                        new Camera { OrthographicSize = 5f, Background = Quorvel.Platform.Numerics.Color.Hex(0x7CC644) }
                    );
                var inside = scene.Add("Building");
                heads = BuildingHeads.AddTo(
                    inside,
                    new Dictionary<string, SceneObject>
                    {
                        [BuildingHeads.Ada] = Head(inside, "characters/architect", -5f),
                        [keeper] = Head(inside, "characters/architect_joy", 5f),
                    },
                    thoughts: thoughts
                );
            });
            // Set before any dialogue is spawned, so that the bubbles take their texts in the
            // language under test.
            Localization.Instance.SetLocale(language);
            List<string> texts = [];
            foreach (var dialogue in heads.Config.Dialogues)
            {
                Assert.True(heads.TrySpawnPlayer(dialogue, 1f), dialogue.Name);
                ui.Game.Step(2);
                // Bubbles of an earlier dialogue may still be among the children; only those alive
                // are measured.
                var bubbles = heads.GetAllInChildren<ThoughtBubble>().Where(bubble => bubble.IsAlive()).ToList();
                foreach (var bubble in bubbles)
                {
                    texts.Add(bubble.Text.Text);
                    Assert.True(bubble.Text.Block.Bounds.Height < 260f, bubble.Text.Text);
                }
                // The picture is taken here, while the bubbles just measured are still up, and
                // before the wait that separates the dialogues.
                if (dialogue.Name == "heads_plans")
                    ui.Game.KeepPicture($"heads_{language}");
                ui.Game.StepFor(2.5f);
            }
            // A text that still contains "heads/" is a localisation key shown raw, which means
            // that its translation is missing.
            Assert.All(texts, text => Assert.DoesNotContain("heads/", text));
        });

    /// <summary>
    /// The art's path serves both as the child's name and as the key of its sprite.
    /// </summary>
    private static SceneObject Head(SceneObject building, string art, float x)
    {
        var head = building.AddChild(art);
        head.LocalPosition = new Vector3(x, -4f, 0f);
        head.LocalScale = new Vector3(0.6f);
        head.Add(new SpriteRenderer { Sprite = Sprites.Get(art), SortingOrder = 10 });
        return head;
    }
}
