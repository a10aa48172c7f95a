/*
 * Draws with Skia through OpenGL, using two surfaces: the lasting one that Screen holds, and a
 * back buffer that wraps the window's own framebuffer. CreateSurface, reached through Refit, makes
 * both at the window's present size, and Present copies the first onto the second and swaps. The
 * constructor throws StartException when the driver is missing, too old or an unwanted software
 * one, and GameWindow may then turn to PixelScreen.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Fivefold.Desktop;

/// <summary>Draws on the graphics card. A swap loses the window's pixels, so the picture is kept apart.</summary>
internal sealed unsafe class GlScreen : Screen
{
    private const string Unavailable = "OpenGL cannot be used";
    private const uint GlRenderer = 0x1F01, GlRgba8 = 0x8058;

    /// <summary>
    /// Matched as parts of the driver's name, with case counting: "llvmpipe (LLVM)" is caught by
    /// the first.
    /// </summary>
    private static readonly string[] SoftwareDrivers =
        ["llvmpipe", "softpipe", "swrast", "Software", "GDI Generic", "Basic Render"];
    private static readonly string[] LinuxGraphicsDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    /// <summary>
    /// Src replaces what the back buffer holds, alpha included, instead of blending with leftovers
    /// of an earlier frame.
    /// </summary>
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SDL_GLContextState* context;
    private readonly GRContext? gpu;
    private SKSurface? backBuffer;

    /// <exception cref="StartException">There is no fitting driver.</exception>
    public GlScreen(bool allowSoftwareDriver) : base(CreateWindow())
    {
        try
        {
            context = SDL_GL_CreateContext(Window);
            if (context is null) throw Failure(Unavailable);

            var driver = DriverName();
            if (!allowSoftwareDriver && SoftwareDrivers.Any(driver.Contains))
                throw new StartException($"OpenGL ({driver}) would be slower than drawing without it.");

            using var functions = GRGlInterface.Create(FindFunction);
            gpu = (functions is null ? null : GRContext.CreateGl(functions))
                ?? throw new StartException($"{Unavailable}: the driver ({driver}) is too old.");
            Description = $"OpenGL ({driver})";
            SDL_GL_SetSwapInterval(1);
        }
        catch (StartException)
        {
            // The caller gets no object to dispose of, yet the base constructor has already opened
            // the window. Release copes with a half-built screen, as context, gpu and backBuffer
            // may still be null.
            Dispose();
            throw;
        }
    }

    /// <summary>Merely asking a software driver for its name costs start-up time and memory, so look for a card first.</summary>
    public static bool MayHaveHardware => !OperatingSystem.IsLinux() || LinuxGraphicsDevices.Any(Path.Exists);

    public override string Description { get; }

    public override void Present(IReadOnlyList<SKRectI> patches)
    {
        // The patches go unused: after a swap the back buffer's contents cannot be relied on, so
        // the whole picture is copied. The flush must come before the swap, or Skia's queued
        // drawing would miss this frame.
        Surface.Draw(backBuffer!.Canvas, 0, 0, copy);
        gpu!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    protected override SKSurface CreateSurface()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888);

        // Framebuffer 0 is the window itself. OpenGL counts its rows from the bottom, hence the
        // BottomLeft origin below, without which the picture would stand on its head.
        using var target = new GRBackendRenderTarget(width, height, 0, 0, new GRGlFramebufferInfo(0, GlRgba8));
        backBuffer?.Dispose();
        backBuffer = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, info.ColorType);
        return SKSurface.Create(gpu, budgeted: false, info);
    }

    protected override void Release()
    {
        backBuffer?.Dispose();
        copy.Dispose();
        // Skia's resources live in the OpenGL context, so they are freed while it still exists.
        // Screen destroys the window only after this.
        gpu?.AbandonContext(releaseResources: true);
        gpu?.Dispose();
        if (context is not null) SDL_GL_DestroyContext(context);
    }

    private static SDL_Window* CreateWindow()
    {
        // SDL reads these attributes when it creates the window, so they must be set first. Flat
        // drawing needs no depth buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        return GameWindow.Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
    }

    // GLX answers every name with an address, and Skia would call the EGL ones and crash.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string DriverName()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
    }
}
