/*
 * Checks what moves around the tiles: camera, dice, compass and operation effects. The pure
 * calculations (camera home, die rotation, effect kind) are called directly, while the rest runs
 * in a scene loaded by TableRig, where game time is stepped past an animation before its end state
 * is compared. Poses are compared through AssertNear, which allows a small distance.
 * CameraAni.AspectRatio is static, so a test that relies on the wide home position sets it before
 * loading the scene.
 */
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Camera;
using Mahjong.Client.Table.Dice;
using Mahjong.Client.Table.Effects;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Tests.Support;
using static Mahjong.Tests.Table.Round.GameRunTests;

namespace Mahjong.Tests.Table.Round;

[Collection(RoundCollection.Name)]
public class SceneryTests
{
    /// <summary>
    /// Screens of 16:9 and wider share one home. Narrower ones move it up and back along z: at 4:3
    /// it rises by 1.975 and retreats by 1.656. X stays 0, so the table remains centred.
    /// </summary>
    [Theory]
    [InlineData(1.7778f, 11.2f, -9.9f)]
    [InlineData(2.2f, 11.2f, -9.9f)]
    [InlineData(1.3333f, 13.175f, -11.556f)]
    [InlineData(1.0f, 14.3f, -12.5f)]
    public void The_camera_home_rises_and_backs_off_on_narrow_screens(float ratio, float y, float z)
    {
        var home = CameraAni.HomeFor(ratio);
        Assert.Equal(0, home.X);
        Assert.Equal(y, home.Y, 0.01f);
        Assert.Equal(z, home.Z, 0.01f);
    }

    [Fact]
    public void The_camera_flies_home_once_and_jolts_only_for_a_win() => Game.Run(static game =>
    {
        // Fixes the screen at 16:9, for which the home position is WideHome, whatever window the
        // tests run in.
        CameraAni.AspectRatio = () => 16 / 9f;
        var rig = new TableRig(game);
        var cam = rig.Find("Camera");
        var ani = cam.GetComponent<CameraAni>()!;
        Assert.Equal(CameraAni.FarPosition, cam.LocalPosition);
        ani.Begin();
        game.Seconds(1.2);
        AssertNear(CameraAni.WideHome, cam.LocalPosition);
        // A second opening move does nothing, even away from home.
        cam.LocalPosition = new Vector3(1, 2, 3);
        ani.Begin();
        game.Seconds(1.2);
        Assert.Equal(new Vector3(1, 2, 3), cam.LocalPosition);
        // Begin no longer moves the camera, so LaiziEnd brings it back from (1, 2, 3). The 0.6
        // seconds outlast its half-second flight.
        ani.LaiziEnd(0.5f);
        game.Seconds(0.6);
        // A pung must leave the camera in place, whereas the win below displaces it by more than
        // 0.7 at once, before time is stepped.
        ani.Shake(PaiOper.OPER_PENG);
        AssertNear(CameraAni.WideHome, cam.LocalPosition);
        ani.Shake(PaiOper.OPER_HU);
        Assert.True(Vector3.Distance(cam.LocalPosition, CameraAni.WideHome) > 0.7f);
        game.Seconds(0.3);
        AssertNear(CameraAni.WideHome, cam.LocalPosition);
    });

    [Fact]
    public void A_close_up_stands_seven_units_from_its_tile_looking_at_it() => Game.Run(static game =>
    {
        CameraAni.AspectRatio = () => 16 / 9f;
        var rig = new TableRig(game);
        var cam = rig.Find("Camera");
        var tile = rig.Find("Seats/Seat2/Effect");
        cam.GetComponent<CameraAni>()!.LaiziBegin(tile, 0.5f);
        game.Seconds(0.6);
        Assert.Equal(7, Vector3.Distance(cam.WorldPosition, tile.WorldPosition), 0.01f);
        // The camera looks along its local +Z, so rotating UnitZ into world space gives the
        // viewing direction to compare with the line to the tile.
        var forward = Vector3.Transform(Vector3.UnitZ, cam.WorldRotation);
        AssertNear(Vector3.Normalize(tile.WorldPosition - cam.WorldPosition), forward);
        // Back home, where it stays.
        cam.GetComponent<CameraAni>()!.LaiziEnd2(0.5f);
        // Poses are recorded frame by frame because a single look at the end could miss a camera
        // that still drifts. Poses 21 to 30 must equal the last one exactly, in position and
        // rotation.
        var poses = new List<(Vector3, Quaternion)>();
        for (var i = 0; i < 30; i++)
        {
            game.Frame();
            poses.Add((cam.LocalPosition, cam.LocalRotation));
        }
        AssertNear(CameraAni.WideHome, cam.LocalPosition);
        Assert.All(poses.Skip(20), p => Assert.Equal(poses[^1], p));
    });

    /// <summary>
    /// Playing the same settlement routine with and without a winner at seat 1 shows that HaveHupai
    /// decides whether the camera leaves home.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no winner's tile to look at: the camera stays home
    public void A_won_hand_is_shown_in_close_up_and_an_unwon_one_keeps_the_camera_home(bool won) => Game.Run(static game =>
    {
        CameraAni.AspectRatio = () => 16 / 9f;
        var rig = new TableRig(game);
        var cam = rig.Find("Camera");
        rig.Run.G_CameraAni();
        // Lets the opening flight finish, so that the position recorded next is the resting one.
        game.Seconds(4);
        var home = cam.WorldPosition;
        rig.Run.playerHandsPai!.Fapai(1, 1, 13);
        rig.Run.currDeskData.HaveHupai[1] = game.Options.Args[0] == 1;
        rig.Run.StartRoutine(rig.Run.playSuanfenAni(new Mahjong.Client.Table.Protocol.SuanfenRet(null!)));
        game.Seconds(2);
        // The close-up is aimed at the eighth tile of seat 1, which is why that seat is dealt 13
        // tiles beforehand.
        var tile = rig.Run.playerHandsPai.AllPai[1][7].Node.WorldPosition;
        if (game.Options.Args[0] == 1)
            Assert.Equal(CameraAni.CloseUpDistance, Vector3.Distance(cam.WorldPosition, tile), 0.01f);
        else
            AssertNear(home, cam.WorldPosition);
    }, new GameOptions { Args = [won ? 1 : 0] });

    /// <summary>
    /// Each row names the local direction of a value's face. Opposite faces add up to 7: 1 and 6 on
    /// the y axis, 2 and 5 on z, 3 and 4 on x. Values outside 1 to 6 lie like a 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(3, 1, 0, 0)]
    [InlineData(4, -1, 0, 0)]
    [InlineData(5, 0, 0, -1)]
    [InlineData(6, 0, -1, 0)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(7, 0, 1, 0)]
    public void A_die_settles_with_the_face_of_its_value_on_top(byte value, float x, float y, float z)
    {
        // The spin may only turn the die about the vertical, so the chosen face must stay on top
        // at each of these angles.
        foreach (var spin in new[] { 0, 137, 359 })
        {
            var q = CtrSaizi.getSaiziRotate(value, spin);
            AssertNear(Vector3.UnitY, Vector3.Transform(new Vector3(x, y, z), q));
        }
    }

    /// <summary>
    /// The first roll is still on at 3 seconds and hidden by 3.6. Had the second Play restarted it,
    /// the target rotation would have changed and the dice would still be visible at the last
    /// check.
    /// </summary>
    [Fact]
    public void A_second_roll_within_the_first_is_ignored_and_the_dice_hide_afterwards() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var dice = rig.Find("Dice").GetComponent<CtrSaizi>()!;
        Assert.False(dice.Node.ActiveSelf);
        dice.Play(3, 5, 1.5f, true);
        var face0 = dice.quatSaizi0;
        game.Seconds(3);
        dice.Play(6, 6, 1.5f, true);
        Assert.Equal(face0, dice.quatSaizi0);
        game.Seconds(0.6);
        Assert.False(dice.Node.ActiveSelf);
        // Settled near the faces: die 0 shows 3 (its +x face) on top.
        var top = Vector3.Transform(Vector3.UnitX, dice.tranSaizi[0]!.LocalRotation);
        // A dot product above 0.95 allows a tilt of about 18 degrees, since the die only has to
        // show its face clearly. The rotation can still be read after the dice node is hidden.
        Assert.True(Vector3.Dot(top, Vector3.UnitY) > 0.95f);
    });

    /// <summary>
    /// Columns are the count, the units digit and the tens digit, with -1 for a blank digit. 83
    /// gives 3 and 8, and 7 keeps a leading zero. 100 does not fit two digits and a negative count
    /// has none, so both blank the counter.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(83, 3, 8)]
    [InlineData(100, -1, -1)]
    [InlineData(-1, -1, -1)]
    public void The_wall_counter_shows_two_digits_or_nothing(int left, int units, int tens) => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var seat = rig.Find("Compass").GetComponent<CtrDeskSeat>()!;
        // Lights both digits first, so a blank result proves they were cleared and not merely
        // never set.
        seat.ShowLeft(55);
        seat.ShowLeft((int)Arg(game, 0));
        Assert.Equal(((int)Arg(game, 1), (int)Arg(game, 2)), (seat.DigitShown(0), seat.DigitShown(1)));
    }, Options(left, units, tens));

    [Fact]
    public void The_turn_light_pulses_at_one_seat_and_the_dealer_badge_lasts_the_hand() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var seat = rig.Find("Compass").GetComponent<CtrDeskSeat>()!;
        seat.ShowZhuang(2);
        seat.ShowOper(1);
        game.Seconds(0.3);
        // Naming the same seat again must not restart its pulse, so the phase is compared before
        // and after with no time stepped between.
        var phase = seat.twColor[1]!.Phase;
        seat.ShowOper(1);
        Assert.Equal(phase, seat.twColor[1]!.Phase);
        seat.ShowOper(3);
        game.Seconds(0.5);
        Assert.Equal((false, true), (seat.twColor[1]!.IsRunning, seat.twColor[3]!.IsRunning));
        // At the dealer's seat the badge takes the place of the ordinary seat sign, and moving the
        // turn light leaves it alone. Init swaps them back and resets the current seat to -1.
        Assert.Equal((false, true), (seat.ziArr[2]!.ActiveSelf, seat.zhuangArr[2]!.ActiveSelf));
        seat.Init();
        Assert.Equal((true, false, -1), (seat.ziArr[2]!.ActiveSelf, seat.zhuangArr[2]!.ActiveSelf, seat.CurrOperIndex));
    });

    /// <summary>
    /// Claims combined with ready show the effect of the claim, not the ready one, and the kong
    /// variants share one effect. Discards, flower replacement, doubling and a false win show none.
    /// </summary>
    [Theory]
    [InlineData(PaiOper.OPER_CHI_M, EffectNameIndex.Chi)]
    [InlineData(PaiOper.OPER_CHITING, EffectNameIndex.Chi)]
    [InlineData(PaiOper.OPER_PENGTING, EffectNameIndex.Peng)]
    [InlineData(PaiOper.OPER_BGANG, EffectNameIndex.Gang)]
    [InlineData(PaiOper.OPER_LAIZIG, EffectNameIndex.Gang)]
    [InlineData(PaiOper.OPER_TING, EffectNameIndex.Ting)]
    [InlineData(PaiOper.OPER_HU, EffectNameIndex.Hu)]
    [InlineData(PaiOper.OPER_CHUPAI, EffectNameIndex.None)]
    [InlineData(PaiOper.OPER_BUHUA, EffectNameIndex.None)]
    [InlineData(PaiOper.OPER_JIABEI, EffectNameIndex.None)]
    [InlineData(PaiOper.OPER_ZHAHU, EffectNameIndex.None)]
    public void Each_operation_has_its_effect(PaiOper oper, EffectNameIndex kind) => Assert.Equal(kind, EffectHelper.KindOf(oper));

    /// <summary>
    /// Four pungs shown at once cannot share a node, so the pool grows to four. Once they have
    /// expired, a fifth takes pool[3], the newest, and the count stays 4.
    /// </summary>
    [Fact]
    public void Effects_are_pooled_per_kind_and_the_newest_free_one_is_reused() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var fx = rig.Scene.FindRoot("Game")!.GetComponent<EffectHelper>()!;
        fx.Make = kind => Templates.Instantiate("mjPrefabs/eff_" + kind);
        for (byte s = 0; s < 4; s++)
            fx.ShowOperEffect(s, PaiOper.OPER_PENG);
        var pool = fx.dicAlleff[EffectNameIndex.Peng];
        Assert.Equal(4, pool.Count);
        Assert.Same(rig.Find("Seats/Seat3/Effect"), pool[3].Parent);
        game.Seconds(1.6);
        Assert.All(pool, n => Assert.False(n.ActiveSelf));
        fx.ShowOperEffect(1, PaiOper.OPER_PENG);
        Assert.Equal((4, true), (pool.Count, pool[3].ActiveSelf));
        fx.ShowOperEffect(1, PaiOper.OPER_CHUPAI);
        // Huang is asked for with a duration of 0 and leaves its pool empty.
        fx.ShowEffect(EffectNameIndex.Huang, rig.Find("Compass"), 0);
        Assert.Empty(fx.dicAlleff[EffectNameIndex.Huang]);
    });

    /// <summary>
    /// The marker is a single node that changes parent, so the earlier tile must end up without
    /// children. Hiding only deactivates it and keeps the reference.
    /// </summary>
    [Fact]
    public void One_marker_follows_the_current_discard() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var fx = rig.Scene.FindRoot("Game")!.GetComponent<EffectHelper>()!;
        fx.Make = kind => Templates.Instantiate("mjPrefabs/eff_" + kind);
        var a = rig.Find("Seats/Seat1/Effect");
        var b = rig.Find("Seats/Seat2/Effect");
        fx.ShowCurrDachu(a);
        fx.ShowCurrDachu(b);
        Assert.Single(fx.dicAlleff[EffectNameIndex.CurrPai]);
        Assert.Same(b, fx.dachuEffect!.Parent);
        Assert.Empty(a.Children);
        fx.HideCurrDachu();
        Assert.False(fx.dachuEffect.ActiveSelf);
    });

    /// <summary>
    /// Allows a distance of 0.02 for rounding and animation steps; between unit directions that is
    /// roughly one degree.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
}
