/*
 * Checks how `PieceExpression.Fill` replaces braces in a piece's text with argument values or
 * arithmetic, and that it throws a `FormatException` on what it cannot resolve.
 */
using Mahjong.Engine.Templates;

namespace Mahjong.Tests.Engine.Templates;

public class PieceExpressionTests
{
    private static readonly Dictionary<string, string> Args = new()
    {
        ["size"] = "420 240",
        ["title"] = "提示",
        ["style"] = "primary",
        ["close"] = "",
        ["width"] = "200",
    };

    /// <summary>
    /// With size "420 240", x gives 420 / 2 - 8 = 202 and y gives 240 / 2 + 4 = 124. A bare number
    /// in braces stays as it is. The flag is set for a lone parameter that is empty, not when other
    /// text surrounds it.
    /// </summary>
    [Theory]
    [InlineData("{title}", "提示", false)]
    [InlineData("btn_{style}_hover", "btn_primary_hover", false)]
    [InlineData("{size.x / 2 - 8} {size.y / 2 + 4}", "202 124", false)]
    [InlineData("{(width - 80) * 2}", "240", false)]
    [InlineData("{$grid * 3}", "24", false)]
    [InlineData("{-width / 8}", "-25", false)]
    [InlineData("剩余{0}张", "剩余{0}张", false)]
    [InlineData("{close}", "", true)]
    [InlineData("x{close}", "x", false)]
    [InlineData("plain", "plain", false)]
    public void Fills_parameters_and_arithmetic(string raw, string expected, bool emptyWhole)
    {
        Assert.Equal(expected, PieceExpression.Fill(raw, Args, out var empty));
        Assert.Equal(emptyWhole, empty);
    }

    [Theory]
    [InlineData("{missing}")]
    [InlineData("{size.w}")]
    [InlineData("{title * 2}")]
    [InlineData("{width")]
    [InlineData("{width + }")]
    public void Refuses_what_it_cannot_read(string raw) =>
        Assert.Throws<FormatException>(() => PieceExpression.Fill(raw, Args, out _));
}
