/*
 * Compares the catalogues as the account services parse them with the client's static GameConfig,
 * both taken from the shipped files. The config scope has to be open first, since GameConfig and
 * the resource root are read under it. Tasks, shop offers, login prizes, VIP levels and item names
 * are then compared in turn.
 */
using Mahjong.Client.Config;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Web.Services;
using Mahjong.Tests.Config;

namespace Mahjong.Tests.LocalServer.Web;

// The account services read the shipped catalogues on their own; a renamed element would leave a part silently
// empty or zero, so they must see what the client sees in the same files.
[Collection(ConfigCollection.Name)]
public sealed class ServiceCatalogueTests
{
    [Fact]
    public void The_services_read_the_shipped_catalogues_as_the_client_does()
    {
        using var scope = new ConfigScope(shipped: true);
        var server = ServiceCatalogue.Load(Path.Combine(Resources.Root!, "game"));

        var tasks = GameConfig.TaskConfig!.TaskList1.Concat(GameConfig.TaskConfig.TaskList2).ToList();
        Assert.NotEmpty(tasks);
        // Both sides are sorted, so only the content counts and not the order; the cast gives the
        // tuples the same type.
        Assert.Equal(tasks.Select(t => (t.TaskID, (t.CoinType, (long)t.CoinVal))).Order(),
            server.Tasks.Select(t => (t.Key, t.Value)).Order());

        var offers = GameConfig.ShopList!.List.SelectMany(s => s.ItemList.Select(i => (s.Cointype, i))).ToList();
        Assert.NotEmpty(offers);
        foreach (var (kind, item) in offers)
            Assert.Contains(new ShopOffer(item.Itemid, kind, item.CoinType, item.CoinVal, item.Srcid, item.SrcNum), server.Shop);

        var days = GameConfig.LoginPrizeConfig!.Prize;
        Assert.Equal(days.Length, server.LoginDays.Count);
        // Entry 0 counts towards the length checked above but is not compared, so the days start
        // at 1.
        for (var day = 1; day < days.Length; day++)
        {
            Assert.NotEmpty(server.LoginPrize(day));
            Assert.Equal(days[day].Select(p => (p.PrizeType, p.PrizeVal)), server.LoginPrize(day));
        }

        var vips = GameConfig.VipConfig!.VipInfo;
        Assert.Equal(vips.Select(v => (v.VipLevel, v.MinVal, v.MaxVal)), server.Vips.Select(v => (v.Level, v.Min, v.Max)));

        var items = GameConfig.SrcItemList!.ItemList;
        Assert.All(items, i => Assert.Equal(i.SrcName, server.ItemNames[i.Srcid]));
        Assert.All(server.ItemNames.Values, name => Assert.NotEqual("", name));
    }
}
