/*
 * Builds the bag frame in a FrameScope and reads its hint twice, first with an empty bag and then
 * with one item in it. Desk.Players is static, so Dispose seats a new Player and the item does not
 * reach later tests.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Bag;
using Mahjong.Client.Session;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby.Bag;

/// <summary>The bag frame from its template: its text panel is never a bare box.</summary>
[Collection("Templates")]
public sealed class BagFrameTests : IDisposable
{
    private readonly FrameScope scope;

    public BagFrameTests(TemplateAssets assets)
    {
        _ = assets;
        scope = new FrameScope();
    }

    public void Dispose()
    {
        scope.Dispose();
        Desk.Players[0] = new Player();
    }

    [Fact]
    public void Before_a_pick_the_text_panel_says_what_to_do_or_that_the_bag_is_empty()
    {
        Desk.Players[0] = new Player();
        var frame = scope.Build<UIFrmBagItem>();
        frame.Show();
        Assert.Equal(UIFrmBagItem.EmptyHint, frame.lbItemInfo!.Text);

        Desk.Players[0].Bag.MyItem.Add(new ItemSrc { Srcid = 3, Count = 2 });
        // The item was added while the frame was open, so the frame must list the bag again before
        // its hint is read.
        frame.ShowBagItems();
        Assert.Equal(UIFrmBagItem.PickHint, frame.lbItemInfo.Text);
    }
}
