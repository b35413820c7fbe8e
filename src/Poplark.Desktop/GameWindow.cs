using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Poplark.Desktop;

/// <summary>The native window. Its own coordinates are points; on a dense display each is several pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Poplark";

    private const int IconSide = 128;
    private const float SmallestScale = 0.25f;

    /// <summary>Leaves room on the desktop for the title bar and borders.</summary>
    private const float DesktopShare = 0.92f;

    private readonly Vector2 screen;
    private readonly SDL_Window* window;
    private readonly GlSurface surface;
    private Task<byte[]>? pendingIcon;

    /// <param name="screen">The size of the screen that the game sees.</param>
    public GameWindow(Vector2 screen)
    {
        this.screen = screen;
        StartVideo();
        var size = OpeningSize(screen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(window, (int)(size.X * SmallestScale), (int)(size.Y * SmallestScale));
        surface = new GlSurface(window);
    }

    /// <summary>The two-letter code of the player's preferred language.</summary>
    public static string SystemLanguage
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            string? language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
            SDL_free(locales);
            return language ?? "en";
        }
    }

    /// <summary>On only while a text field has the keyboard, since it may bring up an input method.</summary>
    public bool TakesText
    {
        get => SDL_TextInputActive(window);
        set
        {
            if (value != TakesText)
                _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public SKSizeI PixelSize => Pixels;

    private SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Tells what Skia keeps on the graphics card for this window.</summary>
    public void DumpResources(SKTraceMemoryDump dump) => surface.DumpResources(dump);

    /// <summary>The window's icon as pixels, made on a worker, since the first SVG drawn costs a good part of the first frame.</summary>
    public static Task<byte[]> BakeIcon(Func<Sprite> icon) => Task.Run(() => Renderer.Pixels(icon(), IconSide));

    public void Show(Sprite icon) => Show(Task.FromResult(Renderer.Pixels(icon, IconSide)));

    /// <summary>Shows the window at once; the icon follows with the first frame after it is ready.</summary>
    public void Show(Task<byte[]> icon)
    {
        pendingIcon = icon;
        SDL_ShowWindow(window);
        TakeIcon();
    }

    public void Draw(Renderer renderer)
    {
        var pixels = Pixels;
        renderer.Draw(surface.Begin(pixels), pixels.Width, pixels.Height);
        surface.Present();
        TakeIcon();
    }

    /// <summary>A frame with nothing drawn on it: the least that any frame costs on this machine.</summary>
    public void DrawBare()
    {
        surface.Begin(Pixels).Clear(SKColors.Black);
        surface.Present();
    }

    /// <summary>For a window that the game does not answer: keeps the desktop's queue from filling up.</summary>
    public void DropEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    /// <summary>Waiting for the display's refresh hides what a frame costs, so a measurement turns it off.</summary>
    public bool WaitsForRefresh
    {
        set => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    /// <summary>Where a point of the window lies on the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var pixels = Pixels;
        return new Letterbox(screen, new Vector2(pixels.Width, pixels.Height)).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private void TakeIcon()
    {
        if (pendingIcon is not { IsCompleted: true } icon)
            return;
        pendingIcon = null;
        fixed (byte* pixels = icon.GetAwaiter().GetResult())
        {
            var picture = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_BGRA32, (nint)pixels, IconSide * sizeof(uint));
            SDL_SetWindowIcon(window, picture);
            SDL_DestroySurface(picture);
        }
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "poplark");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // With no display SDL would fall back on a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
        {
            string drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "wayland,x11";
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    private static Vector2 OpeningSize(Vector2 screen)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = Math.Min(scale, DesktopShare * Math.Min(desktop.w / screen.X, desktop.h / screen.Y));
        return Vector2.Round(screen * scale);
    }
}
