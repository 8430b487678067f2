using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Platform;

// Item and coin pictures with their grade frames, vehicles in the UI and the full-screen back collider.
public sealed partial class ResHelper
{
    /// <summary>The display name of an item id, or of coin kind id - 10000.</summary>
    public static string GetItemName(int id)
    {
        if (id >= ITEM_COIN_ID)
        {
            var names = ConstString.CoinName;
            var kind = id - ITEM_COIN_ID;
            return names is not null && kind < names.Length ? names[kind] : "";
        }
        return GameConfig.SrcItemList?.GetSrcItemById(id)?.SrcName ?? "";
    }

    /// <summary>The resource path of an item's or coin kind's picture.</summary>
    public static string ItemPicturePath(int id) => id >= ITEM_COIN_ID
        ? "Libao/coin_" + (id - ITEM_COIN_ID).ToString(CultureInfo.InvariantCulture)
        : "img/item_" + id.ToString(CultureInfo.InvariantCulture) + "_1";

    /// <summary>The grade frame an id shows: the coin grade for coin kinds, else the catalogue's grade (0: none).</summary>
    public static int GradeOf(int id) =>
        id >= ITEM_COIN_ID ? ITEM_COIN_GRADE : GameConfig.SrcItemList?.GetSrcItemById(id)?.Grade ?? 0;

    /// <summary>
    /// Shows an id's picture in a texture widget at a width, keeping the picture's aspect; clears the widget's
    /// children and, unless hideGrade, puts the grade frame under it one depth below.
    /// </summary>
    public void AddItemToUI(int id, UITexture texture, int width, bool hideGrade = false, float rotation = 0)
    {
        var picture = Picture.Load(ItemPicturePath(id));
        foreach (var child in texture.Node.Children.ToArray()) child.Destroy();
        if (picture is null || picture.Width <= 0)
        {
            Log.Warning("ResHelper.AddItemToUI: no picture for item " + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        texture.Picture = picture;
        texture.Width = width;
        texture.Height = (int)((long)width * picture.Height / picture.Width);
        if (hideGrade) return;
        var frame = AddItemGradeToUI(id, texture.Node, width, width, rotation);
        if (frame?.GetComponentInChildren<Sprite>() is { } sprite) sprite.Depth = texture.Depth - 1;
    }

    /// <summary>Adds the grade frame of an id under a parent at a size; null when the id has no grade.</summary>
    public Node? AddItemGradeToUI(int id, Node parent, int width, int height, float rotation = 0)
    {
        var grade = GradeOf(id);
        if (grade <= 0) return null;
        var frame = Templates.TryInstantiate("UIPrefabs/ShopItemGrade", parent);
        if (frame is null)
        {
            Log.Error("ResHelper.AddItemGradeToUI: no template UIPrefabs/ShopItemGrade");
            return null;
        }
        Place(frame, new Vector3(0, 0, rotation));
        if (frame.GetComponentInChildren<Sprite>() is { } sprite)
        {
            sprite.SpriteName = "jibiekuang_" + grade.ToString(CultureInfo.InvariantCulture);
            sprite.Width = width;
            sprite.Height = height;
        }
        return frame;
    }

    /// <summary>Puts a vehicle object into the UI at a picture size, with its grade frame at the same size.</summary>
    public Node? AddCarToUI(int id, Node? car, Node parent, int width, int height) =>
        AddCarToUI(id, car, parent, width, height, width, height);

    /// <summary>Puts a vehicle object into the UI: its first picture at a size, its grade frame at another.</summary>
    public Node? AddCarToUI(int id, Node? car, Node parent, int width, int height, int gradeWidth, int gradeHeight)
    {
        if (car is null) return null;
        car.SetParent(parent);
        Place(car, Vector3.Zero);
        if (car.GetComponentInChildren<UITexture>() is { } picture)
        {
            picture.Node.LocalPosition = Vector3.Zero;
            picture.Width = width;
            picture.Height = height;
        }
        return AddItemGradeToUI(id, car, gradeWidth, gradeHeight);
    }

    /// <summary>A full-screen blocker under a parent, so touches do not reach what lies behind a panel.</summary>
    public Node? AddBackCollider(Node parent)
    {
        var back = Templates.TryInstantiate("UIPrefabs/backCollider", parent);
        if (back is null)
        {
            Log.Error("ResHelper.AddBackCollider: no template UIPrefabs/backCollider");
            return null;
        }
        back.GetComponent<Panel>()?.Destroy();
        Place(back, Vector3.Zero);
        back.Find("backBlurTexture")?.Destroy();
        if (back.Find("backCollider") is { } blocker)
        {
            // The fitted screen, which at 4:3 is taller than the 16:9 reference, so no band stays open.
            var (w, h) = (UI.UIFrmBase.normalScreenWidth, UI.UIFrmBase.normalScreenHeight);
            var scale = parent.LossyScale;
            var width = (int)((w + 5) / (scale.X == 0 ? 1 : scale.X));
            var height = (int)((h + 5) / (scale.Y == 0 ? 1 : scale.Y));
            if (blocker.GetComponent<Sprite>() is { } sprite)
            {
                sprite.Width = width;
                sprite.Height = height;
                sprite.Depth = 0;
            }
            if (blocker.GetComponent<BoxCollider>() is { } box) box.Size = new Vector3(width, height, 0);
        }
        return back;
    }

    private static void Place(Node node, Vector3 euler)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalEuler = euler;
    }
}
