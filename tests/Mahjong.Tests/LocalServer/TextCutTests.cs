/*
 * Checks that cutting a text to a length in UTF-16 units drops a surrogate pair whole instead of
 * keeping half of it, both directly and through the feedback box.
 */
using Mahjong.LocalServer.Lobby.Features;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer;

public class TextCutTests
{
    [Theory]
    [InlineData("abc", 5, "abc")]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("ab😀", 3, "ab")]
    [InlineData("ab😀", 4, "ab😀")]
    [InlineData("a😀b", 2, "a")]
    [InlineData("😀", 1, "")]
    [InlineData("abc", 0, "")]
    public void A_cut_keeps_whole_characters(string text, int length, string expected) =>
        Assert.Equal(expected, TextCut.Prefix(text, length));

    [Fact]
    public void A_long_feedback_is_cut_before_a_character_the_limit_would_split()
    {
        var box = new FeedbackBox(null, TimeProvider.System);
        // The emoji needs two units and only one is left, so the body ends one short of the limit.
        box.Add(100001, new string('好', FeedbackBox.MaxLength - 1) + "😀 and more");
        string body = box.Lines.Single().Split('\t')[2];
        Assert.Equal(new string('好', FeedbackBox.MaxLength - 1), body);
    }
}
