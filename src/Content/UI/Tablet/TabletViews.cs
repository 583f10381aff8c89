/*
 * Builds the tablet, its button in the HUD and the smaller popups about tasks and days. A builder
 * usually creates a view component, fills its fields with the nodes it makes, attaches it to their
 * root and returns it, so the tree and the references to it arise together. Movement lives in
 * clips and state charts, which find nodes by path: renaming a node means changing the paths that
 * lead to it. Two small components at the end start the price's animation when a coin lands and
 * show a sign while a list is empty.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.City;
using Zentor.UI.Flying;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Items;
using Zentor.UI.Notices;
using Zentor.UI.Tablet;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.UI.Tablet;

/// <summary>The tablet: a device in the architect's hands, with the day's tasks and the notes she has collected.</summary>
internal sealed class TabletViews : IUIArea
{
    private const float FrameWidth = 1320f;
    private const float FrameHeight = 940f;
    /// <summary>
    /// Narrower than the frame by 180, and wider than a card by 40.
    /// </summary>
    private const float PageWidth = 1140f;
    private const float PageHeight = 540f;
    private const float CardWidth = 1100f;
    private const float CardHeight = 150f;

    // Where a card's price stands from its right end, and where it stands beside the way to another place.
    private const float PriceX = -176f;
    /// <summary>
    /// Moves the price 60 to the left. The plate is 300 wide, so it then ends 86 from the card's
    /// right end, and the arrow, 64 wide and centred at 52, begins at 84.
    /// </summary>
    private const float AwayPriceX = -236f;

    // Where a card's title is centred from its left end, and how wide it may be: it ends short of the price where the
    // price stands beside the way there, and a longer title takes two lines.
    private const float TitleX = 440f;
    /// <summary>
    /// Centred at 440, the title covers 180 to 700 of the card's 1100. A price that has stepped
    /// aside begins at 1100 - 236 - 150 = 714, so 14 remain between them; widening the title or the
    /// plate uses that up.
    /// </summary>
    private const float TitleWidth = 520f;

    /// <summary>
    /// Leaves 20 above and below a picture of 220.
    /// </summary>
    private const float NoteHeight = 260f;
    private const string Body = UIClips.Body;
    /// <summary>
    /// Paths start at the card's root, which holds the animator, so the contents of a card have to
    /// lie in a layer with the name in Body.
    /// </summary>
    private const string Check = Body + "/Check";
    /// <summary>
    /// Used for task cards and note cards alike; both name their tag "New".
    /// </summary>
    private const string Fresh = Body + "/New";

    /// <summary>
    /// The tick pops up over 0.4 s, and from 0.5 s to 0.8 s the card fades while it slides 160 to
    /// the right. Hide runs at the very end, once nothing can be seen. Life can enter this state
    /// from any other, so a card that is still waiting or arriving can be completed too.
    /// </summary>
    private static readonly AnimationClip Leave = Clip("leave")
        .Scale(Check, (0f, 0f), (0.25f, 1.2f, Ease.OutBack), (0.4f, 1f))
        .Active(Check, (0f, true))
        .Alpha(Body, (0.5f, 1f), (0.8f, 0f, Ease.InQuad))
        .Move(Body, (0.5f, 0f, 0f), (0.8f, 160f, 0f, Ease.InQuad))
        .Event<TabletTaskView>(0.8f, Hide)
        .Lasting(0.8f);

    /// <summary>
    /// Only the opacity goes to zero. The card's object stays active, so EmptyListSign does not
    /// take a list of waiting cards for an empty one.
    /// </summary>
    private static readonly AnimationClip Waiting = Clip("waiting").Alpha(Body, (0f, 0f));

    /// <summary>
    /// The card appears in 0.3 s and its tag pops up until 0.45 s, when the view is told that the
    /// tag has been shown. Life goes on from here to "settled" and not back to "stay": "stay" leads
    /// to "waiting" while the task still counts as new, and the card would vanish again.
    /// </summary>
    private static readonly AnimationClip Arrive = Clip("arrive")
        .Alpha(Body, (0f, 0f), (0.2f, 1f))
        .Scale(Body, (0f, 0.7f), (0.3f, 1f, Ease.OutBack))
        .Active(Fresh, (0f, true))
        .Scale(Fresh, (0.2f, 0f), (0.45f, 1f, Ease.OutBack))
        .Event<TabletTaskView>(0.45f, view => view.OnNewShown())
        .Lasting(0.45f);

    /// <summary>
    /// Climbs 100 in 0.9 s and stays opaque for the first 0.6 s, so that the sum can be read. The
    /// name comes from the component that the clip is made for.
    /// </summary>
    private static readonly AnimationClip Rise = Clip(TabletCoinSpendAnimation.ShowClip)
        .Move("", (0f, 0f, 20f), (0.9f, 0f, 120f, Ease.OutCubic))
        .Alpha("", (0f, 1f), (0.6f, 1f), (0.9f, 0f))
        .Lasting(0.9f);

    // Played on the clock of the new day's screen, which turns on its own.
    private static readonly AnimationClip Wiggle = Clip("wiggle")
        .Rotation("", (0f, 0f), (0.1f, -8f), (0.2f, 8f), (0.3f, -5f), (0.4f, 0f), (1.6f, 0f))
        .Loop();

    /// <summary>
    /// The names are constants of the tablet's own classes and not literals, so a renamed popup
    /// stays registered under the name those classes hold.
    /// </summary>
    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup(TabletPopup.PopupName, Tablet);
        catalog.AddPopup(TabletNewTaskPopup.PopupName, NewTasks);
        catalog.AddPopup(TabletTutorial.ExplanationPopup, Explanation);
        catalog.AddPopup(TabletTasksPage.NextDayPopup, NextDay);
        catalog.AddPopup(TabletTasksPage.EndContentPopup, EndContent);
    }

    /// <summary>The HUD's button, bottom left, with a badge while the tablet has something to show.</summary>
    public static SceneObject Button(TabletButton button)
    {
        button.HiddenByDefault = false;
        // Starts hidden; the "pending" clip below turns it on by the path "Body/Badge/Pending".
        var badge = Badge("alert", Hue.Red).Named("Pending").At(Anchor.TopRight, -22f, -22f).Hidden();
        var face = RoundButton("tablet", button.OpenTablet, Hue.Blue, 150f).Named("Face");
        // The animator goes on the button's own object, while this method returns only the
        // content. The caller has to place that content under a node named "Body" there, or the
        // clips find neither the face nor the badge. While something is pending the face rocks for
        // 0.4 s and rests until 1.5 s, over and over.
        button.Animator = button.Object.Add(
            new StateAnimator
            {
                Charts =
                [
                    StateChart.Toggle(
                        TabletButton.PendingParameter,
                        Clip("calm"),
                        Clip("pending")
                            .Active("Body/Badge/Pending", (0f, true))
                            .Rotation(
                                "Body/Badge/Face",
                                (0f, 0f),
                                (0.1f, -8f),
                                (0.2f, 8f),
                                (0.3f, -4f),
                                (0.4f, 0f),
                                (1.5f, 0f)
                            )
                            .Loop()
                    ),
                ],
            }
        );
        return Box("Badge", face, badge).Sized(170f, 170f);
    }

    /// <summary>
    /// The parts are built first, since the popup needs references to them, and are then stacked in
    /// a column: control panel, menu, pages. Both pages share one box of the page's size, so
    /// changing the page does not move what stands above.
    /// </summary>
    private static TabletPopup Tablet() =>
        Popup<TabletPopup>(popup =>
        {
            popup.ControlPanel = ControlPanel();
            popup.MenuPanel = Menu();
            // Gives two components of one object: the page with its list, and the TabletPage that
            // goes into Pages beside the notes.
            popup.TasksPage = TasksPage(out var tasksRoot);
            var notesRoot = NotesPage();
            popup.Pages = [tasksRoot, notesRoot];
            // An empty layer with nothing but a hit area. It comes last in the box, after the
            // close button, so that while shown it covers everything the tablet holds.
            popup.InputLocker = Layer("Input Locker").Having(new HitArea()).Hidden();
            var screen = Column(
                    popup.ControlPanel.Object,
                    popup.MenuPanel.Object,
                    Box("Pages", tasksRoot.Object, notesRoot.Object).Sized(PageWidth, PageHeight)
                )
                .Spaced(18f)
                .Pinned(Anchor.Top, 0f, -70f);
            return Box(
                    "Tablet",
                    Surface("ui/tablet/frame").Stretched(),
                    screen,
                    CloseButton().At(Anchor.TopRight, -20f, -20f),
                    popup.InputLocker
                )
                .Sized(FrameWidth, FrameHeight)
                .At(Anchor.Center, 0f, -10f);
        });

    /// <summary>
    /// Builds the row with the day and the progress towards its gift. Two components come out of
    /// it: the bar's, attached to the "Progress" box, and the panel's, attached to the whole row
    /// and returned.
    /// </summary>
    private static TabletControlPanel ControlPanel()
    {
        var bar = Bar(720f, 64f, "gold");
        var gift = Icon("items/gift", 128f).Named("Gift").At(Anchor.Right, 20f, 6f);
        // Created before the gift becomes a button, because the tap calls this component's
        // ShowRewardTooltip. Its text is the label that the bar already contains, found by
        // CaptionPath.
        var progress = new TabletProgressBar
        {
            Bar = bar,
            ProgressText = bar.Object.Find(CaptionPath)!.Require<Label>(),
            GiftBox = gift.Object,
            FillCurve = Curve.Smooth((0f, 0f), (1f, 1f)),
            GiftBoxFlyCurve = Curve.Smooth((0f, 0f), (1f, 1f)),
            GiftBoxFlySpline = FlightPaths.Arc(SplineDirection.Top | SplineDirection.Right),
        };
        progress.GiftBoxAnimator = gift.Animate(UIClips.Pulse);
        gift.AsButton(progress.ShowRewardTooltip);
        var day = Text(Typography.OnPaper(56f), 300f).Named("Day");
        var done = Badge("check", Hue.Green).Named("Done").At(Anchor.Right, 20f, -40f).Hidden();
        var panel = new TabletControlPanel { ProgressBar = progress, DayCounter = day };
        var row = Row(day, Box("Progress", bar.Pinned(Anchor.Left), gift, done).Sized(820f, 130f).Having(progress))
            .Spaced(24f)
            .Named("Control Panel")
            .Having(panel);
        // The animator sits on the row itself, so its paths begin at "Progress". Once the reward
        // is given, the tick takes the place of the gift.
        panel.Animator = row.Object.Add(
            new StateAnimator
            {
                Charts =
                [
                    StateChart.Toggle(
                        TabletControlPanel.RewardGivenParameter,
                        Clip("gift_waiting"),
                        Clip("gift_given").Active("Progress/Gift", (0f, false)).Active("Progress/Done", (0f, true))
                    ),
                ],
            }
        );
        return panel;
    }

    /// <summary>
    /// Both tabs come from Tab, and only the notes tab gets a counter. That badge serves the
    /// counter twice: its object as the container to show or hide, and its caption as the number.
    /// </summary>
    private static TabletMenu Menu()
    {
        var tasks = Tab(TabletPageType.Tasks, "popups/tablet/tasks", "check");
        var notes = Tab(TabletPageType.Notes, "popups/tablet/notes", "mail");
        var count = Badge().Named("Pending Notes").At(Anchor.TopRight, -8f, -8f);
        notes.Object.With(count);
        notes.Object.Add(new TabletNotesMenuButton { NotifyContainer = count.Object, PendingCounter = count.Caption });
        var menu = new TabletMenu { MenuButtons = [tasks, notes] };
        return Row(tasks.Object, notes.Object).Spaced(32f).Named("Menu").Having(menu).Get<TabletMenu>()!;
    }

    /// <summary>
    /// The component is created before its button, which needs OnClicked, and gets its animator
    /// once the button's object exists.
    /// </summary>
    private static TabletMenuButton Tab(TabletPageType page, string key, string sign)
    {
        var tab = new TabletMenuButton { Page = page };
        var surface = Surface("ui/buttons/steel").Named("Face").Stretched();
        var button = Box(
                page.ToString(),
                surface,
                Icon($"ui/icons/{sign}", 64f).At(Anchor.Left, 64f, 4f),
                Label(key, Typography.OnColor(40f, Hue.Steel.Line), 240f).At(Anchor.Center, 36f, 4f)
            )
            .Sized(360f, 104f)
            .AsButton(tab.OnClicked)
            .Having(tab);
        // Only the sprite of "Face" changes with the selection, so the caption keeps its steel
        // outline on the blue face too.
        tab.Animator = button.Object.Add(
            new StateAnimator
            {
                Charts =
                [
                    StateChart.Toggle(
                        TabletMenuButton.SelectedParameter,
                        Clip("idle").Sprite("Face", (0f, Sprites.Get("ui/buttons/steel"))),
                        Clip("chosen").Sprite("Face", (0f, Sprites.Get("ui/buttons/blue")))
                    ),
                ],
            }
        );
        return tab;
    }

    /// <summary>
    /// Returns the page and passes out the TabletPage on the same object, because the popup keeps
    /// the two in different fields.
    /// </summary>
    private static TabletTasksPage TasksPage(out TabletPage root)
    {
        var content = Column().Spaced(14f).Padded(new Padding(0f, 30f, 0f, 16f)).Named("Cards");
        content.ChildAlignment = Alignment.Top;
        // The list gets one finished card as its template; the column itself starts out without
        // cards.
        var list = content.Object.Add(new TabletTasksList { Template = TaskCard(), ClearOnAwake = true });
        var scroll = Scroll(PageWidth, PageHeight, content);
        var page = new TabletTasksPage { TasksListView = list };
        var empty = Label("popups/tablet/no_tasks", Typography.Prompt, 900f).Named("Empty").At(Anchor.Center);
        // Away from the building in progress, whose story moves on only while it is open, its next task may already be
        // due: the player is sent there rather than told to win more.
        var away = Label("popups/tablet/no_tasks_away", Typography.Prompt, 900f)
            .Named("Empty Away")
            .At(Anchor.Center)
            .Hidden();
        root = Box("Tasks Page", empty, away, scroll).Sized(PageWidth, PageHeight).Having(page).Add(new TabletPage());
        root.Type = TabletPageType.Tasks;
        // Counts the cards that are still active, not the views: Hide switches a completed card
        // off but leaves it among the views. With three views of which all three are off, the list
        // is empty, as it is with no views at all.
        root.Object.Add(
            new EmptyListSign
            {
                IsEmpty = () => list.Views.All(view => !view.Object.ActiveSelf),
                Sign = empty.Object,
                AwaySign = away.Object,
                IsAway = () => TabletTasksPage.IsAwayFromBuildingInProgress,
            }
        );
        return page;
    }

    /// <summary>
    /// Built like the tasks page, but the list also gets the scroll view and the column's layout,
    /// and only the TabletPage is returned.
    /// </summary>
    private static TabletPage NotesPage()
    {
        var content = Column().Spaced(18f).Padded(new Padding(0f, 30f, 0f, 16f)).Named("Notes");
        content.ChildAlignment = Alignment.Top;
        var scroll = Scroll<ScrollViewEx>(PageWidth, PageHeight, content);
        var layout = content.Require<ColumnLayout>();
        var list = content.Object.Add(
            new TabletNotesList
            {
                Template = NoteCard(),
                ScrollView = scroll,
                ContentLayout = layout,
            }
        );
        var empty = Label("popups/tablet/no_notes", Typography.Prompt, 900f).Named("Empty").At(Anchor.Center);
        // Hidden until the menu opens it, since showing it counts the notes as seen.
        var page = Box("Notes Page", empty, scroll)
            .Sized(PageWidth, PageHeight)
            .Hidden()
            .Having(new TabletNotesPage { NotesList = list })
            .Add(new TabletPage { Type = TabletPageType.Notes });
        // Unlike the tasks page, it asks only whether there are views, active or not. With no
        // AwaySign set, the plain sign is the one that shows.
        page.Object.Add(new EmptyListSign { IsEmpty = () => !list.Views.Any(), Sign = empty.Object });
        return page;
    }

    /// <summary>
    /// Builds the card that serves as the template for tasks. The view comes first, since the
    /// button, the landing coin and the price's animation all refer to it; it is attached to the
    /// root last, together with its animator.
    /// </summary>
    private static TabletTaskView TaskCard()
    {
        var view = new TabletTaskView();
        var icon = Icon(null, 116f).Named("Icon");
        var price = Plate(null, 300f, 84f).Named("Price");
        var body = Layer(
                Body,
                Surface("ui/tablet/task").Named("Card").Stretched(),
                Medal(icon, "teal", 128f).At(Anchor.Left, 86f, 2f),
                (view.Title = Text(Typography.OnPaper(38f), TitleWidth)).Named("Title").At(Anchor.Left, TitleX, 4f),
                price.At(Anchor.Right, PriceX, 2f),
                // Clear of the card's rounded border, which at small sizes it crowded, and just clear of the price.
                Icon("ui/icons/next", 64f).Named("Away").At(Anchor.Right, -52f, 2f).Hidden(),
                Tag("popups/tablet/new", "red", 130f).Named("New").At(Anchor.TopLeft, 80f, -6f).Hidden(),
                Badge("check", Hue.Green).Named("Check").At(Anchor.Left, 120f, -40f).Hidden()
            )
            .Having(new UIGroup());
        // TitleX is measured to the middle of the title, so the pivot has to be the middle as
        // well.
        view.Title.Object.GetOrAdd<UIRect>().Pivot = new Vector2(0.5f, 0.5f);
        view.Price = price.Caption;
        // The icon is built without art; the view reaches it through this ImageView.
        view.Icon = icon.Object.Add(new ImageView { Image = icon });
        view.CoinTargetObject = view.PricePlate = price.Object;
        // Sits on the price plate because that is the object set as the coin's target just above.
        price.Object.Add(new SpendOnLanding { View = view });
        view.SpendAnimation = SpendTemplate();
        // Three charts run side by side: where the task's building is, whether the task is new,
        // and the card's life. The first moves only the price, the arrow and the background,
        // because the title is narrow enough for both places. IsNewParameter drives the second
        // chart and also sends the third from "stay" to "waiting".
        view.Animator = new StateAnimator
        {
            Charts =
            [
                StateChart.Toggle(
                    TabletTaskView.OtherLocationParameter,
                    Clip("here")
                        .Sprite(Body + "/Card", (0f, Sprites.Get("ui/tablet/task")))
                        .Position(Body + "/Price", (0f, PriceX, 2f))
                        .Active(Body + "/Away", (0f, false)),
                    // The way there stands at the card's end, and the price steps aside for it.
                    Clip("away")
                        .Sprite(Body + "/Card", (0f, Sprites.Get("ui/tablet/task_away")))
                        .Position(Body + "/Price", (0f, AwayPriceX, 2f))
                        .Active(Body + "/Away", (0f, true))
                ),
                StateChart.Toggle(TabletTaskView.IsNewParameter, Clip("seen"), Clip("new").Active(Fresh, (0f, true))),
                Life(),
            ],
        };
        // The root is a plain box around the body. The clips fade and slide the body, while the
        // root keeps the card's size and place in the column.
        return Box("Task", body)
            .Sized(CardWidth, CardHeight)
            .AsButton(view.OnActivateClicked)
            .Having(view)
            .Having(view.Animator)
            .Get<TabletTaskView>()!;
    }

    /// <summary>A card stays, leaves once its task is done, or waits unseen until it is shown arriving.</summary>
    private static StateChart Life() =>
        new StateChart()
            .State(Clip("stay"))
            .State(Waiting)
            .State(Arrive)
            .State(Clip("settled"))
            .State(Leave)
            .State(Clip("gone").Alpha(Body, (0f, 0f)))
            .FromAny(Leave.Name, When.Trigger(TabletTaskView.RunCompletionTrigger))
            .Transition("stay", Waiting.Name, When.True(TabletTaskView.IsNewParameter))
            .Transition(Waiting.Name, Arrive.Name, When.Trigger(TabletTaskView.RunAppearNewTrigger))
            .Transition(Arrive.Name, "settled", When.Finished)
            .Transition(Leave.Name, "gone", When.Finished);

    /// <summary>
    /// Builds the sum that rises from a paid card. The group lets Rise fade the whole box at once,
    /// and the animator sits on the box that moves.
    /// </summary>
    private static TabletCoinSpendAnimation SpendTemplate()
    {
        var spend = new TabletCoinSpendAnimation
        {
            PriceLabel = Text(Typography.OnColor(52f, Hue.Red.Line), 220f).Named("Sum"),
        };
        var box = Box("Spent Coins", spend.PriceLabel).Sized(220f, 80f).Having(spend).Having(new UIGroup());
        spend.Animator = box.Animate(Rise);
        return spend;
    }

    /// <summary>
    /// Follows the pattern of TaskCard, with the view first and attached last, but a note has no
    /// button and no price.
    /// </summary>
    private static TabletNoteView NoteCard()
    {
        var view = new TabletNoteView();
        var picture = Icon(null, 220f).Named("Picture");
        view.Picture = picture.Object.Add(new ImageView { Image = picture });
        view.Text = Text(Typography.Body, 760f).Named("Text");
        var body = Layer(
            Body,
            Surface("ui/card").Named("Card").Stretched(),
            picture.At(Anchor.Left, 150f, 0f),
            view.Text.At(Anchor.Left, 690f, 0f),
            Tag("popups/tablet/new", "red", 130f).Named("New").At(Anchor.TopLeft, 70f, -6f).Hidden()
        );
        // One chart is enough: a note is either seen or new, and has no arrival or departure to
        // play.
        view.Animator = new StateAnimator
        {
            Charts =
            [
                StateChart.Toggle(
                    TabletNoteView.IsNewParameter,
                    Clip("seen"),
                    Clip("new").Active(Fresh, (0f, true)).Scale(Fresh, (0f, 0.6f), (0.3f, 1f, Ease.OutBack))
                ),
            ],
        };
        return Box("Note", body).Sized(CardWidth, NoteHeight).Having(view).Having(view.Animator).Get<TabletNoteView>()!;
    }

    /// <summary>
    /// A notice in the top right corner, drawn without a background over whatever is on the screen.
    /// </summary>
    private static TabletNewTaskPopup NewTasks() =>
        Popup<TabletNewTaskPopup>(popup =>
        {
            (popup.BackgroundEnabled, popup.BackgroundVisible, popup.ManagedBackground) = (false, false, false);
            // Lets taps through to what lies beneath, so the notice does not interrupt play.
            popup.Require<UIGroup>().BlocksPointer = false;
            popup.Container = Column().Spaced(12f).Named("Cards").Object;
            // The template is not part of the tree returned below, and the container starts out
            // empty.
            popup.Template = NewTaskCard();
            return Box(
                    "New Tasks",
                    Surface("ui/card").Stretched(),
                    Column(Label("popups/tablet/new_tasks", Typography.Heading, 520f), popup.Container)
                        .Spaced(12f)
                        .Pinned(Anchor.Top, 0f, -24f)
                )
                .Sized(600f, 420f)
                .Pinned(Anchor.TopRight, -Metrics.ScreenMargin, -200f);
        });

    /// <summary>
    /// Hidden from the start, since it is a template and not a card to be seen.
    /// </summary>
    private static TabletNewTaskCard NewTaskCard()
    {
        var icon = Icon(null, 90f).Named("Icon");
        var card = new TabletNewTaskCard
        {
            Icon = icon.Object.Add(new ImageView { Image = icon }),
            Title = Text(Typography.OnPaper(32f), 400f).Named("Title"),
        };
        return Row(icon, card.Title)
            .Spaced(16f)
            .Named("New Task")
            .Sized(540f, 100f)
            .Having(card)
            .Hidden()
            .Get<TabletNewTaskCard>()!;
    }

    // It stays, with its arrow on the button, until the tablet opens: the lesson has hidden the rest of the HUD and
    // locked the town, and a tap beside it that took the words away left the button alone with nothing to say why.
    private static GenericPopup Explanation() =>
        Popup<GenericPopup>(popup =>
        {
            popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
            var text = Text(Typography.Prompt).Localized("popups/tablet_tutorial/text");
            return Layer(
                "Hint",
                Tutorials.TutorialViews.Speech(text).Named("Speech").At(Anchor.Bottom, 140f, 190f),
                Icon("ui/tutorial/arrow", 150f).Named("Arrow").At(Anchor.BottomLeft, 110f, 290f).Playing(Nod)
            );
        });

    /// <summary>
    /// Dips by 36 and returns within 0.9 s; the first and last keys are equal, so the loop has no
    /// jump.
    /// </summary>
    private static readonly AnimationClip Nod = Clip("nod")
        .Move("", (0f, 0f, 0f), (0.45f, 0f, -36f), (0.9f, 0f, 0f))
        .Loop();

    /// <summary>
    /// The default duration of 1.6 s equals one round of Wiggle, so the clock rocks once and comes
    /// to rest. Change the two together.
    /// </summary>
    private static ScreenFadePopup NextDay() =>
        Popup<ScreenFadePopup>(popup =>
        {
            (popup.BackgroundAlpha, popup.DefaultDuration) = (0.9f, 1.6f);
            popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
            popup.Text = Text(Typography.OnColor(80f, Palette.Shadow).Wrapping(), 1400f)
                .Localized("popups/tablet/next_day");
            return Column(Icon("ui/icons/clock", 200f).Playing(Wiggle), popup.Text).Spaced(24f).At(Anchor.Center);
        });

    /// <summary>
    /// A plain notice: the green button closes it, as the cross does, and nothing else follows from
    /// it.
    /// </summary>
    private static GenericPopup EndContent() =>
        Popup<GenericPopup>(popup =>
                Panel(
                    Ribbon("city/end_content/title"),
                    CloseButton(),
                    CityPopups.SitePicture(),
                    Label("popups/tablet/end_content"),
                    Footer(GreenButton("common/ok", popup.Close))
                )
            )
            .With(Architect("joy"))
            .Dismissible();

    /// <summary>
    /// Called by the last event of Leave. The view is told first, while its object is still active,
    /// and switching the object off is what lets EmptyListSign see that the card has gone.
    /// </summary>
    private static void Hide(TabletTaskView view)
    {
        view.OnCompletionHidden();
        view.Object.SetActive(false);
    }

    /// <summary>
    /// The path, within a bar, of the label that the bar brings with it.
    /// </summary>
    private const string CaptionPath = "Caption";

    /// <summary>Shows the price leaving the card when the coin from the HUD lands on it.</summary>
    private sealed class SpendOnLanding : Component, IFlyingObjectTargetHandler
    {
        /// <summary>
        /// Has to be set when the component is created, as there is no check for null when a coin
        /// lands.
        /// </summary>
        public TabletTaskView View { get; set; } = null!;

        public void OnFlyingObjectFinishedFlying(SceneObject flyingObject) => View.ShowSpendAnimation();
    }

    /// <summary>Says that there is nothing here while a list is empty.</summary>
    private sealed class EmptyListSign : Component
    {
        /// <summary>
        /// Until a list is given this says "not empty", so no sign shows.
        /// </summary>
        public Func<bool> IsEmpty { get; set; } = () => false;

        public SceneObject Sign { get; set; } = null!;

        /// <summary>What it says instead where <see cref="IsAway"/> holds, if anything.</summary>
        public SceneObject? AwaySign { get; set; }

        /// <summary>
        /// False unless set, which leaves the plain sign in charge.
        /// </summary>
        public Func<bool> IsAway { get; set; } = () => false;

        /// <summary>
        /// Asks again in every late update, so nobody has to report that a card was added, hidden
        /// or removed, and changes made in the same frame's updates are already counted.
        /// </summary>
        protected override void OnLateUpdate()
        {
            var isEmpty = IsEmpty();
            // IsAway is asked only when the list is empty and there is another sign to show.
            // Without one this stays false, and the plain sign appears even while the player is
            // away.
            var isAway = isEmpty && AwaySign is not null && IsAway();
            // At most one sign shows. Empty and away gives AwaySign, empty and not away gives
            // Sign, and a list with something in it gives neither.
            Sign.SetActive(isEmpty && !isAway);
            AwaySign?.SetActive(isEmpty && isAway);
        }
    }
}
