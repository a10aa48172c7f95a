using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Fivefold.Desktop;

/// <summary>A way of getting pictures into a window, through a canvas that keeps its pixels between frames.</summary>
internal abstract unsafe class Screen : IDisposable
{
    private SKSurface? surface;

    protected Screen(SDL_Window* window) => Window = window is null ? throw Failure("The window cannot be opened") : window;

    public SDL_Window* Window { get; }

    public abstract string Description { get; }

    public SKCanvas Canvas => Surface.Canvas;

    protected SKSurface Surface => surface ?? throw new InvalidOperationException("The screen has not been fitted yet.");

    /// <summary>Makes a new canvas of the window's present size, and returns that size in pixels.</summary>
    public SKSizeI Refit()
    {
        surface?.Dispose();
        surface = null;
        surface = CreateSurface();
        return Canvas.DeviceClipBounds.Size;
    }

    /// <summary>Shows the canvas, of which only <paramref name="patches"/> have changed.</summary>
    public abstract void Present(IReadOnlyList<SKRectI> patches);

    public void Dispose()
    {
        surface?.Dispose();
        Release();
        SDL_DestroyWindow(Window);
    }

    protected static StartException Failure(string what) => new($"{what}: {SDL_GetError()}");

    protected abstract SKSurface CreateSurface();

    /// <summary>Frees whatever must go before the window does.</summary>
    protected abstract void Release();
}
