using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Fivefold.Desktop;

/// <summary>The game's one window. It stays hidden until <see cref="Show"/>, so a failed start shows nothing.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Fivefold";
    private const int IconSide = 128;
    private const int TitleBarRoom = 64;
    private const int SmallestDivisor = 4;

    private readonly Dictionary<SDL_SystemCursor, nint> cursors = [];
    private readonly Screen screen;
    private readonly Task<SKBitmap> icon;
    private SDL_SystemCursor cursor;
    private CanvasFit fit;
    private SKRect caret;
    private bool isStale = true;
    private bool hasIcon;

    /// <exception cref="StartException">There is no display, or it cannot be drawn on as asked.</exception>
    public GameWindow(DrawingMode drawing, Content content, LogFile log)
    {
        // The first picture wakes the whole vector reader, which takes a while: that is done while the game starts.
        icon = Task.Run(() => DrawIcon(content.Sprite("Img/appIcon")));
        StartVideo();
        screen = OpenScreen(drawing, log);
        SDL_SetWindowMinimumSize(Handle, World.CanvasWidth / SmallestDivisor, World.CanvasHeight / SmallestDivisor);
        log.Write($"{Title} {Api.Version} on {SDL_GetCurrentVideoDriver()}, drawing with {screen.Description}");
    }

    public bool HasFocus => Is(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    public bool IsMinimised => Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    private SDL_Window* Handle => screen.Window;

    /// <summary>Acts like the window's close button. Any thread may call it.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>A hidden window of the canvas's proportions, fitted to the display; null on failure.</summary>
    public static SDL_Window* Create(SDL_WindowFlags extra)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var height = World.CanvasHeight * scale;
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room)) height = Math.Min(height, room.h - (TitleBarRoom * scale));

        var width = MathF.Round(height * World.CanvasWidth / World.CanvasHeight);
        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | extra;
        return SDL_CreateWindow(Title, (int)width, (int)height, flags);
    }

    /// <exception cref="ContentException">The icon cannot be drawn.</exception>
    public void Show()
    {
        if (!hasIcon) SetIcon();
        SDL_ShowWindow(Handle);
    }

    public void Hide() => SDL_HideWindow(Handle);

    /// <summary>The window has changed its size or lost its picture.</summary>
    public void Invalidate() => isStale = true;

    public void Draw(Renderer renderer)
    {
        if (Is(SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) return;

        var repaintsAll = isStale;
        if (isStale)
        {
            fit = new CanvasFit(screen.Refit(), SDL_GetWindowPixelDensity(Handle));
            screen.Canvas.Clear(SKColors.Black);
            renderer.Forget();
            isStale = false;
        }

        screen.Canvas.RestoreToCount(1);
        var patches = renderer.Draw(screen.Canvas, fit.Area);
        if (repaintsAll) screen.Present([SKRectI.Create(fit.Pixels)]);
        else if (patches.Count > 0) screen.Present(patches);
    }

    /// <summary>Draws the world once where nobody sees it, at the window's size: its fonts and pictures are then ready.</summary>
    public void DrawAside(World world)
    {
        var area = new CanvasFit(screen.Canvas.DeviceClipBounds.Size, 1).Area;
        using var picture = Renderer.Snapshot(world, (float)area.Height / World.CanvasHeight);
    }

    public Vector2 ToCanvas(float x, float y) => fit.ToCanvas(new Vector2(x, y));

    public void SetCursor(SDL_SystemCursor shape)
    {
        if (shape == cursor) return;

        cursor = shape;
        if (!cursors.ContainsKey(shape)) cursors[shape] = (nint)SDL_CreateSystemCursor(shape);
        SDL_SetCursor((SDL_Cursor*)cursors[shape]);
    }

    public void SetTyping(bool isTyping)
    {
        caret = SKRect.Empty;
        if (isTyping) SDL_StartTextInput(Handle);
        else SDL_StopTextInput(Handle);
    }

    public void DropComposition() => SDL_ClearComposition(Handle);

    /// <summary>Has the input method put its list of candidates beside the caret.</summary>
    public void PlaceInputMethod(SKRect caretOnCanvas)
    {
        if (caret == caretOnCanvas) return;

        caret = caretOnCanvas;
        var (top, bottom) = (fit.ToWindow(new(caret.Left, caret.Top)), fit.ToWindow(new(caret.Right, caret.Bottom)));
        var area = new SDL_Rect { x = (int)top.X, y = (int)top.Y, w = 1, h = (int)(bottom.Y - top.Y) };
        SDL_SetTextInputArea(Handle, &area, 0);
    }

    public void Dispose()
    {
        screen.Dispose();
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Api.Version, "fivefold");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Through XInput2 a quick click arrives twice under window managers that grab the mouse and replay it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Looking for a Wayland desktop that is not there prints errors.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display at hand SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException("There is no display to open the window on. (./play serve needs none.)");
    }

    private static Screen OpenScreen(DrawingMode drawing, LogFile log)
    {
        if (drawing == DrawingMode.OpenGL) return new GlScreen(allowSoftwareDriver: true);
        if (drawing == DrawingMode.Software || !GlScreen.MayHaveHardware) return new PixelScreen();

        try
        {
            return new GlScreen(allowSoftwareDriver: false);
        }
        catch (StartException refusal)
        {
            log.Write(refusal.Message);
            return new PixelScreen();
        }
    }

    private bool Is(SDL_WindowFlags state) => (SDL_GetWindowFlags(Handle) & state) != 0;

    private static SKBitmap DrawIcon(Sprite picture)
    {
        var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        picture.Rasterise(bitmap.Info.Size).ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap;
    }

    private void SetIcon()
    {
        using var bitmap = icon.GetAwaiter().GetResult();
        hasIcon = true;
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
