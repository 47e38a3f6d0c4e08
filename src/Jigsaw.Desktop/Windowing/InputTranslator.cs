/*
 * Receives the SDL events that DesktopHost does not handle itself, while the game is not
 * suspended, and passes them on to the InputDispatcher. Translate sorts them by type, and
 * positions go through GameWindow first, which turns window coordinates into the game's screen
 * with y pointing up. Presses and wheel turns count only on the picture, while moves and releases
 * pass from anywhere, so a drag that leaves the picture still goes on and ends.
 */
using SDL;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Turns the window's mouse, touch and key events into the game's input.</summary>
sealed class InputTranslator(GameWindow window, InputDispatcher input)
{
    public void Translate(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            // Only the left button plays; a press or release of another one matches no case and is
            // dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(window.ToScreen(happening.button.x, happening.button.y), InputDispatcher.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                TurnWheel(happening.wheel);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(happening.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(happening.key);
                break;
            // Text arrives only while GameWindow.CollectTyping has it switched on, and comes as
            // finished characters, apart from the key presses below.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happening.text.GetText() ?? "");
                break;
        }
    }

    // The bars beside the screen hide objects that must not be reached through them.
    static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    void Press(Vector2 point, long finger)
    {
        if (IsOnScreen(point))
            input.Press(point, finger);
    }

    void TurnWheel(in SDL_MouseWheelEvent wheel)
    {
        Vector2 point = window.ToScreen(wheel.mouse_x, wheel.mouse_y);
        if (IsOnScreen(point))
            input.TurnWheel(point, new(wheel.x, wheel.y));
    }

    /// <summary>
    /// Touches come here alone, since GameWindow tells SDL not to repeat them as mouse events. A
    /// finger that the system cancels is given up by its number, without a position.
    /// </summary>
    void Touch(in SDL_TouchFingerEvent touch)
    {
        // A trackpad reports its fingers too, but they do not lie on the picture.
        if (SDL3.SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // Shares count from the top left: without bars, (0.5, 0.25) lands halfway across and at 1
        // - 0.25 = 0.75 of the screen's height.
        Vector2 point = window.ShareToScreen(new(touch.x, touch.y));
        // The same number comes with a finger's down, motion and up, which keeps several fingers
        // apart.
        long finger = (long)touch.fingerID;
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            Press(point, finger);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            input.Move(point, finger);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_UP)
            input.Release(point, finger);
        else
            input.Cancel(finger);
    }

    /// <summary>
    /// Holding Escape goes back once, since its repeats are ignored, whereas a held Backspace or
    /// Enter acts again at each repeat.
    /// </summary>
    void PressKey(in SDL_KeyboardEvent key)
    {
        switch (key.key)
        {
            case SDL_Keycode.SDLK_ESCAPE when !key.repeat:
                input.PressBack();
                break;
            case SDL_Keycode.SDLK_BACKSPACE:
                input.PressBackspace();
                break;
            case SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                input.PressEnter();
                break;
        }
    }
}
