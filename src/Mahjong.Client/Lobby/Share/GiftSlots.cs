/*
 * Ties the numbered prize slots under a node to two parallel lists, pictures and labels, that
 * share one index. Find rebuilds both lists, Clear empties what their slots show, and Fill writes
 * prizes from index 0 on. Fill leaves the slots after the last prize as they were, so call Clear
 * first when fewer prizes may follow.
 */
using System.Globalization;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Share;

/// <summary>The prize slots of the share and privilege gifts: a picture and "name x amount" each.</summary>
public static class GiftSlots
{
    public static void Find(Node root, string prefix, int count, List<UITexture> texs, List<Label> labels)
    {
        texs.Clear();
        labels.Clear();
        for (int i = 0; i < count; i++)
        {
            var slot = NodePath.Find(root, prefix + i.ToString(CultureInfo.InvariantCulture));
            // A slot counts only with both parts, which keeps the lists equally long; if slot 1
            // lacks its label, slot 2 lands at index 1.
            if (NodePath.Find(slot, "img")?.GetComponent<UITexture>() is { } tex && NodePath.Find(slot, "txtName")?.GetComponent<Label>() is { } label)
            {
                texs.Add(tex);
                labels.Add(label);
            }
        }
    }

    public static void Clear(List<UITexture> texs, List<Label> labels)
    {
        foreach (var tex in texs)
        {
            foreach (var child in tex.Node.Children.ToArray()) child.Destroy();
            tex.Picture = null;
        }

        foreach (var label in labels) label.Text = "";
    }

    /// <summary>Fills the slots in order; prizes beyond the slots are not shown.</summary>
    public static void Fill(IEnumerable<(int Id, int Num)> prizes, List<UITexture> texs, List<Label> labels)
    {
        int i = 0;
        foreach (var (id, num) in prizes)
        {
            if (i >= texs.Count || i >= labels.Count) break;
            ResHelper.Self?.AddItemToUI(id, texs[i], 90);
            labels[i].Text = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", ResHelper.GetItemName(id), num);
            i++;
        }
    }
}
