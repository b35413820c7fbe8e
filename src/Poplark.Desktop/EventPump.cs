using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Poplark.Desktop;

/// <summary>Hands the window's events to the game: the mouse is the finger, and Escape the back key.</summary>
internal sealed unsafe class EventPump(GameWindow window, App app)
{
    // Only a loss of focus sets this, so a window that is never given focus still runs.
    private bool unfocused;
    private bool minimised;

    public bool CloseRequested { get; private set; }

    /// <summary>Handles every waiting event, first waiting up to the given time for one. True if the window needs repainting.</summary>
    public bool Pump(TimeSpan patience = default)
    {
        bool exposed = false;
        SDL_Event next;
        for (bool any = SDL_WaitEventTimeout(&next, (int)patience.TotalMilliseconds); any; any = SDL_PollEvent(&next))
        {
            exposed |= next.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            HandleWindow(next.Type);
            if (!app.IsPaused)
                HandleInput(next);
        }
        return exposed;
    }

    private static Key? KeyOf(SDL_Keycode code, SDL_Keymod mod) => code switch
    {
        SDL_Keycode.SDLK_A when (mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.SelectAll,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_FOCUS_GAINED:
                unfocused = type == SDL_EVENT_WINDOW_FOCUS_LOST;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = type == SDL_EVENT_WINDOW_MINIMIZED;
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN:
                // With no window manager nothing gives the focus back, so a click must.
                unfocused = false;
                break;
        }
        app.SetPaused(unfocused || minimised);
    }

    private void HandleInput(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                app.Input.Move(window.ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Input.Press(window.ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Input.Release(window.ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                app.Input.Wheel(window.ToScreen(input.wheel.mouse_x, input.wheel.mouse_y), input.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(input.key.key, input.key.mod) is { } key:
                // A held key repeats while editing, but must not back out of one screen after another.
                if (!input.key.repeat || key is not (Key.Back or Key.Enter))
                    app.Input.PressKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT when input.text.GetText() is { } text:
                app.Input.Type(text);
                break;
        }
    }
}
