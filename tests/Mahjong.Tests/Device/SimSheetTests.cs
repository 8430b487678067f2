using Mahjong.Device;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Device;

/// <summary>
/// The sheet builds real widgets and measures text; it runs alone, as it stalled beside the web request tests when
/// both ran in parallel.
/// </summary>
[Collection(Mahjong.Tests.LocalServer.Web.WebCollection.Name)]
public sealed class SimSheetTests
{
    [Fact]
    public void The_sheet_is_marked_and_its_buttons_answer_once() => Game.Run(static game =>
    {
        new Node("UIRoot").AddComponent<UIRoot>();
        var presenter = new SheetPresenter();
        var answers = new List<string>();
        presenter.Show(new SheetRequest(SheetKind.ChatLogin, "微信登录（模拟）", "允许登录吗？", () => answers.Add("ok"), () => answers.Add("cancel")));
        var sheet = presenter.Current!;
        Assert.Equal("微信登录（模拟）", sheet.titleLabel!.Text);
        Assert.Contains(sheet.Node.GetComponentsInChildren<Label>(), l => l.Text == "模拟");

        // A second sheet answers the first as cancelled; its confirm button answers it.
        presenter.Show(new SheetRequest(SheetKind.Ad, "广告（模拟）", "看广告", () => answers.Add("ad"), () => answers.Add("no ad")));
        presenter.Current!.Node.Find("Dialog/btnOk")!.GetComponent<Button>()!.PerformClick();
        Assert.Equal(["cancel", "ad"], answers);
        Assert.Null(presenter.Current);
    });
}
