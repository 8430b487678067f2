using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Settings;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Settings;

[Collection(HallCollection.Name)]
public sealed class HelpPageTests
{
    // The answers send the player to the rules, so the rules have to be on the page, and the page says what it is.
    [Fact]
    public void The_help_shows_the_rules_before_the_answers_under_its_own_title() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        ui.ShowGameSet();
        game.Frame();
        var settings = ui.GetFrm<UIFrmSeting>()!;
        var title = settings.Child("TitlePlaque").Find("Label")!.GetComponent<Label>()!;
        Assert.Equal("设置", title.Text);

        game.Tap<UIFrmSeting>("btnHelp");
        var text = settings.lbContent!.Text;
        var rules = GameConfig.GameRuleXmlConfig!.RuleText.Trim();
        Assert.StartsWith(rules, text);
        Assert.Contains(GameConfig.GameFAQAndTitleConfig!.FAQText.Trim(), text);
        Assert.Equal(GameConfig.GameFAQAndTitleConfig.Title, title.Text);

        game.Tap<UIFrmSeting>("btnBack");
        Assert.Equal("设置", title.Text);
    });
}
