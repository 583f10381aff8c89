using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Autoplay.Inside;
using Zentor.Board.Engine;
using Zentor.Board.Model.Geometry;
using Zentor.UI.Framework;
using Zentor.UI.Settings;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Does whatever a mouse, a keyboard and a window manager can, with a liking for what responds.</summary>
internal sealed class Monkey
{
    private const int RememberedEvents = 40;

    private static readonly float[] FrameLengths = [1f / 60f, 1f / 60f, 1f / 30f, 0.1f];
    private static readonly string[] Texts = ["a", "Ёж", "<b>", "{0}", "\\", "😀"];

    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (1280, 720),
        (1920, 1080),
        (1024, 768),
        (2560, 720),
        (600, 900),
        (240, 240),
    ];

    /// <summary>The board's self-tests, which take it over for minutes, are left out. The cheats that end a level are not.</summary>
    private static readonly Key[] Keys =
    [
        .. Enum.GetValues<Key>().Except([Key.None, Key.J, Key.K, Key.S, Key.R, Key.D]),
    ];

    private readonly HeadlessGame _game;
    private readonly Random _random;
    private readonly Func<string>[] _lottery;
    private readonly List<string> _trail = [];
    private readonly SortedDictionary<string, int> _visits = [];

    private readonly string[] _locales;

    /// <param name="locales">The languages among which it switches now and then, as their list does; none, never.</param>
    /// <param name="restless">Whether it resizes, minimises and switches the language three times as often.</param>
    public Monkey(HeadlessGame game, Random random, string[] locales, bool restless = false)
    {
        (_game, _random, _locales) = (game, random, locales);
        var often = restless ? 3 : 1;
        (int Tickets, Func<string> Act)[] acts =
        [
            (24, ClickATarget),
            (6, ClickTwiceInAFrame),
            (6, ClickAgain),
            (10, ClickAnywhere),
            (14, TapTheBoard),
            (16, FollowTheGuide),
            (5, Drag),
            (4, PressOrRelease),
            (4, Wheel),
            (5, PressAKey),
            (2, () => Press(Key.Escape)),
            (1, Type),
            (2 * often, Resize),
            (often, GoAway),
            (locales.Length > 0 ? often : 0, SwitchLanguage),
        ];
        _lottery = [.. acts.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Tickets))];
    }

    /// <summary>The latest events, for the report of a failure.</summary>
    public string Trail => string.Join('\n', _trail);

    /// <summary>How many events each screen has had.</summary>
    public string Coverage => string.Join(", ", _visits.Select(visit => $"{visit.Key} {visit.Value}"));

    public void Act()
    {
        var scene =
            Reach.IsReachable("Debug Menu/Panel/Close") || Reach.IsReachable("Cheat Menu/Panel/Close")
                ? "developers' menu"
            : Guide.AsksConsent ? "privacy agreement"
            : Guide.Popup ?? Guide.Place ?? "loading";
        _visits[scene] = _visits.GetValueOrDefault(scene) + 1;
        _game.FrameSeconds = Any(FrameLengths);
        _trail.Add($"{scene}: {Any(_lottery)()}");
        if (_trail.Count > RememberedEvents)
            _trail.RemoveAt(0);

        // Most events follow each other within an animation; some leave the game time to get somewhere.
        _game.FrameSeconds = FrameLengths[^1];
        _game.Step(_random.Next(8) == 0 ? _random.Next(12) : 0);
        _trail[^1] += $", leaving [{string.Join(", ", OpenPopups())}]";
    }

    private string ClickATarget()
    {
        if (Reach.Targets() is not [_, ..] targets)
            return ClickAnywhere();

        var target = Any(targets);
        var named = Named(target);
        _game.Click(target);
        return $"click {named}";
    }

    // A frame that takes long enough holds two whole clicks, on one button or on two.
    private string ClickTwiceInAFrame()
    {
        if (Reach.Targets() is not [_, ..] targets)
            return ClickAnywhere();

        SceneObject[] pair = [Any(targets), Any(targets)];
        var paths = $"{Named(pair[0])} and {Named(pair[1])}";
        _game.Send([.. pair.Select(Reach.PointOf).SelectMany(ClickEvents)]);
        return $"click {paths}";
    }

    private string ClickAgain() => Click("again", Mouse.Position);

    private string ClickAnywhere() => Click("anywhere", AnyPoint());

    private string TapTheBoard() =>
        Stage.Find<M3EngineLine>() is { } board && board.elements.Filled().ToList() is [_, ..] pieces
            ? Click("a piece", Guide.PointOf(board, Any(pieces).Position))
            : ClickATarget();

    // Half the time the advice also takes in the tablet's tasks, so that the monkey gets on with the story.
    private string FollowTheGuide() =>
        Guide.NextClick(restoring: _random.Next(2) == 0) is { } point ? Click("as advised", point) : ClickAnywhere();

    private string Click(string what, Vector2 point)
    {
        // A click beside every target says where it landed.
        var landed = HitTest.Frontmost(point)?.Path ?? "nothing";
        _game.ClickAt(point);
        return $"click {what} at {point}, on {landed}";
    }

    private string Drag()
    {
        // A drag may end outside the window.
        var (from, to) = (AnyPoint(), (AnyPoint() * 1.5f) - (Screen.Size / 4f));
        _game.Drag(from, to, frames: 1 + _random.Next(4));
        return $"drag from {from} to {to}";
    }

    private string PressOrRelease()
    {
        var (point, button) = (AnyPoint(), Any(Enum.GetValues<MouseButton>()));
        var input = Mouse.IsHeld(button) ? InputEvent.PointerUp(point, button) : InputEvent.PointerDown(point, button);
        _game.Send(InputEvent.PointerMove(point), input);
        return $"{input.Kind} {button} at {point}";
    }

    private string Wheel()
    {
        var notches = _random.Next(-10, 11);
        _game.Wheel(AnyPoint(), notches);
        return $"wheel {notches}";
    }

    private string PressAKey() => Press(Any(Keys));

    private string Press(Key key)
    {
        _game.Press(key);
        return $"press {key}";
    }

    private string Type()
    {
        _game.Type(Any(Texts));
        return "type";
    }

    /// <summary>Resizes or minimises the window, as a player may while the screen is on its way somewhere.</summary>
    public string Jolt() => _random.Next(3) == 0 ? GoAway() : Resize();

    private string Resize()
    {
        var (width, height) = Any(WindowSizes);
        _game.Runtime.Resize(width, height);
        _game.Step();
        return $"resize to {width}x{height}";
    }

    private string GoAway()
    {
        var absence = TimeSpan.FromSeconds(_random.Next(600));
        InputQueue.Current.ReleaseAll();
        _game.Runtime.SetFocused(false);
        _game.Runtime.SetPaused(true);
        _game.Clock.Advance(absence);
        _game.Runtime.SetPaused(false);
        _game.Runtime.SetFocused(true);
        _game.Step();
        return $"minimise for {absence}";
    }

    public string SwitchLanguage()
    {
        var locale = Any(_locales);
        LanguagePopup.SetLanguage(locale);
        return $"switch the language to {locale}";
    }

    // Rows of a list, such as the developers' menu, differ only in what their buttons say.
    private static string Named(SceneObject target) =>
        target.GetInChildren<Label>() is { Text: { Length: > 0 } caption }
            ? $"{target.Path} \"{caption}\""
            : target.Path;

    private static IEnumerable<string> OpenPopups() =>
        Stage.FindAll<UIController>().SelectMany(ui => ui.ActivePopups).Select(popup => popup.Name);

    private static InputEvent[] ClickEvents(Vector2 point) =>
        [InputEvent.PointerMove(point), InputEvent.PointerDown(point), InputEvent.PointerUp(point)];

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;

    private T Any<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
