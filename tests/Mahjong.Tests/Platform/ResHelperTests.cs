/*
 * Checks how ResHelper finds sounds, pictures and effects, and how it fits item pictures and grade
 * frames to widgets. Several tests call MakeRoot first, which points Resources.Root at a small
 * folder holding just the named files, so that a missing file is as deliberate as a present one.
 * The grade test loads the game configuration instead and takes its art from the usual resources.
 * The collider test builds a whole hall stage and probes it with hit tests.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using SkiaSharp;

namespace Mahjong.Tests.Platform;

public sealed class ResHelperTests
{
    /// <summary>A resource folder of its own under the scenario's data directory.</summary>
    private static string MakeRoot(GameDriver game, params string[] files)
    {
        // Taken before Resources.Root is replaced, because the sound files are copied from the
        // shipped folder.
        var shipped = Resources.Root;
        var root = Path.Combine(game.DataDir, "res");
        // The ending decides the content: a real sound for .ogg, a bare node for .xml, and
        // otherwise a picture of 200 by 100, a size the aspect test relies on.
        foreach (var file in files)
        {
            var path = Path.Combine(root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (file.EndsWith(".ogg", StringComparison.Ordinal)) File.Copy(Path.Combine(shipped, "Sound/dapai.ogg"), path);
            else if (file.EndsWith(".xml", StringComparison.Ordinal)) File.WriteAllText(path, "<Node name=\"effect\" />");
            else File.WriteAllBytes(path, Png(200, 100));
        }
        Resources.Root = root;
        return root;
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Gold);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void Sound_variants_are_tried_in_order_and_picked_at_random() => Game.Run(static game =>
    {
        // The names cover the search rules: a has two variants, b has a gap after 1, c exists with
        // and without a number, and d is missing.
        MakeRoot(game, "Sound/a_1.ogg", "Sound/a_2.ogg", "Sound/b_1.ogg", "Sound/b_3.ogg", "Sound/c.ogg", "Sound/c_1.ogg");
        var res = new Node("res").AddComponent<ResHelper>();
        // A fixed seed makes the 40 picks the same on every run; the range of 10 to 30 below is
        // centred on an even split.
        res.Choice = new Random(3);
        var picked = Enumerable.Range(0, 40).Select(_ => res.LoadSound("a")!.Name).ToList();
        Assert.Equal(["Sound/a_1", "Sound/a_2"], picked.Distinct().Order());
        Assert.InRange(picked.Count(n => n == "Sound/a_1"), 10, 30);
        // The search stops at the first missing number, so b_3 is never picked.
        Assert.Equal(["Sound/b_1"], Enumerable.Range(0, 10).Select(_ => res.LoadSound("b")!.Name).Distinct());
        // The plain name wins over the numbered variant c_1.
        Assert.Equal("Sound/c", res.LoadSound("c")!.Name);
        Assert.Null(res.LoadSound("d"));
        Assert.Same(res, ResHelper.Self);
    });

    [Fact]
    public void A_missing_head_picture_is_not_looked_up_again() => Game.Run(static game =>
    {
        var root = MakeRoot(game);
        var res = new Node("res").AddComponent<ResHelper>();
        Assert.Null(res.GetHeadImg("7"));
        Directory.CreateDirectory(Path.Combine(root, "headImg"));
        File.WriteAllBytes(Path.Combine(root, "headImg/7.png"), Png(4, 4));
        // The file exists by now, and null shows that the earlier miss is remembered.
        Assert.Null(res.GetHeadImg("7"));
        // This name differs from the one remembered, so the miss of 7 does not explain the null: a
        // name with a path in it finds nothing.
        Assert.Null(res.GetHeadImg("../res/headImg/7"));
    });

    [Fact]
    public void An_item_picture_keeps_its_aspect_and_clears_the_widget() => Game.Run(static game =>
    {
        MakeRoot(game, "Libao/coin_1.png");
        var res = new Node("res").AddComponent<ResHelper>();
        var texture = new Node("icon").AddComponent<UITexture>();
        texture.Node.AddChild("old");
        // 200 by 100 fitted into 60 gives 60 by 30. The grade is hidden because its frame would be
        // added as a child and spoil the check for an emptied widget.
        res.AddItemToUI(10001, texture, 60, hideGrade: true);
        Assert.Equal((60f, 30f), (texture.Width, texture.Height));
        // Children already destroyed may still be in the list, so only live ones count.
        Assert.DoesNotContain(texture.Node.Children, c => !c.IsDestroyed);
        Assert.Equal(("Libao/coin_1", "img/item_5_1"), (ResHelper.ItemPicturePath(10001), ResHelper.ItemPicturePath(5)));
        Assert.Equal(ResHelper.ITEM_COIN_GRADE, ResHelper.GradeOf(10003));
    });

    [Fact]
    public void Effects_are_made_anew_at_every_call() => Game.Run(static game =>
    {
        MakeRoot(game, "mjPrefabs/eff_Hu.xml");
        var res = new Node("res").AddComponent<ResHelper>();
        var first = res.GetEffect(EffectNameIndex.Hu);
        var second = res.GetEffect(EffectNameIndex.Hu);
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        // No file was made for this effect, and a missing one gives null.
        Assert.Null(res.GetEffect(EffectNameIndex.Ting));
        // A value without a name in the enum is turned into its number.
        Assert.Equal(("mjStandAni1", "42"), (ResHelper.NameOf(MjAni.mjStandAni1), ResHelper.NameOf((MjAni)42)));
    });
    [Fact]
    public void The_grade_frame_follows_the_coin_kind_or_the_catalogue() => Game.Run(static game =>
    {
        ConfigManage.ClearConfigInfo();
        GameConfig.ConfigInit();
        var res = new Node("res").AddComponent<ResHelper>();
        // 10001 is a coin id and takes its frame from the coin kind; 3 and 1 take theirs from the
        // catalogue.
        foreach (var (id, frame) in new[] { (10001, "jibiekuang_4"), (3, "jibiekuang_2"), (1, "jibiekuang_1") })
        {
            var texture = new Node("icon").AddComponent<UITexture>();
            texture.Depth = 6;
            res.AddItemToUI(id, texture, 60);
            var sprite = texture.Node.GetComponentInChildren<Sprite>();
            // The frame fills the full 60 by 60 and lies one step below the texture, whose depth
            // was set to 6.
            Assert.Equal((frame, 60f, 60f, 5), (sprite?.SpriteName, sprite?.Width, sprite?.Height, sprite?.Depth));
            Assert.NotNull(sprite!.Art);
        }
        // An id with no grade to be found gets no frame, and the method returns null.
        Assert.Null(res.AddItemGradeToUI(999, new Node("parent"), 60, 60));
    });

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_back_collider_covers_the_fitted_screen_to_its_edges(int width, int height) => Game.Run(static game =>
    {
        // The scenario is a static lambda and cannot capture width and height, so they travel
        // through Options.Args.
        var ui = Mahjong.Tests.UI.HallStage.Build((int)game.Options.Args[0], (int)game.Options.Args[1]);
        var res = ui.Node.AddChild("res").AddComponent<ResHelper>();
        var panel = ui.root!.AddChild("panel");
        panel.AddComponent<Panel>();
        var back = res.AddBackCollider(panel)!.Find("backCollider")!;
        // One frame has to pass before the hit tests, so that the new collider is in place.
        game.Frame();
        // Half the normal screen less 2 units puts the probes just inside the edges, where a
        // collider that is too small would be missed.
        var (w, h) = (Mahjong.Client.UI.UIFrmBase.normalScreenWidth / 2f - 2, Mahjong.Client.UI.UIFrmBase.normalScreenHeight / 2f - 2);
        foreach (var at in new System.Numerics.Vector2[] { new(0, h), new(0, -h), new(w, 0), new(-w, 0), new(w, h) })
            Assert.True(DrawOrder.HitTest(at)?.Node == back, $"{game.Options.Width}x{game.Options.Height} at {at}");
    }, new GameOptions { Width = width, Height = height, Args = [width, height] });
}
