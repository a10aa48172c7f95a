/*
 * Sits between SDL's events and the engine's Input. GameLoop passes each event to Handle while the
 * game is not paused, and calls FollowWorld after each run of world steps. Mouse positions go
 * through the window's ToCanvas first, so Input gets canvas coordinates. State also flows back:
 * the focused and hovered elements in Input decide whether the window takes text, where the input
 * method sits and which cursor shows.
 */
using System.Numerics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Fivefold.Desktop;

/// <summary>Turns the mouse into a touch, and keys and input methods into the engine's keys and text.</summary>
internal sealed class Controls(Input input, GameWindow window)
{
    /// <summary>
    /// ToCanvas puts the canvas's top left corner at (0, 0), so (-1, -1) lies just off it.
    /// </summary>
    private static readonly Vector2 Outside = new(-1);

    /// <summary>
    /// The field the window was last told about, which can differ from input.Focus until
    /// FollowFocus runs. Null means that text input is off.
    /// </summary>
    private InputField? typingInto;

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(window.ToCanvas(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The field keeps a half-written syllable when clicked away from, so the input method must let go of it.
                window.DropComposition();
                input.Press(window.ToCanvas(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(window.ToCanvas(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL when happening.wheel.y != 0:
                input.TurnWheel(window.ToCanvas(happening.wheel.mouse_x, happening.wheel.mouse_y), happening.wheel.y);
                break;
            // While the button is held the last position stays, so a drag that leaves the window
            // does not jump off the canvas.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !input.IsPointerDown: input.Move(Outside); break;
            case SDL_EVENT_KEY_DOWN: Press(happening.key); break;
            case SDL_EVENT_TEXT_INPUT: input.Type(happening.text.GetText() ?? ""); break;
            case SDL_EVENT_TEXT_EDITING: input.Compose(happening.edit.GetText() ?? ""); break;
        }

        // A press or key may have moved the focus, so text input is switched before the next
        // queued event is handled.
        FollowFocus();
    }

    /// <summary>Matches the mouse cursor and the input method to what is on the screen now.</summary>
    public void FollowWorld()
    {
        FollowFocus();
        if (typingInto is not null) window.PlaceInputMethod(typingInto.CaretBounds.ToSkia());
        window.SetCursor(input.Hovered switch
        {
            InputField { IsActiveInTree: true } => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            Button { IsActiveInTree: true, Pressable: true } => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        });
    }

    /// <summary>
    /// Ctrl+B gives null here and, being a shortcut, fails the letter test in Press too, so it is
    /// dropped. A plain A also gives null, but goes on as a letter.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code, bool isShortcut) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Back,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_A when isShortcut => Key.SelectAll,
        SDLK_C when isShortcut => Key.Copy,
        SDLK_X when isShortcut => Key.Cut,
        SDLK_V when isShortcut => Key.Paste,
        _ => null,
    };

    private void Press(in SDL_KeyboardEvent press)
    {
        // AltGr, which types letters, arrives as Ctrl with Alt on some systems.
        var isShortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        if (KeyOf(press.key, isShortcut) is { } key)
        {
            // A held Escape would close popup after popup.
            var isUnwantedRepeat = press.repeat && key is Key.Back or Key.Enter;
            if (!isUnwantedRepeat) input.PressKey(key, shift: (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
        }
        else if (!isShortcut && !press.repeat && press.key is (>= SDLK_A and <= SDLK_Z) or (>= SDLK_0 and <= SDLK_9))
        {
            // SDL's codes for these keys are ASCII with small letters: SDLK_A is 0x61, so the cast
            // gives 'a'.
            input.PressKey((char)press.key);
        }
    }

    private void FollowFocus()
    {
        if (input.Focus == typingInto) return;

        typingInto = input.Focus;
        // SetTyping also forgets the last caret, so the next PlaceInputMethod reaches SDL even if
        // the caret's place is the same.
        window.SetTyping(typingInto is not null);
    }
}
