/*
 * Plays a short floating score animation above a parent node. Show creates the template under that
 * parent, resets its place and scale, and hands over to Play, which fills the labels and builds
 * one tween sequence. The last step of that sequence destroys the node, so a caller must not count
 * on the returned item after the animation.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>A floating score (fen item: score item) above a seat, which pops, rises, fades and removes itself.</summary>
public class uiFenItem : Component
{
    private static readonly Rgba GainTop = new(255, 227, 135), GainBottom = new(255, 58, 0);
    private static readonly Rgba LossTop = new(229, 229, 229), LossBottom = new(117, 145, 168);

    public Label? lbTxt;
    public Label? huXing;
    public Node? back;

    public static uiFenItem? Show(Node parent, string huxing, long fen)
    {
        var node = Templates.Instantiate("UIPrefabs/uiFenItem", parent);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        var item = node.GetComponent<uiFenItem>();
        item?.Play(huxing, fen);
        return item;
    }

    private void Play(string huxing, long fen)
    {
        if (lbTxt is null) return;
        // Math.Abs throws on long.MinValue, which has no positive counterpart, so that value is
        // clamped to long.MaxValue.
        long magnitude = fen == long.MinValue ? long.MaxValue : Math.Abs(fen);
        // The magnitude has lost its sign, so the sign is written by hand: 1500 gives "+1500" and
        // -800 gives "-800".
        lbTxt.Text = (fen > 0 ? "+" : "-") + magnitude.ToString(CultureInfo.InvariantCulture);
        lbTxt.GradientTop = fen >= 0 ? GainTop : LossTop;
        lbTxt.GradientBottom = fen >= 0 ? GainBottom : LossBottom;
        if (huXing is not null) huXing.Text = huxing;
        lbTxt.Node.LocalScale = Vector3.Zero;
        if (back is not null) back.LocalScale = Vector3.Zero;
        var seq = new Sequence().AppendInterval(0.1f);
        // Without a huxing text the background stays at scale zero, and an interval of the same
        // 0.3 keeps the later steps on time.
        if (back is not null && huxing.Length > 0) seq.Append(Easy(Tween.Scale(back, Vector3.One, 0.3f), Ease.InQuad));
        else seq.AppendInterval(0.3f);
        seq.Join(Tween.Scale(lbTxt.Node, Vector3.One, 0.3f));
        seq.AppendInterval(0.5f);
        seq.Append(Easy(Tween.Position(lbTxt.Node, lbTxt.Node.LocalPosition + new Vector3(0, 100, 0), 1), Ease.OutQuad));
        seq.Join(Tween.Alpha(lbTxt.Node, 0, 1));
        if (back is not null) seq.Join(Tween.Scale(back, Vector3.Zero, 0.3f));
        // The node may already be gone by now, for example with its parent, so it is checked
        // before it is destroyed.
        seq.AppendCallback(() => { if (!Node.IsDestroyed) Node.Destroy(); });
    }

    private static Tween Easy(Tween t, Ease e)
    {
        t.Ease = e;
        return t;
    }
}
