/*
 * Checks through a sprite placed under HeadsBehindPopups that opening a popup disables its
 * renderer and closing the popup enables it again.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.City.Buildings;
using Zentor.Content.Tests.UI;

namespace Zentor.Content.Tests.City.Buildings;

public sealed class CafeHeadsTests
{
    [Fact]
    public void TheHeadsStepAwayWhileAPopupIsOpenAndComeBackAfter() =>
        Isolated.Run(() =>
        {
            // Assigned inside the world callback, so it can be read only once UIGame has built the
            // scene.
            SpriteRenderer? ada = null;
            using var ui = new UIGame(world: scene =>
            {
                var heads = new SceneObject("Heads");
                heads.Add<HeadsBehindPopups>();
                ada = heads.AddChild("architect").Add(new SpriteRenderer());
                scene.Add(heads);
            });
            ui.Game.Step(2);
            Assert.True(ada!.Enabled);

            var popup = ui.Open("coins_info");
            // No step runs between opening and this check, whereas the return is given 0.2
            // seconds.
            Assert.False(ada.Enabled);

            popup.Close(immediately: true);
            ui.Game.StepFor(0.2f);
            Assert.True(ada.Enabled);
        });
}
