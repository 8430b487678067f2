using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Session;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Profile;

[Collection(HallCollection.Name)]
public sealed class ProfilePurseTests
{
    // The tickets are bag items, while the profile's third figure is coin kind 5: a ticket picture beside it would
    // tell a player with a ticket in the bag that he has none.
    [Fact]
    public void Each_figure_of_the_profile_is_named_by_what_it_counts() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var me = Desk.Players[0] = new Player();
        me.m_Coin5 = 0;
        var profile = ui.GetFrm<UIFrmPlayerinfo>()!;
        profile.Show(me);
        game.Frame();
        var purse = profile.Child("purses");
        Assert.DoesNotContain(purse.GetComponentsInChildren<Sprite>(includeInactive: false), s => s.SpriteName == "icon_ticket");
        Assert.Equal(ConstString.CoinName![5], purse.Find("coin5Title")?.GetComponent<Label>()?.Text);
        Assert.Equal("0", profile.lbCoinNum[2].Text);
    });
}
