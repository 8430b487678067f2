namespace Mahjong.Client.Table.Screen;

/// <summary>
/// What the table-screen widgets ask of the hall's frames: notices, the hostess box, the way back to the hall and the
/// shop dialogs. The hall points these at its frames; until then each does nothing.
/// </summary>
public static class ScreenHall
{
    /// <summary>A component that lives as long as the app (the UI root's), for routines that outlive a panel.</summary>
    public static Func<Mahjong.Engine.Core.Component?> RoutineHost { get; set; } = static () => null;

    /// <summary>The self-hiding notice with a text for a number of seconds.</summary>
    public static Action<string, float> ShowNotice { get; set; } = static (_, _) => { };

    /// <summary>The notice box with a text for a number of seconds.</summary>
    public static Action<string, float> ShowTips { get; set; } = static (_, _) => { };

    /// <summary>Hides the wait box.</summary>
    public static Action HideWaitBox { get; set; } = static () => { };

    /// <summary>The hostess box with a text and an OK button only.</summary>
    public static Action<string> ShowHostess { get; set; } = static _ => { };

    /// <summary>Back from the table to the hall.</summary>
    public static Action LeaveGame { get; set; } = static () => { };

    /// <summary>The buy dialog for the shop item of an item id paid in a coin kind.</summary>
    public static Action<int, int> ShowBuyItem { get; set; } = static (_, _) => { };

    /// <summary>The quick recharge with a caller code and a room type.</summary>
    public static Action<int, int> ShowPayOne { get; set; } = static (_, _) => { };
}
