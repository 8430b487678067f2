using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class DecoderRobustnessTests
{
    [Fact]
    public void Truncated_and_random_payloads_of_every_routed_message_are_read_without_harm() => Game.Run(static game =>
    {
        // No hub object: nothing started here can run a routine or open a connection to a decoded address.
        SessionScript.Configure(1, ["127.0.0.1"]);
        Desk.InitDeskPlayer();
        var random = new Random(20261229);
        var payloads = new List<byte[]>();
        for (int length = 0; length <= 300; length += 7)
        {
            for (int i = 0; i < 3; i++)
            {
                var bytes = new byte[length];
                random.NextBytes(bytes);
                payloads.Add(bytes);
            }
        }

        // Answers that claim many records, rows or items but carry few, and every prefix of a real answer.
        payloads.Add([1, 1, 255, 255, 255, 127]);
        payloads.Add([.. Enumerable.Repeat((byte)0xFF, 1024)]);
        byte[] login = SessionScript.AcceptedLogin(4000);
        for (int cut = 0; cut <= login.Length; cut += 5)
        {
            payloads.Add(login[..cut]);
        }

        // First, on a fresh session, every routed message must reach its decoder: a full payload that no decoder
        // took a byte from was never read. The kick notice carries nothing and is known by its event.
        var unread = new List<string>();
        bool kicked = false;
        MessageLogic.event_DecodeMsg_2_2 += () => kicked = true;
        foreach (var (cmd, subs) in RoutedMessages.All)
        {
            foreach (int sub in subs)
            {
                var full = new MessageData((ushort)cmd, (ushort)sub, [.. Enumerable.Repeat((byte)1, 200)]);
                MessageLogic.OnDateArrivaled(full);
                if (full.ReadIndex == 0 && !(cmd == 2 && sub == 2 && kicked))
                    unread.Add(cmd + "/" + sub);
            }
        }

        foreach (var (cmd, subs) in RoutedMessages.All)
        {
            foreach (int sub in subs)
            {
                foreach (byte[] payload in payloads)
                {
                    MessageLogic.OnDateArrivaled(new MessageData((ushort)cmd, (ushort)sub, payload));
                }
            }
        }

        Assert.Empty(unread);
        Assert.All(GameMatchs.matchList2.Concat(GameMatchs.matchList3).Concat(GameMatchs.matchList4),
            m => Assert.True(m.matchRanking.Count <= 25));
        Assert.True(Room.RoomList.Count <= 255);
        Assert.True(Desk.Players[0].Bag.MyItem.Count <= 128);
    });
}
