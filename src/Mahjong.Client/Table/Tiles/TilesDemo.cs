using System.Collections;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// A scene for looking at the tiles: the table scene laid out as a hand in play. The environment variable
/// TILES_DEMO picks the picture: "full" (default: four melds and 24 discards at every seat), "dealt" (the wall
/// and every hand just after the deal), "hand" (a full own hand mid-game) or "win" (that hand won and laid down).
/// </summary>
public sealed class TilesDemo : Component
{
    public const string SceneName = "TilesDemo";

    private static readonly byte[] Mixed = [32, 12, 25, 3, 38, 17, 21, 6, 35, 14, 27, 1, 40, 10, 23, 7, 33, 16, 29, 5, 36, 11, 22, 4];

    public static void Register() => Scenes.Register(SceneName, scene =>
    {
        var root = scene.AddRoot(SceneName);
        Templates.Instantiate("Scenes/Game", root);
        root.AddComponent(new TilesDemo());
    });

    protected override void OnFirstFrame() => StartRoutine(Lay());

    private IEnumerator Lay()
    {
        // The groups build their tiles on their first frame.
        yield return Wait.Frame;
        yield return Wait.Frame;
        var table = Node.Find("Game") ?? Node;
        var run = table.GetComponent<GameRun>();
        var mode = Environment.GetEnvironmentVariable("TILES_DEMO") ?? "full";
        LayOut(table, mode);
        var hands = table.GetComponent<HandsPai>()!;
        var discards = table.GetComponent<DachuPai>()!;
        if (mode == "win" && run is not null)
        {
            yield return Wait.Seconds(0.5);
            run.currDeskData.HaveHupai[0] = true;
            discards.ClearDachu();
            hands.PlayerHuAni(0, 24);
            yield return Wait.Seconds(0.6);
            hands.PlayDaoPaiAnim(1);
            hands.SetLeftPai([[], [1, 1, 2, 2, 3, 3, 4, 4, 6, 6], [10, 11, 12, 15, 16, 17, 18, 18, 18, 26], [32, 32, 32, 33, 34, 35, 36, 37, 38, 40]], [0, 0, 0, 0]);
            hands.PlayDaoPaiAnim(2);
        }
    }

    /// <summary>
    /// Lays the table of a hand in play on a table node whose groups have built their tiles: "full" gives four melds
    /// and 24 discards at every seat with two tiles left in each hand, "dealt" the table just after the deal, anything
    /// else a hand mid-game.
    /// </summary>
    public static void LayOut(Node table, string mode)
    {
        table.GetComponent<GameRun>()?.ctrCamera?.LaiziEnd(0.01f);
        var wall = table.GetComponent<DeskPai>()!;
        var hands = table.GetComponent<HandsPai>()!;
        var discards = table.GetComponent<DachuPai>()!;
        var melds = table.GetComponent<CpgPai>()!;
        PaiArr.SetLaizi([21], []);
        wall.Init();
        hands.Init();
        discards.Init();
        melds.Init();
        wall.SetSaiziArr(0, [3, 5]);
        wall.Show();
        if (mode == "dealt")
        {
            // Every hand full, nothing discarded yet, and the whole wall still standing (more than a deal leaves).
            hands.SetPlayerHandsPai(0, [38, 21, 32, 33, 34, 36, 36, 12, 13, 14, 24, 25, 26, 3]);
            for (var seat = 0; seat < 4; seat++) hands.Fapai(seat, seat == 0 ? 0 : 1, seat == 0 ? 14 : 13);
            hands.SetLaiziFlg(0);
            hands.SortHandsPai(0, false);
            hands.OpenEvents(true);
            return;
        }
        wall.Fapai(mode == "full" ? 60 : 40, true);
        wall.Fapai(4, false);
        var full = mode == "full";
        var perSeat = full ? 24 : 9;
        for (var i = 0; i < perSeat; i++)
            for (var seat = 0; seat < 4; seat++)
            {
                discards.ClearDachu();
                discards.Chupai(seat, Mixed[(i * 5 + seat * 7) % Mixed.Length]);
            }
        var meldCount = full ? 4 : 1;
        PaiOper[] kinds = [PaiOper.OPER_PENG, PaiOper.OPER_CHI_M, PaiOper.OPER_MGANG, PaiOper.OPER_AGANG];
        byte[] codes = [5, 33, 14, 27];
        for (var seat = 0; seat < 4; seat++)
            for (var m = 0; m < meldCount; m++)
                if (full || seat > 0) melds.ShowOper(seat, kinds[(m + seat) % 4], (byte)(codes[(m + seat) % 4] + seat % 2), false);
        var own = full
            ? new List<byte> { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 21, 38 }
            : [0, 21, 32, 33, 34, 36, 36, 12, 13, 14, 24, 25, 26, 3];
        hands.SetPlayerHandsPai(0, own);
        var first = full ? 13 : 1;
        hands.Fapai(0, first, 14 - first);
        hands.Qipai(0, PaiOper.OPER_FAPAI, full ? (byte)39 : (byte)24);
        hands.SetLaiziFlg(0);
        hands.SortHandsPai(0, false);
        for (var seat = 1; seat < 4; seat++) hands.Fapai(seat, full ? 13 : 4, 14 - (full ? 13 : 4));
        hands.Fapai(3, 0, 1);
        hands.OpenEvents(true);
    }
}
