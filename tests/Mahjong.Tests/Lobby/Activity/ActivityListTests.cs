/*
 * Builds the activity window with the share switch on, turns the switch off, regenerates the data
 * and shows the window again. The same row objects must serve both times, with the share row
 * hidden.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Activity;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby.Activity;

[Collection("Templates")]
public sealed class ActivityListTests : IDisposable
{
    private readonly FrameScope scope;
    /// <summary>
    /// Read before the test changes the static setting, so that Dispose can put it back.
    /// </summary>
    private readonly int shareEnable = GameConfig.ShareEnable;

    public ActivityListTests(TemplateAssets assets)
    {
        _ = assets;
        scope = new FrameScope();
    }

    public void Dispose()
    {
        scope.Dispose();
        GameConfig.ShareEnable = shareEnable;
    }

    [Fact]
    public void The_share_row_follows_the_switch_and_rows_are_reused_never_removed()
    {
        GameConfig.ShareEnable = 1;
        var frame = scope.Build<UIFrmActivity>();
        frame.Show();
        Assert.Equal(["拜财神", "每日贵族礼包", "每日分享"], frame.itemList.Select(r => r.lbTaskName!.Text));
        var first = frame.itemList[0];

        GameConfig.ShareEnable = 0;
        frame.genData();
        frame.Show();
        Assert.Same(first, frame.itemList[0]);
        // The third row stays in the list but is inactive; a higher Y puts the first row above the
        // second.
        Assert.Equal([true, true, false], frame.itemList.Select(r => r.Node.ActiveSelf));
        Assert.True(frame.itemList[0].Node.LocalPosition.Y > frame.itemList[1].Node.LocalPosition.Y);
    }
}
