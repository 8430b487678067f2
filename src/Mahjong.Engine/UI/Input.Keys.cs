namespace Mahjong.Engine.UI;

public static partial class Input
{
    private static readonly HashSet<Key> Down = [];

    public static void KeyDown(Key key, KeyMods mods = KeyMods.None)
    {
        Down.Add(key);
        var taken = false;
        if (Selected is { IsDestroyed: false } s)
            foreach (var h in s.Components.OfType<IPointerHandler>())
                if (h is Core.Component { IsActiveAndEnabled: true } && h.OnKey(key, mods)) { taken = true; break; }
        if (taken) return;
        KeyPressed?.Invoke(key, mods);
        if (key == Key.Escape) BackPressed?.Invoke();
    }

    public static void KeyUp(Key key) => Down.Remove(key);

    /// <summary>Text committed by the keyboard or the IME.</summary>
    public static void TextTyped(string text)
    {
        CompositionText = ("", 0);
        FocusedInput?.Insert(text);
    }

    /// <summary>The IME's text being composed (empty when done), with the cursor inside it.</summary>
    public static void Composition(string text, int cursor)
    {
        CompositionText = (text ?? "", Math.Clamp(cursor, 0, text?.Length ?? 0));
        FocusedInput?.MarkChanged();
    }
}
