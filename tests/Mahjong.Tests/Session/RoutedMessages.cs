namespace Mahjong.Tests.Session;

/// <summary>Every message the client routes from its login and game servers, by main command and sub commands; the table's own messages aside.</summary>
internal static class RoutedMessages
{
    public static readonly (ushort Cmd, ushort[] Subs)[] All =
    [
        (1, [1, 2]),
        (2, [1, 2, 10, 11, 12, 13, 14, 20, 21, 22, 23, 24, 25, 26, 30, 31, 32, 33, 50, 60, 72, 73, 74, 75, 76, 77, 80, 99]),
        (3, [1, 3, 5, 6, 7, 8, 10, 11]),
        (100, [1]),
    ];
}
