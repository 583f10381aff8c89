/*
 * Checks the piece templates by spawning them on a PieceStage, stepping the game and reading which
 * sprites are visible. The broad tests run over the elements from EveryKind and Covers, while the
 * others follow one piece through a particular animation or set-up. Much of it is about pooling: a
 * view is changed, despawned and spawned again, and must not carry anything over. Pictures decides
 * what counts as visible, Look turns that into comparable text, and Torment does the changing.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Bonuses.Toolkit;
using Zentor.Board.Views.Containers;
using Zentor.Board.Views.Marbles;
using Zentor.Board.Views.Marbles.Toolkit;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces;
using Zentor.Content.Board.Pieces.Bonuses;
using Zentor.Content.Board.Pieces.Parts;
using Zentor.Content.Board.Pieces.Spares;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Tests.Board.Pieces.PieceStage;

namespace Zentor.Content.Tests.Board.Pieces;

public sealed class PieceTemplateTests : IDisposable
{
    /// <summary>
    /// EveryKind leaves these out, so no test that draws on it asks for their views or pictures.
    /// </summary>
    private static readonly M3ElementKind[] NeverOnTheBoard =
    [
        None,
        TetrisS,
        TetrisT,
        TetrisSquare,
        TetrisG,
        TetrisLine,
    ];
    private static readonly M3Color[] MarbleColors = [.. BoardPalette.Marbles.Select(marble => marble.Color)];

    /// <summary>
    /// xUnit creates the test class anew for each test case, so each case starts with its own board
    /// and pool.
    /// </summary>
    private readonly PieceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Joins three sources: the kinds at 1 up to LivesArt.Limit lives, the kinds of
    /// PiecePictures.WithColor in each M3Color, and the marble colours with a colour changer. Kinds
    /// whose name ends in "Filler" are dropped from all three.
    /// </summary>
    [Fact]
    public void EveryKindShowsAtEveryNumberOfLivesAndInEveryColour()
    {
        var elements = EveryKind()
            .SelectMany(element =>
                Enumerable.Range(1, LivesArt.Limit).Select(lives => Element(element.kind, element.color, lives))
            )
            .Concat(
                PiecePictures.WithColor.Keys.SelectMany(kind =>
                    Enum.GetValues<M3Color>().Select(color => Element(kind, color))
                )
            )
            .Concat(MarbleColors.Select(Changer))
            .Where(element => !element.kind.ToString().EndsWith("Filler", StringComparison.Ordinal));

        foreach (var element in elements)
        {
            // Idle is not forced, so the piece goes through its ordinary showing, and must have
            // something visible after one step of half a second.
            var holder = _stage.Show(element, forceIdle: false);
            _stage.Game.StepOnce(0.5f);
            Assert.True(
                Pictures(holder.elemView!).Count > 0,
                $"{element.kind} {element.color} shows nothing at {element.lives} lives"
            );
            _stage.Pool.Despawn(holder);
        }
    }

    // Combinations, merges and what generators throw are drawn with these pictures, and would show nothing without one.
    [Fact]
    public void EveryKindHasAStillPicture()
    {
        var pictures = _stage.Config.SpriteMap!;

        // The gaps are gathered as text, so a failure names all the missing pictures at once
        // instead of stopping at the first.
        var missing = EveryKind()
            .Where(element => !element.kind.ToString().EndsWith("Filler", StringComparison.Ordinal))
            .Where(element => pictures.GetSprite(element) is null)
            .Select(element => $"{element.kind} {element.color}");

        Assert.Empty(missing);
    }

    /// <summary>
    /// Each piece is shown, recorded, disturbed, destroyed and despawned, then shown again from the
    /// pool, where it must look as it did the first time.
    /// </summary>
    [Fact]
    public void EveryViewFinishesItsDestroyAndComesBackAsNew()
    {
        // A null template means the configured view. The spare views are given explicitly and
        // share one kind of model, a mold element with two lives.
        var cases = EveryKind()
            .Concat([Changer(M3Color.Marble3), .. Covers()])
            .Select(element => (element, template: (M3BaseView?)null))
            .Concat(Spares().Select(template => ((M3Element)new M3MoldElem { lives = 2 }, (M3BaseView?)template)));

        foreach (var (element, template) in cases)
        {
            var holder = _stage.Show(element, template);
            _stage.Game.Step();
            // The look is taken before Torment changes layers and brightness, as it is the measure
            // for the second showing.
            var (view, fresh) = (holder.elemView!, Look(holder));
            Torment(holder);
            holder.AnimateElementDestroy(0.2f);
            _stage.Game.StepUntil($"{view} is destroyed", () => _stage.Finished.Contains(holder), timeoutSeconds: 1f);
            // The holder can come back from the pool for the next case, and an entry left in the
            // list would then pass for a finished destroy.
            _stage.Finished.Clear();
            _stage.Pool.Despawn(holder);
            Assert.Empty(_stage.Board.Children);

            holder = _stage.Show(element, template);
            _stage.Game.Step();
            // Without this the comparison below could pass on a newly made view, which would prove
            // nothing about resetting a used one.
            Assert.Same(view, holder.elemView);
            // The view's name stands on both sides so that a failure tells which view differs.
            Assert.Equal($"{view.Object.Name}: {fresh}", $"{view.Object.Name}: {Look(holder)}");
            _stage.Pool.Despawn(holder);
        }
    }

    /// <summary>
    /// Goes through each blocker kind and measures the marble in world scale, so shrinking by a
    /// parent counts too. The range leaves room for the idle motion.
    /// </summary>
    [Fact]
    public void AMarbleUnderABlockerIsSeenAtFullSize()
    {
        foreach (var element in Covers())
        {
            var marble = (M3NativeMarbleView)_stage.Show(element).elemView!;
            _stage.Game.Step();
            Assert.InRange(marble.Marble.Object.WorldScale.Y, 0.8f, 1.05f);
        }
    }

    /// <summary>
    /// The pink piece is shown first and the colourless one after it, through the same pool. A
    /// colour that stuck to the view would show up in the second round.
    /// </summary>
    [Theory]
    [InlineData(Lightning, "lightning_pink", "lightning")]
    [InlineData(ColorizedBlocker, "bucket_pink", "bucket_any")]
    [InlineData(TransformerColorizedBlocker, "flask_pink", "flask_any")]
    public void AColourWithoutClipsStillShowsAndIsForgottenInThePool(M3ElementKind kind, string pink, string colorless)
    {
        foreach (var (color, picture) in new[] { (M3Color.Marble2, pink), (M3Color.None, colorless) })
        {
            var holder = _stage.Show(Element(kind, color));
            _stage.Game.Step();
            // The slash makes the whole file name count: "/lightning" is not matched by a name
            // ending in "/lightning_pink".
            Assert.Contains(
                Pictures(holder),
                part => part.Sprite!.Name.EndsWith("/" + picture, StringComparison.Ordinal)
            );
            _stage.Pool.Despawn(holder);
        }
    }

    /// <summary>
    /// Both containers start with the six colours that Element puts in. The freezer goes down to 5
    /// and must lose Marble3, the first of them; the crate is told to give up Marble7. Five are
    /// left in each.
    /// </summary>
    [Fact]
    public void ContainersGiveUpTheRightFillerAndReturnTheRestWithThePool()
    {
        var freezer = (FilledView)_stage.Show(Element(Freezer)).elemView!;
        var crate = (M3ColorizedMatchAroundView)_stage.Show(Element(ColorizedMatchAround)).elemView!;

        freezer.AnimateDamageTo(5);
        crate.AnimateDestroyElement(5, M3Color.Marble7);
        Assert.DoesNotContain(freezer.Content, item => item.Color == M3Color.Marble3);
        Assert.DoesNotContain(crate.Content, item => item.Color == M3Color.Marble7);
        Assert.Equal((5, 5), (freezer.Content.Count, crate.ContainsContainer.Children.Count));

        // A blocked marble joins the board so that DespawnAll also has to clear a holder that
        // carries a blocker.
        _stage.Show(Covered(M3ElementBlockerKind.Ice, 2));
        _stage.Pool.DespawnAll();
        Assert.Empty(freezer.ContainsContainer.Children);
        Assert.Empty(_stage.Board.Children);
    }

    /// <summary>
    /// Frames count from zero, so the third one is frame 2. Deselecting there must enter the
    /// reverse clip at frame 3 and not at its beginning, or the marble would jump.
    /// </summary>
    [Fact]
    public void AFlipBookMarbleReversesItsSelectionFromTheMirroredFrame()
    {
        // Single fails unless the spares hold exactly one view of this type, so adding a second
        // one breaks this line.
        var holder = _stage.Show(Element(Marble), Spares().OfType<M3MarbleView>().Single());
        var animator = ((M3MarbleView)holder.elemView!).bodyAnim;

        holder.SetSelected(true);
        _stage.Game.StepUntil("the third frame shows", () => animator.CurrentFrame == 2);
        holder.SetSelected(false);

        Assert.Equal(("unnamed_select-to-idle", 3), (animator.CurrentClip!.Name, animator.CurrentFrame));
        _stage.Game.StepUntil("it idles", () => holder.state == ViewState.Idle, timeoutSeconds: 0.15f);
    }

    /// <summary>
    /// Pose reads the rounded rotation and which arrow is on: upright is -90 with the top arrow,
    /// lying is 0 with the left arrow.
    /// </summary>
    [Fact]
    public void AFlipBookSpringTurnsOverInItsStatedTimeAndBreathesOnWhenSetStraight()
    {
        var spring = (M3SpringView)_stage.Show(Element(Spring), Spares().OfType<M3SpringView>().Single()).elemView!;
        Assert.Equal((-90f, true, false), Pose());

        spring.SetHor(true, animate: true);
        _stage.Game.StepFor(M3SpringView.RotateDuration);
        Assert.Equal((0f, false, true), Pose());

        // While it breathes, and half-way through a turn.
        foreach (var isTurning in (bool[])[false, true])
        {
            // The first round starts from the lying spring, at rest after its turn. The second
            // starts from the upright one that the first round left, turns it towards lying and
            // stops half-way.
            if (isTurning)
            {
                spring.SetHor(true, animate: true);
                _stage.Game.StepFor(M3SpringView.RotateDuration / 2f);
            }
            // Setting without animation must reach the full pose at once, with no step in between,
            // even when a turn is under way.
            spring.SetHor(false, animate: false);
            Assert.Equal((-90f, true, false), Pose());
            var rest = spring.body.Object.LocalScale;
            // A changed scale after 0.45 seconds shows that the breathing runs again and was not
            // stopped along with the turn.
            _stage.Game.StepFor(0.45f);
            Assert.NotEqual(rest, spring.body.Object.LocalScale);
        }

        // Told the lie it already has, it does not start its breath again.
        var breath = spring.body.Object.LocalScale;
        // No time passes between the two readings, so a restarted breath would show as a scale
        // that jumped back.
        spring.SetHor(false, animate: false);
        Assert.Equal(breath, spring.body.Object.LocalScale);

        (float, bool, bool) Pose() =>
            (
                MathF.Round(spring.rotateContainer.LocalRotation),
                spring.topArrow.Object.ActiveSelf,
                spring.leftArrow.Object.ActiveSelf
            );
    }

    /// <summary>
    /// With both markers there are two children. Once the sprite dictionary is cleared a single one
    /// remains, and it stays at 0.5 instead of moving to the middle. Single also shows that the
    /// markers of the first call are gone.
    /// </summary>
    [Fact]
    public void AModifierWithoutAMarkerLeavesItsSlotEmpty()
    {
        var (row, set) = (ModifierMarkers.CreateView().Instantiate(_stage.Board), ModifierMarkers.CreateSet());
        var element = Element(Marble);
        element.AddModifier(M3ModifierKind.Bush);
        element.AddModifier(new M3Modifier(M3ModifierKind.GroupColor) { value = 2 });
        row.SetModified(set, element);
        Assert.Equal(2, row.ModifierContainer.Children.Count);

        set.modifierKindSpriteDictionary.Clear();
        row.SetModified(set, element);
        Assert.Equal(0.5f, Assert.Single(row.ModifierContainer.Children).LocalPosition.X);
    }

    /// <summary>
    /// The target lies straight above, so the bolt must end at height 3 turned by 90 degrees. The
    /// step of 0.55 seconds goes just past the half second of flight, into the "hit" state.
    /// </summary>
    [Fact]
    public void AFlyingBoltReachesItsCellInItsDurationAndThenBursts()
    {
        var strike = Match3Pool.SpawnUnder(FlyingBolt.Create(), _stage.Board);
        (strike.Duration, strike.Target) = (0.5f, new Vector3(0f, 3f, 0f));
        Assert.False(strike.Body!.ActiveSelf);

        strike.Show();
        _stage.Game.StepFor(0.55f);

        Assert.Equal((3f, 90f), (MathF.Round(strike.Body.Position.Y, 3), MathF.Round(strike.Body.Rotation)));
        Assert.True(strike.Animator!.IsStatePlaying("hit"));
        // Duration is set to the flight time alone, but once shown it reads as the whole strike:
        // flight, move delay and the length of the hit.
        Assert.Equal(0.5f + strike.MoveDelay + strike.Animator["hit"]!.Length, strike.Duration, 0.001f);
    }

    /// <summary>
    /// PlayGhost returns true when it starts a level and false when that level was the last one
    /// played, so 0, 3, 3 gives true, true, false. After a trip through the pool, level 3 must
    /// start again.
    /// </summary>
    [Fact]
    public void TheBombPreviewReplaysALevelOnlyAfterThePool()
    {
        var template = BombPreview.Create();
        var preview = _stage.Pool.Spawn(template);
        preview.Play();
        Assert.Equal([true, true, false], new[] { 0, 3, 3 }.Select(preview.PlayGhost).ToArray());

        _stage.Pool.Despawn(preview);
        Assert.True(_stage.Pool.Spawn(template).PlayGhost(3));
    }

    /// <summary>
    /// The plain marble is taken out of the kinds and added back once per colour, including coin,
    /// chameleon and random. The query is lazy, so each enumeration makes new elements.
    /// </summary>
    private static IEnumerable<M3Element> EveryKind() =>
        Enum.GetValues<M3ElementKind>()
            .Except([.. NeverOnTheBoard, NoPlace, Marble])
            .Select(kind => Element(kind))
            .Concat(
                MarbleColors
                    .Concat([M3Color.Coin, M3Color.Chameleon, M3Color.Random])
                    .Select(color => Element(Marble, color))
            );

    /// <summary>
    /// Two lives let Torment damage the blocker down to 1 without using it up.
    /// </summary>
    private static IEnumerable<M3Element> Covers() =>
        Enum.GetValues<M3ElementBlockerKind>()
            .Where(kind => kind != M3ElementBlockerKind.kNone)
            .Select(kind => Covered(kind, 2));

    /// <summary>
    /// A part counts as visible when it has a sprite, is not fully transparent and has a world
    /// height scale above 0.3. An opaque part shrunk to 0.2 is therefore treated as not shown.
    /// </summary>
    private static List<SpriteRenderer> Pictures(SceneNode view) =>
        view.GetAllInChildren<SpriteRenderer>()
            .FindAll(part => part is { Sprite: not null, Color.A: > 0f } && part.Object.WorldScale.Y > 0.3f);

    /// <summary>What shows, on which layer and whether it is dimmed; the motion of its idle is left out.</summary>
    private static string Look(M3ElementView holder) =>
        string.Join(
            ", ",
            Pictures(holder)
                .Select(part =>
                    $"{part.Object.Name} {part.SortingLayer} {(Math.Max(part.Color.R, Math.Max(part.Color.G, part.Color.B)) < 0.35f ? "dim" : "lit")}"
                )
                .Concat(holder.GetAllInChildren<SortingGroup>().Select(group => group.SortingLayer))
        );

    /// <summary>
    /// Runs through the holder's and the view's animations without waiting for any to finish.
    /// Darkening and the flying layer come last and are not undone, so the view still has both when
    /// it is destroyed; Look reports exactly these, which makes a missing reset visible.
    /// </summary>
    private void Torment(M3ElementView holder)
    {
        Action[] steps =
        [
            () => holder.SetSelected(true),
            () => holder.SetSelected(false),
            holder.AnimateFall,
            () => holder.AnimateSideBounce(left: true, end: true, big: true),
            holder.AnimateFallEnd,
            holder.AnimateInteractiveAction,
            holder.ForceIdleAction,
            () => holder.AnimateSwap(0.2f),
            holder.elemView!.AnimateTargeted,
            holder.elemView!.AnimatePseudoDamage,
            () => holder.elemView.SetEffectState(true),
            () => holder.ShowBonusIcon(Kite, isHorizontal: false),
            () => holder.AnimateBlockerDamageTo(1),
            () => holder.elemView.AnimateDamageTo(1),
            () => holder.AnimateDarklight(Color.Gray(0.3f), 0.05f),
            () => holder.SetElementViewSortLayer(BoardLayers.Flying),
        ];
        // One long step of 0.25 seconds follows each call, so the 16 steps take four seconds of
        // game time.
        foreach (var step in steps)
        {
            step();
            _stage.Game.StepOnce(0.25f);
        }
    }
}
