using System.Numerics;
using Mahjong.Client.Table.Art;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Client.Table.Screen;

/// <summary>
/// The flat face of a tile in a screen panel: it follows its tile object (code, face down, wild mark, input) and
/// passes the pointer on to the tile's event, so the panels drive real tile objects while drawing them flat.
/// </summary>
public class ScreenTileFace : Component, IPointerHandler
{
    private static readonly Dictionary<byte, Picture> Faces = [];

    /// <summary>Size of the tile in units.</summary>
    public Vector2 TileSize { get; set; } = new(40, 56);

    public Majiang? Tile { get; private set; }

    private Sprite? body;
    private UITexture? face;
    private Sprite? wild;
    private BoxCollider? box;
    private (bool Shown, byte Code, bool Back, bool Wild, bool Input)? last;

    /// <summary>Puts the tile object under this slot and builds the flat face over it.</summary>
    public void Attach(Majiang tile)
    {
        Tile = tile;
        // The tile's own mesh is not drawn in the panel; this face stands for it.
        if (tile.rendSelf is { } r) r.Enabled = false;
        body = Node.AddChild("body").AddComponent<Sprite>();
        body.Size = TileSize;
        face = Node.AddChild("face").AddComponent<UITexture>();
        face.Size = TileSize * new Vector2(0.9f, 0.86f);
        face.Node.LocalPosition = new Vector3(0, TileSize.Y * 0.04f, 0);
        face.Depth = 1;
        wild = Node.AddChild("wild").AddComponent<Sprite>();
        wild.SpriteName = "tbl_wild_mark";
        wild.Size = new Vector2(TileSize.X * 0.45f, TileSize.X * 0.45f);
        wild.Node.LocalPosition = new Vector3(TileSize.X * 0.3f, TileSize.Y * 0.34f, 0);
        wild.Depth = 2;
        box = Node.AddComponent<BoxCollider>();
        box.Size = new Vector3(TileSize, 0);
        Sync();
    }

    protected override void OnFrame() => Sync();

    /// <summary>Brings the face in line with the tile object.</summary>
    public void Sync()
    {
        if (Tile is null || body is null || face is null || wild is null || box is null) return;
        bool shown = !Tile.IsDestroyed && Tile.Visible;
        var state = (shown, Tile.paiVal, Tile.isBack, Tile.objLaiziFlg?.ActiveSelf == true, Tile.EventsEnable);
        if (last == state) return;
        last = state;
        body.Node.SetActive(shown);
        face.Node.SetActive(shown && !Tile.isBack && Tile.paiVal != 0);
        wild.Node.SetActive(shown && state.Item4);
        body.SpriteName = Tile.isBack || Tile.paiVal == 0 ? "tbl_tile_back" : "tbl_tile_face";
        if (face.Node.ActiveSelf) face.Picture = FaceOf(Tile.paiVal);
        box.Enabled = shown && Tile.EventsEnable;
    }

    private static Picture? FaceOf(byte code)
    {
        if (Faces.TryGetValue(code, out var hit)) return hit;
        using var bitmap = TileFaces.DrawOne(code);
        var picture = Picture.FromImage(SKImage.FromBitmap(bitmap));
        Faces[code] = picture;
        return picture;
    }

    void IPointerHandler.OnClick() => Tile?.Raise(0);

    void IPointerHandler.OnPress(bool down) => Tile?.Raise(down ? 1 : 2);

    void IPointerHandler.OnHover(bool over) => Tile?.Raise(over ? 1 : 2);
}
