using Mahjong.Client.Table;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// A player who picks at random among what the table offers: a claim button, the tile chooser, a hand tile to throw.
/// He takes a moment before each choice and now and then lets the countdown decide for him.
/// </summary>
internal sealed class SoakPlayer(GameDriver game, GameRun run, Random random)
{
    private string decision = "";
    private int actAtFrame = -1;
    private int frame;

    /// <summary>Share of decisions left to the countdown.</summary>
    public double TimeoutShare { get; init; } = 0.1;

    public int Choices { get; private set; }

    public int Timeouts { get; private set; }

    /// <summary>What the player last chose, for a failure's trace.</summary>
    public string LastChoice { get; private set; } = "";

    /// <summary>Looks at the table once; acts when the moment chosen for the current decision has come.</summary>
    public void Step()
    {
        frame++;
        var panel = uiGameOper.Self;
        var chooser = panel?.objSelectShow?.ActiveInHierarchy == true
            ? panel.operPaiArr.Where(t => t.Visible && t.EventsEnable).ToList()
            : [];
        // Only what a tap can reach: a button under another panel is no choice.
        var reachable = WayOn.Buttons().ToHashSet();
        var buttons = panel?.objBtnArr?.ActiveInHierarchy == true
            ? Enumerable.Range(0, uiGameOper.SlotNames.Length)
                .Where(i => panel.operBtnArr[i] is { ActiveInHierarchy: true } b && reachable.Any(r => IsIn(r, b))).ToList()
            : [];
        var hand = run.CanChupai && chooser.Count == 0
            ? run.playerHandsPai!.AllPai[0].Where(t => t.Visible && t.EventsEnable).ToList()
            : [];
        var now = $"{string.Join(',', buttons)}|{chooser.Count}|{hand.Count}|{run.tingPaiChupai}";
        if (buttons.Count + chooser.Count + hand.Count == 0)
        {
            decision = "";
            return;
        }
        if (now != decision)
        {
            decision = now;
            var timeout = random.NextDouble() < TimeoutShare;
            if (timeout) Timeouts++;
            actAtFrame = timeout ? -1 : frame + random.Next(2, 40);
        }
        if (frame != actAtFrame)
            return;
        Choices++;
        if (chooser.Count > 0)
        {
            var picked = chooser[random.Next(chooser.Count)];
            LastChoice = $"chooser {picked.paiVal}";
            panel!.OperPai_Click(picked, 0);
            return;
        }
        // Buttons and the hand compete as one list of choices.
        var pick = random.Next(buttons.Count + (hand.Count > 0 ? 1 : 0));
        if (pick < buttons.Count)
        {
            LastChoice = "button " + uiGameOper.SlotNames[buttons[pick]];
            game.Tap(reachable.First(r => IsIn(r, panel!.operBtnArr[buttons[pick]]!)));
        }
        else
        {
            var tile = hand[random.Next(hand.Count)];
            LastChoice = $"discard {tile.paiVal} of {hand.Count} open";
            run.playerHandsPai!.myPaiEvents(tile, 0);
        }
    }

    private static bool IsIn(Mahjong.Engine.Core.Node node, Mahjong.Engine.Core.Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
