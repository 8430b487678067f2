/*
 * Translates SDL's key codes, modifier bits and mouse button numbers into the values the UI works
 * with. Each method depends on its argument alone, so they share no state and need no order of
 * calls. Input without a counterpart never throws: keys fall back to Key.Other, modifier bits are
 * dropped and button numbers pass through.
 */
using Mahjong.Engine.UI;
using SDL;

namespace Mahjong.Desktop.Platform;

/// <summary>SDL key codes and modifiers as the UI's keys.</summary>
public static class KeyMap
{
    /// <summary>
    /// The function keys map by offset, so Key.F1 to Key.F12 must stay consecutive and in order:
    /// SDLK_F3 lies 2 above SDLK_F1 and gives Key.F1 + 2.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_Y => Key.Y,
        SDL_Keycode.SDLK_Z => Key.Z,
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        _ => Key.Other,
    };

    public static KeyMods ToMods(SDL_Keymod mod)
    {
        var m = KeyMods.None;
        // Each SDL mask joins the left and right key's bits, so any overlap counts; comparing with
        // the whole mask would demand both keys.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0) m |= KeyMods.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0) m |= KeyMods.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0) m |= KeyMods.Alt;
        if ((mod & SDL_Keymod.SDL_KMOD_GUI) != 0) m |= KeyMods.Command;
        return m;
    }

    /// <summary>SDL's button numbers (1 left, 2 middle, 3 right) as the UI's (0 primary, 1 secondary, 2 middle).</summary>
    public static int ToButton(byte sdlButton) => sdlButton switch { 1 => 0, 3 => 1, 2 => 2, _ => sdlButton };
}
