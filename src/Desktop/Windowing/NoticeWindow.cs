/*
 * Shows one message in a window that needs neither the GPU nor the game's own window. TryShow
 * opens the video system, builds the notice, waits in its event loop and then takes both down. The
 * constructor wraps the message first, because the number of lines sets the window's height and
 * the button's place. Skia paints into the memory of an SDL surface, and Draw copies that picture
 * to the window, at the start and again whenever the window asks for it.
 */
using SkiaSharp;
using Zentor.Desktop.Startup;
using static SDL.SDL_EventType;

namespace Zentor.Desktop.Windowing;

/// <summary>
/// A small window of the game's own that tells why it cannot go on, in its own typeface so that every language reads,
/// and waits until the player closes it: with its button, Enter, Escape or the window's close.
/// </summary>
internal sealed unsafe class NoticeWindow : IDisposable
{
    /// <summary>
    /// The width is fixed and only the height follows the text: with a margin on both sides, a line
    /// has 560 - 2 * 32 = 496 for its words.
    /// </summary>
    private const float Width = 560;
    private const float Margin = 32;
    private const float TitleSize = 26;
    private const float TextSize = 18;
    private const float LineSpacing = 1.4f;
    private const float Gap = 20;
    private const float FrameWidth = 6;
    private const float PaperRadius = 18;
    private const float RimWidth = 3;
    private const float ButtonTextScale = 1.3f;

    // Where a line's baseline lies below the top of its letters, and below the middle of its capitals, as shares of the
    // font's size.
    private const float AscentShare = 0.8f;
    private const float HalfCapShare = 0.36f;

    private static readonly SKSize ButtonSize = new(160, 52);

    private static readonly SKColor Frame = new(0x1f, 0x8a, 0x9a);
    private static readonly SKColor Paper = new(0xfd, 0xf3, 0xdc);
    private static readonly SKColor Ink = new(0x6b, 0x3f, 0x1d);
    private static readonly SKColor Green = new(0x4c, 0xb8, 0x2c);
    private static readonly SKColor DarkGreen = new(0x2a, 0x7a, 0x18);

    private readonly SDL_Window* _window;
    /// <summary>
    /// Owns the pixels that _surface draws into, so it must outlive _surface.
    /// </summary>
    private readonly SDL_Surface* _frame;
    private readonly SKSurface _surface;
    private readonly string _title;
    private readonly string[] _lines;
    private readonly string _button;
    private readonly SKTypeface _bold;
    private readonly SKTypeface _regular;
    /// <summary>
    /// Both the drawn button and the area that takes clicks, so the two cannot drift apart.
    /// </summary>
    private readonly SKRect _buttonBounds;

    private NoticeWindow(string title, string message, string button)
    {
        (_title, _button) = (title, button);
        _bold = Typeface("ExtraBold");
        _regular = Typeface("SemiBold");
        using var text = new SKFont(_regular, TextSize);
        // Each line break in the message starts a paragraph, and an empty paragraph still yields
        // one empty line, so blank lines keep their height.
        _lines = [.. message.Split('\n').SelectMany(paragraph => Wrap(paragraph, text, Width - 2 * Margin))];

        // From top to bottom: margin, title, gap, lines, gap, button, margin. Three lines give 32
        // + 26 + 20 + 75.6 + 20 + 52 + 32 = 257.6, which the window and the frame both round up to
        // 258.
        var height =
            Margin + TitleSize + Gap + _lines.Length * TextSize * LineSpacing + Gap + ButtonSize.Height + Margin;
        _buttonBounds = SKRect.Create(
            (Width - ButtonSize.Width) / 2,
            height - Margin - ButtonSize.Height,
            ButtonSize.Width,
            ButtonSize.Height
        );
        // Created hidden, so that it is centred before the player sees it.
        _window = SDL_CreateWindow(title, (int)Width, (int)MathF.Ceiling(height), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (_window is null)
            throw new StartupException($"The window cannot be opened ({SDL_GetError()}).");
        SDL_SetWindowPosition(_window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_ShowWindow(_window);
        _frame = SDL_CreateSurface((int)Width, (int)MathF.Ceiling(height), SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        // XRGB8888 lies in memory as blue, green, red and a spare byte on a little-endian machine,
        // which is Skia's Bgra8888. That lets Skia draw into SDL's pixels with no conversion,
        // provided the row length is SDL's pitch.
        var info = new SKImageInfo(_frame->w, _frame->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info, _frame->pixels, _frame->pitch);
    }

    /// <summary>Shows the notice until the player closes it.</summary>
    /// <returns>Whether it could be shown: it cannot without a display.</returns>
    public static bool TryShow(string title, string message, string button)
    {
        try
        {
            // Declared before the notice and so disposed after it: the window has to go while SDL
            // still runs. Both constructors throw StartupException when the display or the window
            // cannot be had, and that alone becomes false.
            using var video = new VideoSystem();
            using var notice = new NoticeWindow(title, message, button);
            notice.WaitUntilClosed();
            return true;
        }
        catch (StartupException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // The Skia surface goes before the pixels that it points into.
        _surface.Dispose();
        SDL_DestroySurface(_frame);
        SDL_DestroyWindow(_window);
        _bold.Dispose();
        _regular.Dispose();
    }

    /// <summary>
    /// Falls back on Skia's default typeface when the font file cannot be loaded, so the notice
    /// still appears.
    /// </summary>
    private static SKTypeface Typeface(string weight) =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf"))
        ?? SKTypeface.Default;

    // A word too long for a line, such as a folder's path, is broken where the line ends.
    private static IEnumerable<string> Wrap(string paragraph, SKFont font, float width)
    {
        // Fills each line greedily: a word joins the line while the two and a space fit the width,
        // or else starts the next one. Runs of spaces shrink to one.
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Pieces))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                yield return line;
                longer = word;
            }
            line = longer;
        }
        // Hands over the last line even when it is empty, which is what keeps a blank paragraph.
        yield return line;

        IEnumerable<string> Pieces(string word)
        {
            // Cuts off as many characters as fit until the rest fits. At least one is taken each
            // time, and a single character is let through however wide, so the loop ends.
            while (word.Length > 1 && font.MeasureText(word) > width)
            {
                var fits = (int)font.BreakText(word, width);
                yield return word[..Math.Max(1, fits)];
                word = word[Math.Max(1, fits)..];
            }
            yield return word;
        }
    }

    private void WaitUntilClosed()
    {
        Draw();
        SDL_Event next;
        // Sleeps until an event comes, and leaves the loop too if SDL reports that waiting failed.
        while (SDL_WaitEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return;
                // Space closes the notice as well.
                case SDL_EVENT_KEY_DOWN
                    when (uint)next.key.key is SDLK_RETURN or SDLK_KP_ENTER or SDLK_ESCAPE or SDLK_SPACE:
                    return;
                // Acts on the release, of whichever mouse button, and only where it lands within
                // the button.
                case SDL_EVENT_MOUSE_BUTTON_UP when _buttonBounds.Contains(next.button.x, next.button.y):
                    return;
                case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Draw();
                    break;
            }
        }
    }

    private void Draw()
    {
        var canvas = _surface.Canvas;
        DrawPaper(canvas);
        DrawMessage(canvas);
        DrawButton(canvas);
        // Drawing has to be finished in the frame's memory before SDL copies from it.
        canvas.Flush();

        // The window's surface is asked for on each draw, since SDL makes a kept one invalid when
        // the window changes size.
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(_window), null);
        SDL_UpdateWindowSurface(_window);
    }

    private void DrawPaper(SKCanvas canvas)
    {
        canvas.Clear(Frame);
        using var paper = new SKPaint { Color = Paper, IsAntialias = true };
        var bounds = SKRect.Create(_frame->w, _frame->h);
        // Inflating by a negative amount shrinks the paper by 6 on every side, and the cleared
        // colour shows there as the frame.
        canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(bounds, -FrameWidth, -FrameWidth), PaperRadius), paper);
    }

    private void DrawMessage(SKCanvas canvas)
    {
        var middle = _frame->w / 2f;
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var title = new SKFont(_bold, TitleSize) { Edging = SKFontEdging.Antialias };
        canvas.DrawText(_title, middle, Margin + TitleSize * AscentShare, SKTextAlign.Center, title, ink);

        using var text = new SKFont(_regular, TextSize) { Edging = SKFontEdging.Antialias };
        // The first baseline is at 32 + 26 + 20 + 18 = 96, and each further one lies 18 * 1.4 =
        // 25.2 lower.
        var baseline = Margin + TitleSize + Gap + TextSize;
        foreach (var line in _lines)
        {
            canvas.DrawText(line, middle, baseline, SKTextAlign.Center, text, ink);
            baseline += TextSize * LineSpacing;
        }
    }

    private void DrawButton(SKCanvas canvas)
    {
        var radius = ButtonSize.Height / 2;
        using var rim = new SKPaint { Color = DarkGreen, IsAntialias = true };
        using var face = new SKPaint { Color = Green, IsAntialias = true };
        canvas.DrawRoundRect(new SKRoundRect(_buttonBounds, radius), rim);
        // The face covers all but the outer 3 of the rim. Its radius shrinks by the same amount,
        // from 26 to 23, so the rim stays equally wide around the ends.
        canvas.DrawRoundRect(
            new SKRoundRect(SKRect.Inflate(_buttonBounds, -RimWidth, -RimWidth), radius - RimWidth),
            face
        );
        using var label = new SKFont(_bold, TextSize * ButtonTextScale) { Edging = SKFontEdging.Antialias };
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Text is placed by its baseline, so it goes below the middle by half a capital: 23.4 *
        // 0.36, about 8.4.
        var baseline = _buttonBounds.MidY + label.Size * HalfCapShare;
        canvas.DrawText(_button, _buttonBounds.MidX, baseline, SKTextAlign.Center, label, white);
    }
}
