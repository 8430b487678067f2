using System.Runtime.InteropServices;
using Mahjong.Engine.UI;
using SDL;
using static SDL.SDL3;

namespace Mahjong.Desktop.Platform;

/// <summary>Takes SDL's queued events and hands them to the UI's input, the 3D pointer and the host.</summary>
public sealed unsafe class EventPump(ScenePointer scenePointer)
{
    /// <summary>True once the window was asked to close.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True when the window's size changed since the last call to <see cref="TakeResized"/>.</summary>
    public bool Resized { get; private set; }

    public bool TakeResized()
    {
        var r = Resized;
        Resized = false;
        return r;
    }

    /// <summary>
    /// True when anything arrived since the last call: input, a resize, or the window shown again, which X leaves
    /// blank until it is drawn.
    /// </summary>
    public bool TakeAnyEvent()
    {
        var any = anyEvent;
        anyEvent = false;
        return any;
    }

    private bool anyEvent, exposed;

    /// <summary>
    /// True when the window may have lost what it showed since the last call (shown, uncovered, resized, moved
    /// to another display): it must then be given a whole frame again.
    /// </summary>
    public bool TakeExposed()
    {
        var e = exposed;
        exposed = false;
        return e;
    }

    public void Poll()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(ref e);
    }

    /// <summary>
    /// Sleeps until the deadline (seconds on the clock) but wakes for each event and hands it on at once, so that input is read while it
    /// is fresh (X resolves a key by the key map of the moment it is read).
    /// </summary>
    public void WaitUntil(System.Diagnostics.Stopwatch clock, double deadline)
    {
        SDL_Event e;
        double left;
        while ((left = deadline - clock.Elapsed.TotalSeconds) > 0.0005 && !QuitRequested)
        {
            if (SDL_WaitEventTimeout(&e, Math.Max(1, (int)(left * 1000)))) Handle(ref e);
        }
    }

    private void Handle(ref SDL_Event e)
    {
        anyEvent = true;
        if (e.type >= (uint)SDL_EventType.SDL_EVENT_WINDOW_FIRST && e.type <= (uint)SDL_EventType.SDL_EVENT_WINDOW_LAST) exposed = true;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                Resized = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(e.motion.x, e.motion.y);
                scenePointer.Move(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                Input.PointerMove(e.button.x, e.button.y);
                scenePointer.Down(KeyMap.ToButton(e.button.button), e.button.x, e.button.y);
                Input.PointerDown(KeyMap.ToButton(e.button.button));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Input.PointerMove(e.button.x, e.button.y);
                Input.PointerUp(KeyMap.ToButton(e.button.button));
                scenePointer.Up(KeyMap.ToButton(e.button.button), e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var dy = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                Input.Wheel(dy);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Input.KeyDown(KeyMap.ToKey(e.key.key), KeyMap.ToMods(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Input.KeyUp(KeyMap.ToKey(e.key.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (Utf8(e.text.text) is { Length: > 0 } typed) Input.TextTyped(typed);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Composition(Utf8(e.edit.text) ?? "", Math.Max(0, e.edit.start));
                break;
            case SDL_EventType.SDL_EVENT_DROP_FILE:
                if (Utf8(e.drop.data) is { Length: > 0 } path) Input.DropFile(path);
                break;
        }
    }

    private static string? Utf8(byte* p) => p == null ? null : Marshal.PtrToStringUTF8((nint)p);
}
