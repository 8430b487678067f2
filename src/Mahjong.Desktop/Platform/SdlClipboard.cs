/*
 * Passes the UI's clipboard calls straight to SDL, keeping no copy.
 */
using Mahjong.Engine.UI;
using static SDL.SDL3;

namespace Mahjong.Desktop.Platform;

/// <summary>The system clipboard through SDL.</summary>
public sealed class SdlClipboard : IClipboard
{
    /// <summary>
    /// Asking first makes "no text" null, where SDL would give an empty string.
    /// </summary>
    public string? Get() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void Set(string text) => SDL_SetClipboardText(text);
}
