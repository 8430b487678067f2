/*
 * Guards the link between the frames' code and their templates. The frames find their elements by
 * path, so an element renamed or moved in a template leaves a null that shows up here. Each test
 * instantiates templates, inspects the component and destroys the nodes again. The first class
 * also checks how the chest cells are spread.
 */
using Mahjong.Client.Lobby.Chests;
using Mahjong.Engine.Templates;

namespace Mahjong.Tests.Lobby.Chests;

[Collection("Templates")]
public sealed class UIFrmBaoXiangTests
{
    /// <summary>
    /// The cell's x is (i - (n - 1) / 2) * 176, so two cells stand half a step either side of the
    /// middle, at -88 and 88.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -176f, 0f, 176f })]
    [InlineData(2, new[] { -88f, 88f })]
    [InlineData(1, new[] { 0f })]
    public void Cells_stand_centred_at_the_templates_step(int n, float[] xs)
    {
        var node = Templates.Instantiate("UIPrefabs/UIFrmBaoXiang");
        var frm = node.GetComponent<UIFrmBaoXiang>()!;
        // Rounded to three decimals, so that float error cannot fail the exact comparison.
        Assert.Equal(xs, Enumerable.Range(0, n).Select(i => MathF.Round(frm.CellX(i, n), 3)));
        node.Destroy();
    }
}

/// <summary>Every element a reward frame finds by path is there in its template.</summary>
[Collection("Templates")]
public sealed class RewardTemplateTests
{
    [Fact]
    public void The_chest_frame_finds_all_its_elements()
    {
        var node = Templates.Instantiate("UIPrefabs/UIFrmBaoXiang");
        var f = node.GetComponent<UIFrmBaoXiang>()!;
        // A new element that the frame finds by path has to be added to this list, or its loss
        // goes unnoticed.
        object?[] found = [f.BgBackCollider, f.Bg, f.Bg2, f.TitleLabel, f.PrizeList, f.BtnRefresh, f.RefreshLabel, f.BoxProgress,
            f.ProgressLabel, f.Mask, f.RewardContent, f.RewardBackCollider, f.rewardBox, f.rewardGuang, f.rewardItem, f.rewardItemDesc,
            f.rewardBtnOk, f.DetailContent, f.DetailBackCollider, f.DetailItemName, f.DetailItemIcon, f.DetailDesc];
        Assert.DoesNotContain(null, found);
        // The text must keep its {0}, where the number of rounds goes when the title is shown.
        Assert.Equal("再玩{0}局即可开启宝箱", f.titleTxt);
        node.Destroy();
    }

    [Theory]
    [InlineData("UIPrefabs/UIFrmShare")]
    [InlineData("UIPrefabs/UIFrmPrivilege")]
    public void The_gift_frames_find_three_slots(string path)
    {
        var node = Templates.Instantiate(path);
        // One test serves two frame types: on the privilege template the first lookup gives null
        // and the second one supplies the count. If neither component is there, the test fails on
        // the null.
        int slots = node.GetComponent<Client.Lobby.Share.UIFrmShare>()?.texs.Count
                    ?? node.GetComponent<Client.Lobby.Privilege.UIFrmPrivilege>()!.texs.Count;
        Assert.Equal(3, slots);
        node.Destroy();
    }

    [Fact]
    public void The_exchange_frame_and_its_sub_views_find_their_elements()
    {
        var node = Templates.Instantiate("UIPrefabs/UIFrmTicketExchange");
        var f = node.GetComponent<Client.Lobby.Exchange.UIFrmTicketExchange>()!;
        Assert.DoesNotContain(null, new object?[] { f.ItemIconTexture, f.ItemNumLabel, f.Scor });
        Assert.Equal(2, f.ToggleTypes.Count);
        var detail = Templates.Instantiate("UIPrefabs/UITicketExchangeItemDetail").GetComponent<Client.Lobby.Exchange.UITicketExchangeItemDetail>()!;
        Assert.DoesNotContain(null, new object?[] { detail.ItemTexture, detail.Txt1Label, detail.Txt2Label, detail.Txt3Label, detail.Tip3Label });
        var address = Templates.Instantiate("UIPrefabs/UITicketExchangeContactAddress").GetComponent<Client.Lobby.Exchange.UITicketExchangeContactAddress>()!;
        Assert.DoesNotContain(null, new object?[] { address.TxtTel, address.TxtName, address.TxtAddress });
        node.Destroy();
        // The two sub-views were instantiated apart from the frame, so destroying the frame's node
        // does not remove them.
        detail.Node.Destroy();
        address.Node.Destroy();
    }
}
