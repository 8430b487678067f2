using System.Reflection;
using Mahjong.Client.Table;
using Mahjong.Desktop;
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.Soak;

/// <summary>
/// Compares what the table shows with what the referee holds: the own hand (shown tiles and the rules engine's
/// counts), every seat's melds, discards and ready state, and the number of tiles in each other hand.
/// </summary>
internal static class TableMirror
{
    private static readonly FieldInfo SeatsField = typeof(HandDesk).GetField("seats", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo PhaseField = typeof(HandDesk).GetField("phase", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo TurnField = typeof(HandDesk).GetField("turnSeat", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static DeskPhase Phase(HandDesk desk) => (DeskPhase)PhaseField.GetValue(desk)!;

    /// <summary>The seat whose turn it is, or was last.</summary>
    public static int TurnSeat(HandDesk desk) => (int)TurnField.GetValue(desk)!;

    public static SeatState? Seat(HandDesk desk, int seat) => ((SeatState?[])SeatsField.GetValue(desk)!)[seat];

    /// <summary>Every difference between the table and the referee, empty when they agree.</summary>
    public static List<string> Differences(RefereeTable table) => Differences(table.Desk, table.Run, table.GetPlayerIndexBySiteId);

    /// <summary>The same for a table whose seats the session maps from the referee's seats.</summary>
    public static List<string> Differences(HandDesk desk, GameRun run, Func<byte, byte> localOf)
    {
        var faults = new List<string>();
        for (byte site = 0; site < 4; site++)
        {
            if (Seat(desk, site) is not { } st)
            {
                faults.Add($"seat {site} is empty");
                continue;
            }
            var local = localOf(site);
            Same(faults, $"discards of seat {site}", [.. st.Discards], Shown(run.playerDachupai!.GetPlayerPai(local)), ordered: true);
            Same(faults, $"melds of seat {site}", [.. st.Melds.SelectMany(m => m.Tiles())], Shown(run.playerCpgPai!.GetPlayerPai(local)),
                ordered: false);
            if (st.Declared != run.playerIsTing[local])
                faults.Add($"seat {site} ready: referee {st.Declared}, table {run.playerIsTing[local]}");
            var held = Tiles(st.Hand);
            if (local == 0)
            {
                Same(faults, "own shown hand", held, [.. run.playerHandsPai!.AllPai[0].Where(t => t.Visible).Select(t => t.paiVal)], ordered: false);
                var counted = run.mjHelper.MyHandsPai.SelectMany((n, code) => Enumerable.Repeat((byte)code, Math.Max(0, (int)n))).ToList();
                Same(faults, "own counted hand", held, counted, ordered: false);
            }
            else if (run.playerHandsPai!.AllPai[local].Count(t => t.Visible) != held.Count)
            {
                faults.Add($"seat {site} holds {held.Count} tiles, the table shows {run.playerHandsPai.AllPai[local].Count(t => t.Visible)}");
            }
        }
        return faults;
    }

    private static List<byte> Tiles(int[] counts) =>
        [.. counts.SelectMany((n, code) => Enumerable.Repeat((byte)code, n))];

    private static List<byte> Shown(List<byte> codes) => [.. codes.Where(c => c != 0)];

    private static void Same(List<string> faults, string what, List<byte> server, List<byte> client, bool ordered)
    {
        var a = ordered ? server : [.. server.Order()];
        var b = ordered ? client : [.. client.Order()];
        if (!a.SequenceEqual(b))
            faults.Add($"{what}: referee [{string.Join(' ', a)}], table [{string.Join(' ', b)}]");
    }
}
