using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

/// <summary>The game cannot be started here; the message says why in one line.</summary>
public sealed class LaunchException(string message) : Exception(message);

/// <summary>A resizable window with a GL surface, in which the game's screen is scaled and letterboxed.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Marrowvale";

    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const float ShareOfDisplay = 0.9f;
    private const int GpuCacheBytes = 32 << 20;

    /// <summary>Textures unused for this long are let go, as sprites let go of their pixels; under software GL both are RAM.</summary>
    private const long GpuKeepsUnusedMilliseconds = 10_000;
    private const int FramesBetweenGpuCleanups = 60;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext gpu;
    private SKSurface? surface;
    private SKSizeI surfaceSize;
    private long shownFrames;

    /// <param name="height">By default, most of the display's.</param>
    /// <param name="waitsForDisplay">Showing a frame waits for the display's next refresh.</param>
    public GameWindow(int? height = null, bool waitsForDisplay = true)
    {
        NativeHeap.Configure();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException($"{Title} needs a display, and found none.");

        // As on a phone, the screen stays awake while the game is open.
        SDL_DisableScreenSaver();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var tall = height ?? FittingHeight();
        window = SDL_CreateWindow(Title, tall * Screen.DefaultWidth / Screen.DefaultHeight, tall,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        glContext = window is null ? null : SDL_GL_CreateContext(window);
        gpu = (glContext is null ? null : OpenGpu())
            ?? throw new LaunchException($"{Title} needs OpenGL, which this display does not give: {SDL_GetError()}");

        gpu.SetResourceCacheLimit(GpuCacheBytes);
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        SDL_SetWindowMinimumSize(window, 180, 320);
        SDL_StartTextInput(window);
    }

    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    /// <summary>The pixel of the game's screen under a point of the window.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var view = Viewport(PixelSize());
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        return new Vector2((pixel.X - view.Left) / view.Width, (view.Bottom - pixel.Y) / view.Height) * Screen.Size;
    }

    public void Show(Host host) => Show(host, static (game, canvas, view, context) => game.Draw(canvas, view, context));

    /// <summary>Draws one frame into the part of the window that the game's screen fills, and shows it.</summary>
    public void Show<T>(T subject, Action<T, SKCanvas, SKRectI, GRContext> draw)
    {
        var size = PixelSize();
        if (size.Width == 0 || size.Height == 0 || SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return;

        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            using var target =
                new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            (surface, surfaceSize) = (SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        var view = Viewport(size);
        if (view.Size != size)
            surface.Canvas.Clear(new SKColor(0x2b, 0x1d, 0x18));
        draw(subject, surface.Canvas, view, gpu);
        gpu.Flush();
        if (++shownFrames % FramesBetweenGpuCleanups == 0)
        {
            gpu.PurgeUnusedResources(GpuKeepsUnusedMilliseconds);
            NativeHeap.Trim();
        }
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static GRContext? OpenGpu()
    {
        // Under X11 the loader hands out EGL entry points that crash when Skia probes them.
        var gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return gl is null ? null : GRContext.CreateGl(gl);
    }

    private static int FittingHeight()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return Screen.DefaultHeight / 2;

        // A multiple of 16 gives a whole width at 9:16.
        var room = Math.Min(usable.h, usable.w * Screen.DefaultHeight / Screen.DefaultWidth);
        return (int)(room * ShareOfDisplay) / 16 * 16;
    }

    private static SKRectI Viewport(SKSizeI size)
    {
        var scale = MathF.Min((float)size.Width / Screen.Width, (float)size.Height / Screen.Height);
        var (width, height) =
            (Math.Max(1, (int)MathF.Round(Screen.Width * scale)), Math.Max(1, (int)MathF.Round(Screen.Height * scale)));
        return SKRectI.Create((size.Width - width) / 2, (size.Height - height) / 2, width, height);
    }

    private SKSizeI PixelSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new SKSizeI(width, height);
    }
}
