using Mahjong.Client.Platform;
using Mahjong.Client.Table.Art;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.Services;
using Mahjong.Engine.Templates;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// The tile resources by way of the resource loader when one runs in the scene, else straight from the same paths,
/// so that a tile works in a scene of its own as well.
/// </summary>
internal static class TileRes
{
    public static Mesh? Mesh(byte code) => ResHelper.Self is { } r ? r.GetMjMesh(code) ?? TileMeshes.For(code) : TileMeshes.For(code);

    public static Material? Material(MjColor color) =>
        ResHelper.Self is { } r ? r.GetMjMaterial(color) : Resources.Load<Material>("mjMaterial/" + ResHelper.NameOf(color));

    public static AnimationClip? Clip(MjAni ani) =>
        ResHelper.Self is { } r ? r.GetMjAni(ani) : Resources.Load<AnimationClip>("Animations/" + ResHelper.NameOf(ani));

    public static Node? Flag(int number) =>
        ResHelper.Self is { } r ? r.GetMjFlg(number) : Templates.TryInstantiate("mjPrefabs/flg" + number);
}
