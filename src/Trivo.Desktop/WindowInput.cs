/*
 * Turns SDL's event queue into calls on the game's input, runtime and window, with every position
 * converted to canvas coordinates first. Pump carries events in; FollowGame goes the other way and
 * sets SDL's text input and cursor to what the game now wants. Mouse and touch share one pointer,
 * so the finger that holds it is remembered between events, as is the mouse's last place for the
 * cursor.
 */
using static SDL.SDL_EventType;

namespace Trivo.Desktop;

/// <summary>Hands the window's events to the game, and keeps the cursor and the keyboard in step with it.</summary>
internal sealed unsafe class WindowInput(Runtime runtime, GameWindow window) : IDisposable
{
    /// <summary>
    /// Compared with the difference of two SDL timestamps, which are in nanoseconds. A press 10 ms
    /// after a release at the same point is dropped; one 30 ms after it counts.
    /// </summary>
    private const long EchoNanoseconds = 25_000_000;

    /// <summary>In the order of <see cref="PointerShape"/>.</summary>
    private readonly SDL_Cursor*[] cursors =
    [
        SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT),
        SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER),
        SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT),
    ];

    private readonly InputSystem input = runtime.Input;
    private SDL_MouseButtonEvent lastRelease;
    /// <summary>
    /// In canvas coordinates; null until the mouse first moves and again once it leaves the window,
    /// which gives the arrow cursor.
    /// </summary>
    private Vector2? mouse;
    /// <summary>
    /// The finger that holds the pointer, or null when none does.
    /// </summary>
    private SDL_FingerID? finger;
    private PointerShape shape;
    /// <summary>
    /// The first keeps a repeated state from being reported twice; the second, once set, stays set,
    /// so the first press is logged only once.
    /// </summary>
    private bool isPaused, wasPressed;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    public void FollowGame()
    {
        // SDL sends text events only while text input is active, so it is switched as the game
        // starts or stops typing, and left alone when both agree.
        if (input.IsTyping != SDL_TextInputActive(window.Handle))
            _ = input.IsTyping ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

        // Asked every frame: a button may appear or go under a mouse that lies still.
        var wanted = mouse is { } point ? input.ShapeAt(point) : PointerShape.Arrow;
        // The new shape is stored within the index, so SDL is called only on a change.
        if (wanted != shape)
            SDL_SetCursor(cursors[(int)(shape = wanted)]);

        if (Input.PointerPressed && !wasPressed)
            Log.Info("The first press has reached the game.");
        wasPressed |= Input.PointerPressed;
    }

    public void Dispose()
    {
        foreach (var cursor in cursors)
            SDL_DestroyCursor(cursor);
    }

    /// <summary>
    /// Null means the game is not told. Keys without a repeat guard, such as Backspace and the
    /// arrows, go on acting while held.
    /// </summary>
    private static Key? ToKey(in SDL_KeyboardEvent key) => (uint)key.key switch
    {
        // A held Escape would close one dialog after another.
        SDLK_ESCAPE or SDLK_AC_BACK when !key.repeat => Key.Back,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_TAB => Key.Tab,
        SDLK_RETURN or SDLK_KP_ENTER when !key.repeat => Key.Enter,
        // Under a Persian layout SDL still reports letter keys by their Latin names.
        SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Device.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Expose();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                ReportFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // A minimized window may come back maximized, so either event ends the pause.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                ReportPause(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                mouse = null;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                mouse = ToCanvas(e.motion.x, e.motion.y);
                // While a finger holds the pointer, mouse motion updates only the place used for
                // the cursor.
                if (finger is null)
                    input.PointerMove(mouse.Value);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(e.button):
                input.PointerDown(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                lastRelease = e.button;
                input.PointerUp(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN when ToKey(e.key) is { } key:
                input.KeyDown(key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.Type(text);
                break;
        }
    }

    /// <summary>Where the window manager grabs and replays clicks, a very short one, such as a touchpad's tap, arrives twice.</summary>
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        (press.x, press.y) == (lastRelease.x, lastRelease.y) && (long)(press.timestamp - lastRelease.timestamp) < EchoNanoseconds;

    /// <summary>There is one pointer. It stays with the first finger, or with multi-touch passes to the newest.</summary>
    private void Touch(in SDL_TouchFingerEvent touch)
    {
        // With multi-touch, a second finger takes the pointer over, and the first one's later
        // moves and lift are ignored. Without it, the second finger is ignored until the first is
        // lifted.
        if (touch.type == SDL_EVENT_FINGER_DOWN && (finger is null || runtime.Device.MultiTouchEnabled))
            finger = touch.fingerID;
        if (finger != touch.fingerID)
            return;

        var viewport = window.Viewport;
        // SDL gives touches as fractions of the window, so 0.5 across 1280 pixels is pixel 640,
        // and pixel density plays no part.
        var point = viewport.ToCanvas(new Vector2(touch.x * viewport.Window.Width, touch.y * viewport.Window.Height));
        switch (touch.type)
        {
            // Down and motion return and keep the finger; up and cancel break out, to free the
            // pointer for the next one.
            case SDL_EVENT_FINGER_DOWN: input.PointerDown(point); return;
            case SDL_EVENT_FINGER_MOTION: input.PointerMove(point); return;
            case SDL_EVENT_FINGER_UP: input.PointerUp(point); break;
            default: input.PointerCancel(); break;
        }

        finger = null;
    }

    private void ReportFocus(bool hasFocus)
    {
        if (hasFocus != runtime.Device.HasFocus)
            runtime.ReportFocus(hasFocus);
    }

    private void ReportPause(bool paused)
    {
        if (paused != isPaused)
            runtime.ReportPause(isPaused = paused);
    }

    /// <summary>
    /// Mouse events come in window units but the viewport is in pixels: at a density of 2, (100,
    /// 50) becomes pixel (200, 100).
    /// </summary>
    private Vector2 ToCanvas(float x, float y) => window.Viewport.ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle));
}
