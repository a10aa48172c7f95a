/*
 * Wraps the memory of SDL's window surface in a Skia surface, so that drawing on the canvas writes
 * there directly and Present only names the rectangles to show. The memory belongs to SDL and fits
 * one window size, so each Refit asks for it anew.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;
using static SDL.SDL_PixelFormat;

namespace Fivefold.Desktop;

/// <summary>Draws straight into the window's own pixels, and sends the system only the rectangles that changed.</summary>
internal sealed unsafe class PixelScreen : Screen
{
    public PixelScreen() : base(GameWindow.Create(extra: 0))
    {
        // Left to itself, SDL would pass the pixels through a software OpenGL driver.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // Fitting at once makes Canvas usable before the first Draw, as GameWindow.DrawAside
        // needs, and brings out an unsupported colour format during the start.
        Refit();
    }

    public override string Description => "software";

    public override void Present(IReadOnlyList<SKRectI> patches)
    {
        var boxes = stackalloc SDL_Rect[patches.Count];
        for (var i = 0; i < patches.Count; i++)
            boxes[i] = new SDL_Rect { x = patches[i].Left, y = patches[i].Top, w = patches[i].Width, h = patches[i].Height };
        SDL_UpdateWindowSurfaceRects(Window, boxes, patches.Count);
    }

    protected override SKSurface CreateSurface()
    {
        var pixels = SDL_GetWindowSurface(Window);
        if (pixels is null) throw Failure("The window cannot be drawn in");

        // SDL names channels from the highest bits of the pixel's value, Skia by their order in
        // memory. On a little-endian machine XRGB 0xFF8000 is stored as 00 80 FF, blue first,
        // hence Bgra8888.
        var (colours, alpha) = pixels->format switch
        {
            SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888 => (SKColorType.Bgra8888, SKAlphaType.Premul),
            SDL_PIXELFORMAT_XBGR8888 or SDL_PIXELFORMAT_ABGR8888 => (SKColorType.Rgba8888, SKAlphaType.Premul),
            SDL_PIXELFORMAT_XRGB2101010 => (SKColorType.Bgr101010x, SKAlphaType.Opaque),
            SDL_PIXELFORMAT_RGB565 => (SKColorType.Rgb565, SKAlphaType.Opaque),
            var other => throw new StartException($"The display's colour format, {other}, is not supported."),
        };
        return SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, colours, alpha), pixels->pixels, pixels->pitch);
    }

    /// <summary>
    /// Screen.Dispose has let go of the Skia surface by now, so nothing draws into this memory once
    /// it is freed.
    /// </summary>
    protected override void Release() => SDL_DestroyWindowSurface(Window);
}
