/*
 * Turns the key codes of SDL events into the engine's KeyCode values. The table is built once,
 * when the class is first used, and only read afterwards, so a lookup needs no set-up call.
 * DesktopHost.Handle looks up each key press and release that is not a repeat and passes the
 * result to the engine's input.
 */
using Corvane.Engine;
using SDL;

namespace Corvane.Desktop;

/// <summary>SDL's key codes as the engine's keys.</summary>
internal static class KeyMap
{
    static readonly Dictionary<SDL_Keycode, KeyCode> Table = Build();

    /// <summary>
    /// A key with no entry gives default(KeyCode), the enum's zero value, instead of throwing;
    /// DesktopHost.Handle passes that on like any other key.
    /// </summary>
    public static KeyCode From(SDL_Keycode key) => Table.GetValueOrDefault(key);

    static Dictionary<SDL_Keycode, KeyCode> Build()
    {
        // Two SDL codes may share one engine key: Escape and AC_BACK both give Escape, and both
        // Enter keys give Return.
        var table = new Dictionary<SDL_Keycode, KeyCode>
        {
            [SDL_Keycode.SDLK_ESCAPE] = KeyCode.Escape,
            [SDL_Keycode.SDLK_AC_BACK] = KeyCode.Escape,
            [SDL_Keycode.SDLK_RETURN] = KeyCode.Return,
            [SDL_Keycode.SDLK_KP_ENTER] = KeyCode.Return,
            [SDL_Keycode.SDLK_SPACE] = KeyCode.Space,
            [SDL_Keycode.SDLK_BACKSPACE] = KeyCode.Backspace,
            [SDL_Keycode.SDLK_TAB] = KeyCode.Tab,
            [SDL_Keycode.SDLK_DELETE] = KeyCode.Delete,
            [SDL_Keycode.SDLK_INSERT] = KeyCode.Insert,
            [SDL_Keycode.SDLK_HOME] = KeyCode.Home,
            [SDL_Keycode.SDLK_END] = KeyCode.End,
            [SDL_Keycode.SDLK_PAGEUP] = KeyCode.PageUp,
            [SDL_Keycode.SDLK_PAGEDOWN] = KeyCode.PageDown,
            [SDL_Keycode.SDLK_LEFT] = KeyCode.LeftArrow,
            [SDL_Keycode.SDLK_RIGHT] = KeyCode.RightArrow,
            [SDL_Keycode.SDLK_UP] = KeyCode.UpArrow,
            [SDL_Keycode.SDLK_DOWN] = KeyCode.DownArrow,
            [SDL_Keycode.SDLK_LSHIFT] = KeyCode.LeftShift,
            [SDL_Keycode.SDLK_RSHIFT] = KeyCode.RightShift,
            [SDL_Keycode.SDLK_LCTRL] = KeyCode.LeftControl,
            [SDL_Keycode.SDLK_RCTRL] = KeyCode.RightControl,
            [SDL_Keycode.SDLK_LALT] = KeyCode.LeftAlt,
            [SDL_Keycode.SDLK_RALT] = KeyCode.RightAlt,
            [SDL_Keycode.SDLK_MINUS] = KeyCode.Minus,
            [SDL_Keycode.SDLK_EQUALS] = KeyCode.Equals,
            [SDL_Keycode.SDLK_COMMA] = KeyCode.Comma,
            [SDL_Keycode.SDLK_PERIOD] = KeyCode.Period,
            [SDL_Keycode.SDLK_SLASH] = KeyCode.Slash,
            [SDL_Keycode.SDLK_MENU] = KeyCode.Menu,
        };
        // Letters, digits and function keys run in order in both sets.
        for (var i = 0; i < 26; i++) table[SDL_Keycode.SDLK_A + (uint)i] = KeyCode.A + i;
        for (var i = 0; i < 10; i++) table[SDL_Keycode.SDLK_0 + (uint)i] = KeyCode.Alpha0 + i;
        // The last step, i = 11, pairs F12 with F12. SDL's F13 does not follow F12, so a longer
        // run would map unrelated keys.
        for (var i = 0; i < 12; i++) table[SDL_Keycode.SDLK_F1 + (uint)i] = KeyCode.F1 + i;
        return table;
    }
}
