using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Poplark.Desktop;

/// <summary>A Skia canvas on a window's OpenGL back buffer.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    public const int StencilBits = 8;

    private const uint GlRgba8 = 0x8058;

    /// <summary>
    /// Baked pictures hold their own textures outside this budget, so it bounds only what nothing holds: the textures of
    /// pictures let go, which Skia keeps for reuse until the cache is full. At its default that was some 70 MB of
    /// pictures no longer shown, and under software GL a texture is main memory.
    /// </summary>
    private const long UnheldBytes = 8 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public GlSurface(SDL_Window* window)
    {
        this.window = window;
        glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            throw new StartupException($"OpenGL is not available: {SDL_GetError()}");

        // GLX answers every name, even EGL's, with an address; Skia would call those and crash.
        functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name)) ?? throw TooOld();
        context = GRContext.CreateGl(functions) ?? throw TooOld();
        context.SetResourceCacheLimit(UnheldBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Tells what Skia keeps on the graphics card (textures, buffers), each resource with its size.</summary>
    public void DumpResources(SKTraceMemoryDump dump) => context.DumpMemoryStatistics(dump);

    /// <summary>The canvas of the next frame, on a surface made anew whenever the size has changed.</summary>
    public SKCanvas Begin(SKSizeI pixels)
    {
        if (surface is null || target?.Size != pixels)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw TooOld();
        }
        return surface.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    private static StartupException TooOld() => new("The graphics driver's OpenGL is too old to draw the game.");

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
