using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.Content;
using Zentor.UI.Hud.Buildings;

namespace Zentor.WholeGame.Tests.City;

/// <summary>
/// In the old meta's edit mode every restored object's icon shows at once, and up the lighthouse's narrow tower some of
/// them stand beside their objects, clear of each other: each of those points at its object with its arrow, and an icon
/// that stands on its object has none. Without arrows, the icons beside the tower could be anyone's.
/// </summary>
public sealed class EditModeArrowTests()
    : WholeGameTest(new Installation { Meta = MetaVersion.Old, Window = (1024, 768) })
{
    [Fact]
    public void AnIconStandingAsideOfItsObjectInEditModePointsAtIt() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.RestoreAsCelebrated(4, sawNoCoinsPopup: true);
            game.WaitForQuiet();
            game.Profile.EditModeUnlocked = true;
            Assert.True(game.City.TryEnterBuilding("lighthouse_01"));
            game.WaitForLocation("lighthouse_01");
            var pencil = Stage.Find<EditModeButtonController>()!.Object.GetInChildren<Button>()!;
            game.StepUntil("the pencil is in reach", () => Reach.Targets().Contains(pencil.Object), 30f);
            game.Click(pencil);
            game.StepFor(2f);
            var camera = CameraTracker.ActiveCamera!;
            var shown = Stage.FindAll<EntityIcon>().Where(icon => icon.State == EntityIcon.IconState.Shown).ToList();
            Assert.Equal(4, shown.Count);
            var pointing = 0;
            foreach (var icon in shown)
            {
                var entity = icon.Entity!.Get<InteractiveEntity>()!;
                var (arrow, tip) = (icon.Arrow!, icon.Arrow!.EndPoint!.Position.XY);
                var (centre, size) = (entity.BoundsCenter, entity.BoundsSize);
                var low = camera.WorldToScreen(centre - size / 2f).XY;
                var high = camera.WorldToScreen(centre + size / 2f).XY;
                var covered = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
                var stand = icon.Object.Position.XY;
                if (covered.Inflated(new Vector2(40f)).Contains(stand))
                {
                    Assert.Equal(arrow.StartPoint!.Position.XY, tip);
                    continue;
                }
                pointing++;
                Assert.True(covered.Contains(tip), $"{entity.Id}'s arrow ends at {tip}, off its object at {covered}");
                Assert.True(arrow.IsActiveAndEnabled, $"{entity.Id}'s arrow is not drawn");
            }
            Assert.True(pointing > 0, "No icon stands aside of its object");
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, "edit-mode-arrows.png"));
        });
}
