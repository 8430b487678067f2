using Mahjong.Client.Session;
using Mahjong.Client.Table.Screen;
using Mahjong.LocalServer.Store;
using Mahjong.Tests.Soak;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.LocalServer;

/// <summary>The disk fills up while the real client plays a hand against its local server.</summary>
[Collection(SoakCollection.Name)]
public class FullDiskHandTests
{
    [Fact]
    public void A_hand_ends_on_screen_and_its_score_is_kept_until_the_disk_takes_it() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        // The hand plays itself by the countdowns: what is watched here is its end, not each turn.
        var desk = new NetDesk(game, hall) { PlayerActs = false };
        var store = hall.Server.Store;
        var disk = store.WriteFile;
        long saved = AccountStore.Open(Path.GetDirectoryName(store.FilePath)!).Balance(hall.Uid, CoinKind.Coins);
        store.WriteFile = (_, _) => throw new IOException("No space left on device");

        var played = desk.Referee.Results.Count;
        desk.Until(() => desk.Referee.Results.Count > played, 900, "the hand over at the server");
        // The between-hands panel offers the next hand: the hand has ended on the screen too.
        desk.Until(() => uiMainOper.Self?.btnArr.Any(b => b?.ActiveInHierarchy == true && b.Name is "btnBegin" or "btnContinue") == true,
            30, "the hand over on the screen");
        long now = store.Balance(hall.Uid, CoinKind.Coins);
        desk.Until(() => Desk.Players[0].m_Coin[0] == now, 20, "the coins after the hand");
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(saved, AccountStore.Open(Path.GetDirectoryName(store.FilePath)!).Balance(hall.Uid, CoinKind.Coins));

        // Room on the disk again: the kept score is written by the next try, unasked.
        store.WriteFile = disk;
        game.Seconds(Mahjong.LocalServer.Lobby.LobbyServer.HeldBackRetry.TotalSeconds + 1);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(now, AccountStore.Open(Path.GetDirectoryName(store.FilePath)!).Balance(hall.Uid, CoinKind.Coins));
    }, new GameOptions { LocalServer = false });
}
