namespace Mahjong.Client.Session;

/// <summary>
/// Sentences for the player about what went wrong with saved files as the game started (a damaged file set aside,
/// accounts reset). Each is shown once, when the login choice first appears.
/// </summary>
public static class StartupNotices
{
    private static readonly List<string> Pending = [];

    /// <summary>Raised on the thread that added a sentence, after it was added.</summary>
    public static event Action? Added;

    public static void Add(string text)
    {
        lock (Pending)
        {
            if (Pending.Contains(text))
            {
                return;
            }

            Pending.Add(text);
        }

        Added?.Invoke();
    }

    /// <summary>The sentences not shown yet, as one text; empty when there are none. They count as shown afterwards.</summary>
    public static string Take()
    {
        lock (Pending)
        {
            string text = string.Join("\n", Pending);
            Pending.Clear();
            return text;
        }
    }
}
