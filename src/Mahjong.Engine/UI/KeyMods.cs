namespace Mahjong.Engine.UI;

[Flags]
public enum KeyMods
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,

    /// <summary>The command key, which stands for Control on macOS.</summary>
    Command = 8,
}
