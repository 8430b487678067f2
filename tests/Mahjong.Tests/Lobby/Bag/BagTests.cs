/*
 * Checks the bag's rules as plain functions, with a fixed Now in place of the clock: the text and
 * usability of an item, and where its slot lies.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Bag;

namespace Mahjong.Tests.Lobby.Bag;

/// <summary>What the bag says of an item and when it offers its use.</summary>
public class BagTests
{
    private const long Now = 1_800_000_000;

    private static readonly ConstChinese Texts = new() { strYouXiaoQi = "有效期", strYouXiaoQi1 = "已过期", strBagCarUse = "使用中" };

    /// <summary>
    /// For SrcType 3, Count is the expiry in Unix seconds, not a quantity. At Count equal to Now
    /// the vehicle in use still reads as in use, while CanUse, which is not told the vehicle,
    /// already says no.
    /// </summary>
    public static TheoryData<ItemSrc, int, string, bool> Items() => new()
    {
        { new ItemSrc { Srcid = 1, SrcType = 1, BagCanUse = 1, Count = 3, SrcDesc = "喇叭" }, 0, "喇叭", true },
        { new ItemSrc { Srcid = 2, SrcType = 1, BagCanUse = 0, Count = 1, SrcDesc = "改名" }, 0, "改名", false },
        { new ItemSrc { Srcid = 21, SrcType = 3, BagCanUse = 1, Count = (int)(Now - 1), SrcDesc = "摩托" }, 0, "摩托 [ff0000]已过期[-]", false },
        { new ItemSrc { Srcid = 21, SrcType = 3, BagCanUse = 1, Count = (int)Now, SrcDesc = "摩托" }, 21, "使用中", false },
        { new ItemSrc { Srcid = 22, SrcType = 3, BagCanUse = 1, Count = (int)(Now + 86_400), SrcDesc = "马车" }, 21, "马车 有效期:[ff0000]", true },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Descriptions_and_use_follow_type_expiry_and_the_vehicle_in_use(ItemSrc item, int motoring, string text, bool usable)
    {
        // Only the start is compared, so the last row can stop at the colour tag that opens the
        // expiry.
        Assert.StartsWith(text, BagText.Describe(item, Now, motoring, Texts), StringComparison.Ordinal);
        Assert.Equal(usable, BagText.CanUse(item, Now));
    }

    /// <summary>
    /// Column is i % 5 at 66 a step and row is i / 5 at 63 a step: slot 22 is column 2, row 4, so x
    /// = 33 + 132 and y = -40 - 252.
    /// </summary>
    [Theory]
    [InlineData(0, 33, -40)]
    [InlineData(4, 297, -40)]
    [InlineData(5, 33, -103)]
    [InlineData(22, 165, -292)]
    public void Slots_fill_five_columns_downward(int i, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector3(x, y, 0), UIFrmBagItem.SlotPosition(i));
}
