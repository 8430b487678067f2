using Mahjong.Client.Lobby.Exchange;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using SkiaSharp;

namespace Mahjong.Tests.Lobby.Exchange;

/// <summary>The prizes of the ticket exchange as the player sees them, each drawn as what it is.</summary>
[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class PrizePicturesTests
{
    // On a grid of this many cells a side, two pictures of one shape in two colours differ nowhere.
    private const int Grid = 48;

    [Fact]
    public void Every_prize_of_both_tabs_has_a_picture_of_its_own_shape() => Game.Run(static game =>
    {
        using var hall = new LiveHall(game);
        UIManage.Self!.ShowNamed("UIFrmTicketExchange");
        var frame = game.WaitUntilShown<UIFrmTicketExchange>();
        var shapes = new Dictionary<string, bool[]>();
        foreach (var tab in new[] { "btnType1", "btnType2" })
        {
            game.Tap<UIFrmTicketExchange>(tab);
            game.WaitUntil(() => Cells(frame).Count > 0 && Cells(frame).All(c => c.PrizeIconMainTexture is not null), 10, "the pictures of " + tab);
            foreach (var cell in Cells(frame)) shapes[cell.Info!.name] = Shape(cell.PrizeIconMainTexture!);
        }

        Assert.Equal(6, shapes.Count);
        var alike = shapes.SelectMany(a => shapes.Where(b => string.CompareOrdinal(a.Key, b.Key) < 0)
                .Where(b => a.Value.Zip(b.Value).Count(p => p.First != p.Second) < Grid * Grid / 20)
                .Select(b => a.Key + " ~ " + b.Key)).ToList();
        Assert.Empty(alike);
    });

    private static List<UITicketExchangeItem> Cells(UIFrmTicketExchange frame) =>
        frame.Scor!.GetComponentsInChildren<UITicketExchangeItem>(includeInactive: false).ToList();

    // Where the picture differs from its corner, which is the background whether that is paper or clear.
    private static bool[] Shape(Picture picture)
    {
        using var bitmap = SKBitmap.FromImage(picture.Image);
        var ground = bitmap.GetPixel(0, 0);
        var shape = new bool[Grid * Grid];
        for (int y = 0; y < Grid; y++)
        {
            for (int x = 0; x < Grid; x++)
            {
                var c = bitmap.GetPixel((x * 2 + 1) * bitmap.Width / (2 * Grid), (y * 2 + 1) * bitmap.Height / (2 * Grid));
                shape[y * Grid + x] = Math.Abs(c.Red - ground.Red) + Math.Abs(c.Green - ground.Green) + Math.Abs(c.Blue - ground.Blue)
                    + Math.Abs(c.Alpha - ground.Alpha) > 60;
            }
        }

        return shape;
    }
}
