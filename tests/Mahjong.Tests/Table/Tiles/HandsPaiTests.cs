/*
 * Drives a seat's 14 hand slots on a table built by TileRig and reads back codes, visibility,
 * tints and locks. Slot 0 is for the drawn tile and slots 1 to 13 hold the rest of the hand. A
 * scenario fills or shows the slots first, then applies a discard, a claim, a sort or a ready
 * lock, since those work on what the slots hold. The scenario lambdas are static and capture
 * nothing, so theory values reach them as numbers in the options' Args.
 */
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Tiles;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Tiles;

[Collection(TilesCollection.Name)]
public class HandsPaiTests
{
    private static readonly GameOptions Offline = new() { LocalServer = false };

    /// <summary>
    /// Thirteen codes go to slots 1 to 13 and leave slot 0 at 0, while fourteen start at slot 0.
    /// The deal of two tiles from slot 13 would need a slot 14, so it is refused whole: not even
    /// slot 13 shows.
    /// </summary>
    [Fact]
    public void Codes_fill_their_slots_and_deals_past_slot_13_are_refused() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        var hand = rig.Hands.AllPai[0];
        rig.Hands.SetPlayerHandsPai(0, [.. Enumerable.Range(1, 13).Select(i => (byte)(i + 20))]);
        Assert.Equal(((byte)0, (byte)21, (byte)33), (hand[0].paiVal, hand[1].paiVal, hand[13].paiVal));
        rig.Hands.SetPlayerHandsPai(0, [.. Enumerable.Range(0, 14).Select(i => (byte)(i + 10))]);
        Assert.Equal((byte)10, hand[0].paiVal);

        rig.Hands.Fapai(2, 13, 2);
        Assert.Empty(TileRig.Shown(rig.Hands.AllPai[2]));
    }, Offline);

    [Fact]
    public void The_own_hand_sorts_wild_tiles_first_then_dots_characters_bamboos_and_honours() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        PaiArr.SetLaizi([40], []);
        rig.DealOwn(5, 33, 21, 12, 40, 21);
        // The deal starts at slot 1, so slot 3 holds the first of the two 21s. Keeping the object
        // allows a check of where the tile itself goes, not just its code.
        var firstTwentyOne = rig.Hands.AllPai[0][3];
        rig.Hands.SetLaiziFlg(0);
        rig.Hands.SortHandsPai(0, false);
        var hand = rig.Hands.AllPai[0];
        // Six tiles end up packed against slot 13, in slots 8 to 13. The wild 40 leads although it
        // is the highest code; after it come 33, the two 21s, 12 and 5.
        Assert.Equal(new byte[] { 40, 33, 21, 21, 12, 5 }, hand.Skip(8).Select(t => t.paiVal));
        // Sorting moves the tile objects between slots and keeps equal codes in their earlier
        // order, so the 21 from slot 3 stands before the one from slot 6. Each tile also takes the
        // position of its new slot.
        Assert.Same(firstTwentyOne, hand[10]);
        Assert.Equal(HandsPai.SlotPosition(8), hand[8].Node.LocalPosition);
    }, Offline);

    [Fact]
    public void Discards_and_melds_leave_the_hand_by_code_and_leave_a_tile_to_discard() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        rig.Hands.SetPlayerHandsPai(0, [17, 3, 3, 4, 5, 6, 21, 22, 17, 24, 25, 26, 27, 28]);
        rig.Hands.Fapai(0, 0, 14);
        // Code 17 lies in slot 0 and in slot 8. The drawn tile goes first, so slots 1 to 13 all
        // stay shown.
        rig.Hands.Chupai(0, 17);
        Assert.Equal([.. Enumerable.Range(1, 13)], TileRig.Shown(rig.Hands.AllPai[0]));

        rig.Hands.SortHandsPai(0, false);
        // A pung takes the two 3s from the hand; the third is the claimed tile. Slot 0 stays
        // hidden because nothing was drawn, yet the seat must still be able to discard.
        rig.Hands.HideOperPai(0, PaiOper.OPER_PENG, 3);
        rig.Hands.SortHandsPai(0, false);
        Assert.False(rig.Hands.AllPai[0][0].Visible);
        Assert.True(rig.Hands.CanChupai);
        Assert.DoesNotContain((byte)3, rig.Hands.GetPlayerPai(0).Skip(1));
    }, Offline);

    /// <summary>
    /// The values are the tiles to take, the tiles shown, the ready flag and the tiles left. Asking
    /// for three of three shown tiles takes none, while two of three leaves one. A ready seat has
    /// its drawn tile on top: 13 + 1 - 1 = 13, and 13 + 1 - 4 = 10.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 3)]
    [InlineData(2, 3, 0, 1)]
    [InlineData(1, 13, 1, 13)]
    // A ready seat's concealed kong takes the drawn tile and three more.
    [InlineData(4, 13, 1, 10)]
    public void Face_hidden_hands_lose_random_tiles_and_a_ready_hand_its_drawn_one_first(int count, int shown, int ready, int left) =>
        Game.Run(static game =>
        {
            var (count, shown, ready, left) = ((int)Arg(game, 0), (int)Arg(game, 1), Arg(game, 2) == 1, (int)Arg(game, 3));
            var rig = new TileRig(game);
            rig.Run.playerIsTing[2] = ready;
            // Starting at 14 - shown makes the deal end at slot 13: three tiles fill slots 11 to
            // 13, thirteen fill slots 1 to 13.
            rig.Hands.Fapai(2, 14 - shown, shown);
            if (ready) rig.Hands.Qipai(2, PaiOper.OPER_FAPAI, 0);
            // The number of tiles to take follows from the claim: four for OPER_AGANG, three for
            // OPER_MGANG, two for OPER_PENG, one for OPER_BGANG. No codes were set for this seat,
            // so 9 matches nothing held and only the number of tiles left can be checked.
            rig.Hands.HideOperPai(2, count == 4 ? PaiOper.OPER_AGANG : count == 3 ? PaiOper.OPER_MGANG : count == 2 ? PaiOper.OPER_PENG : PaiOper.OPER_BGANG, 9);
            Assert.Equal(left, TileRig.Shown(rig.Hands.AllPai[2]).Length);
            if (ready) Assert.False(rig.Hands.AllPai[2][0].Visible);
        }, new GameOptions { LocalServer = false, Args = [count, shown, ready, left] });

    [Fact]
    public void A_ready_hand_is_grey_and_locked_but_for_the_drawn_tile() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        rig.DealOwn(21, 22, 23, 24, 25, 26, 27, 28, 29, 32, 32, 33, 34);
        rig.Hands.OpenEvents(true);
        rig.Run.playerIsTing[0] = true;
        rig.Hands.TingpaiCaozuo(0);
        // The tile is drawn after the hand was locked, so it arrives in slot 0 unlocked and in its
        // normal colour.
        rig.Hands.Qipai(0, PaiOper.OPER_FAPAI, 35);
        var hand = rig.Hands.AllPai[0];
        Assert.All(hand.Skip(1), t => Assert.Equal((true, MjColor.unclick), (t.islock, t.CurrentColor)));
        Assert.Equal((false, MjColor.normal), (hand[0].islock, hand[0].CurrentColor));

        // Restoring tints leaves the ready hand grey; only its drawn tile comes back.
        PaiArr.ChangeColor(hand[0], MjColor.select);
        PaiArr.ReColor();
        Assert.Equal(MjColor.unclick, hand[5].CurrentColor);
        Assert.Equal(MjColor.normal, hand[0].CurrentColor);
    }, Offline);

    [Fact]
    public void A_ready_offer_greys_what_it_cannot_discard_and_the_time_out_picks_a_key() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        rig.DealOwn(21, 22, 23, 24, 25, 26, 27, 28, 29, 32, 32, 33, 36);
        rig.Hands.Qipai(0, PaiOper.OPER_FAPAI, 38);
        // Neither the drawn tile nor the first of the hand is a key, so only the ready table can lead to the pick.
        var offer = new PlayerOper(0, PaiOper.OPER_TING, 0) { tingPaiDic = new() { [36] = [33] } };
        rig.Hands.LockOperPai(offer);
        var hand = rig.Hands.AllPai[0];
        // The keys of the offer's table are the tiles that may be discarded. Only 36, dealt to
        // slot 13, is a key, so it alone keeps its events.
        Assert.Equal(new byte[] { 36 }, hand.Where(t => t.EventsEnable).Select(t => t.paiVal));
        Assert.All(hand.Where(t => t.Visible && !t.EventsEnable), t => Assert.Equal(MjColor.unclick, t.CurrentColor));

        // The pick uses the table only with the flag set and the offer among the current
        // operations. With a single key held, the otherwise random choice has one possible result.
        rig.Run.tingPaiChupai = true;
        rig.Run.mjHelper.CurrOper.Add(offer);
        Assert.Equal(36, rig.Hands.GetMyHandRandomPai()!.paiVal);

        // Unlocking restores the grey tiles; an offer whose table names nothing held greys the whole hand.
        PaiArr.UnLockColor();
        Assert.All(hand, t => Assert.Equal(MjColor.normal, t.CurrentColor));
        rig.Hands.LockOperPai(new PlayerOper(0, PaiOper.OPER_TING, 0) { tingPaiDic = new() { [1] = [2] } });
        Assert.DoesNotContain(hand, t => t.Visible && t.EventsEnable);
    }, Offline);

    [Fact]
    public void After_a_chow_the_time_out_discards_the_last_tile() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        rig.DealOwn(21, 22, 23, 24, 25, 26, 27, 28, 29, 32, 33, 34, 36);
        // For OPER_CHI_L the code 31 is the lowest of the run, so the hand gives up 32 and 33.
        // After the sort the remaining tiles end at slot 13 and slot 0 is empty, which makes slot
        // 13 the expected pick.
        rig.Hands.HideOperPai(0, PaiOper.OPER_CHI_L, 31);
        rig.Hands.SortHandsPai(0, false);
        Assert.Same(rig.Hands.AllPai[0][13], rig.Hands.GetMyHandRandomPai());
    }, Offline);

    private static long Arg(GameDriver game, int index) => game.Options.Args[index];
}
