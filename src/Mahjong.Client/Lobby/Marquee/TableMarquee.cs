using System.Reflection;

namespace Mahjong.Client.Lobby.Marquee;

/// <summary>
/// The table's marquee as the hall's marquee sees it: a sink for lines while the table scene is loaded, null
/// otherwise. The table's component is found by name so that the hall does not depend on the table screen.
/// </summary>
public static class TableMarquee
{
    private static (PropertyInfo Self, MethodInfo Add)? found;

    /// <summary>The current sink; tests and the table may replace it.</summary>
    public static Func<Action<string>?> Current { get; set; } = FindByName;

    private static Action<string>? FindByName()
    {
        found ??= Resolve();
        if (found is not { } f || f.Self.GetValue(null) is not { } laba)
        {
            return null;
        }

        return line => f.Add.Invoke(laba, [line]);
    }

    private static (PropertyInfo, MethodInfo)? Resolve()
    {
        var type = typeof(TableMarquee).Assembly.GetTypes().FirstOrDefault(t => t.Name == "uiGameLaba");
        var self = type?.GetProperty("Self", BindingFlags.Public | BindingFlags.Static);
        var add = type?.GetMethod("AddMessage", [typeof(string)]);
        return self is null || add is null ? null : (self, add);
    }
}
