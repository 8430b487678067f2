using Mahjong.Client.Lobby.Chests;
using Mahjong.Engine.Templates;

namespace Mahjong.Tests.Lobby.Chests;

[Collection("Templates")]
public sealed class UIFrmBaoXiangTests
{
    [Theory]
    [InlineData(3, new[] { -198f, 0f, 198f })]
    [InlineData(2, new[] { -99f, 99f })]
    [InlineData(1, new[] { 0f })]
    public void Cells_stand_centred_198_units_apart(int n, float[] xs)
    {
        var node = Templates.Instantiate("UIPrefabs/UIFrmBaoXiang");
        var frm = node.GetComponent<UIFrmBaoXiang>()!;
        Assert.Equal(xs, Enumerable.Range(0, n).Select(i => MathF.Round(frm.CellX(i, n), 3)));
        node.Destroy();
    }
}
