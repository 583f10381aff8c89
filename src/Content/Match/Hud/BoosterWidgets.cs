/*
 * Builds the column of booster buttons and wires it to the match UI. Panel makes one BoosterView
 * for each entry of Items, registers it under its booster kind and forwards its clicks to the UI.
 * Each view carries all its possible marks from the start, hidden, and two state charts on one
 * animator decide what is seen: Stock picks the mark from the lock, free and count parameters,
 * while Selection animates the chosen booster. The charts find their targets by object name, so
 * the path constants and the names given in View, Offer and Padlock must stay in step.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Boosters;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Boosters;
using Zentor.GameFlow.Match.Hud;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;

namespace Zentor.Content.Match.Hud;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The column of booster buttons, each with a count, the price of one more, a gift tag or a lock.</summary>
internal static class BoosterWidgets
{
    public const float ColumnWidth = 230f;

    /// <summary>
    /// The order here is the order of the buttons. Each entry must convert to a booster kind,
    /// because Panel and View take the converted value without a check.
    /// </summary>
    public static readonly ItemType[] Items =
    [
        ItemType.ShovelBooster,
        ItemType.LightningBooster,
        ItemType.ShuffleBooster,
    ];

    private const float MedalSize = 172f;
    private const string Face = "Face";
    private const string Glow = "Glow";
    /// <summary>
    /// The marks are children of the face, so they tilt and swell with it while the booster is
    /// selected. The glow is its sibling and stays still.
    /// </summary>
    private const string Owned = $"{Face}/Owned";
    private const string Buy = $"{Face}/Offer";
    private const string Free = $"{Face}/Free";
    private const string Lock = $"{Face}/Lock";

    private static readonly When Unlocked = When.False(BoosterView.LockedParameter);
    /// <summary>
    /// Neither locked nor free, the only case in which the count matters.
    /// </summary>
    private static readonly When Paid = Unlocked & When.False(BoosterView.FreeParameter);

    /// <summary>
    /// The conditions exclude one another, so their order does not matter: a lock beats a free use,
    /// and a free use beats the count. Unlocked, not free and with a count of 0, a booster shows
    /// its offer; with a count of 3 it shows the owned badge. Nothing leads back to "unknown". The
    /// locked state also turns the button off.
    /// </summary>
    private static readonly StateChart Stock = new StateChart()
        .State(Clip("unknown"))
        .State(Showing("owned", Owned))
        .State(Showing("empty", Buy))
        .State(Showing("free", Free))
        .State(
            Clip("locked")
                .Active(Lock, (0f, true))
                .Switch(
                    "",
                    nameof(Button.Interactable),
                    (Button button) => button.Interactable,
                    (button, interactable) => button.Interactable = interactable,
                    (0f, false)
                )
        )
        .FromAny("locked", When.True(BoosterView.LockedParameter))
        .FromAny("free", Unlocked & When.True(BoosterView.FreeParameter))
        .FromAny("owned", Paid & When.Integer(BoosterView.CountParameter, count => count > 0))
        .FromAny("empty", Paid & When.Integer(BoosterView.CountParameter, count => count <= 0));

    /// <summary>
    /// Moves only the glow and the face itself, which Stock leaves alone, so both charts can run at
    /// once. The last keys equal the first, so the loop has no jump.
    /// </summary>
    private static readonly StateChart Selection = StateChart.Toggle(
        BoosterView.ActivatedParameter,
        Clip("resting"),
        Clip("selected")
            .Active(Glow, (0f, true))
            .Scale(Face, (0f, 1.1f), (0.4f, 1.18f), (0.8f, 1.1f))
            .Rotation(Face, (0f, -4f), (0.4f, 4f), (0.8f, -4f))
            .Loop()
    );

    /// <param name="frame">The panel behind the buttons, which only a level's theme shows.</param>
    public static BoostersPanel Panel(ZentorMatchUI ui, UnlockQueue unlocks, out Image frame)
    {
        var panel = new BoostersPanel
        {
            GameState = new ProfileProviderObject(),
            TutorialsCollection = unlocks.Tutorials,
            UnlockQueue = unlocks,
            MatchUI = ui,
        };
        frame = Surface("ui/panel").Named("Frame").Stretched(new Padding(-6f, 0f)).Hidden();
        frame.PixelSize = 0.6f;

        // Three medals of 172 and two gaps of 28 take 572 of the 664 units of height.
        var column = Column(frame)
            .Named("Boosters")
            .Spaced(28f)
            .Sized(ColumnWidth, 664f)
            .Pinned(Anchor.Right, -Metrics.Gap, 0f);
        foreach (var item in Items)
        {
            var kind = item.AsBooster()!.Value;
            // The unlock level arrives as an index counted from zero, and the padlock shows a
            // level number, so an index of 9 reads as level 10.
            var view = panel.BoostersButtons[kind] = View(item, unlocks.GetBoosterUnlockLevelIndex(kind) + 1);
            // The variable belongs to a single pass of the loop, so each handler keeps its own
            // booster kind.
            view.Button.Clicked += () => ui.HandleBoosterButtonClick(kind);
            column.With(view.Named(kind.ToString()));
        }

        // Added last, when its table of buttons is already complete.
        return column.Object.Add(panel);
    }

    private static BoosterView View(ItemType item, int unlockLevel)
    {
        var owned = Badge().Named("Owned").Hidden();
        var face = Medal(Icon(ItemIcons.ArtOf(item)), size: MedalSize)
            .Named(Face)
            .With(
                owned,
                Offer(item.AsBooster()!.Value).Hidden(),
                Tag("match/free", "green", 160f).Named("Free").At(Anchor.Bottom, 0f, 12f).Hidden(),
                Padlock(unlockLevel).Hidden()
            );
        // The rays come before the face so that they shine from behind it, and at 1.9 times the
        // medal's size they reach well past its rim.
        var button = Box("Booster", Rays(MedalSize * 1.9f).Named(Glow).Hidden(), face)
            .Sized(MedalSize, MedalSize)
            .AsButton();
        var animator = button.Object.Add(new StateAnimator { Charts = [Stock, Selection] });
        return button.Object.Add(
            new BoosterView
            {
                Button = button,
                Counter = owned.Caption,
                Animator = animator,
            }
        );
    }

    /// <summary>
    /// Shown in place of the count when none are left: a price caption bound to this booster, with
    /// a plus badge in the corner.
    /// </summary>
    private static SceneObject Offer(M3BoosterKind kind)
    {
        var price = Tag(width: 150f).At(Anchor.Bottom, 0f, 12f);
        price.Caption.Having(new PriceCaption { Booster = kind });
        return Layer("Offer", price, Badge("plus", Hue.Green).At(Anchor.TopRight, -24f, -26f));
    }

    /// <summary>
    /// A steel medal as large as the face, so it covers the booster's picture while locked. Its
    /// name is the last part of the Lock path.
    /// </summary>
    private static Image Padlock(int unlockLevel)
    {
        var level = Tag(width: 160f).At(Anchor.Bottom, 0f, 12f);
        level.Caption.Having(new LevelCaption { Level = unlockLevel });
        return Medal(Icon("match/padlock"), "steel", MedalSize).Named("Lock").With(level);
    }

    /// <summary>
    /// The mark pops from 0.4 of its size to full size within a quarter of a second.
    /// </summary>
    private static AnimationClip Showing(string state, string mark) =>
        Clip(state).Active(mark, (0f, true)).Scale(mark, (0f, 0.4f), (0.25f, 1f, Ease.OutBack));
}
