using Mahjong.Engine.Core;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Tiles;

/// <summary>Handler of a tile's input: way 0 click, 1 press or enter, 2 release or leave.</summary>
public delegate void MjClick(Majiang tile, int way);

/// <summary>Stand-in for the tile object (majiang: mahjong tile): a flat face with the tile's name.</summary>
public class Majiang : Component, IPointerHandler
{
    /// <summary>The tile code; 0 for a blank or face-down tile.</summary>
    public byte paiVal;

    /// <summary>On a chooser tile, the position of its offer in the offer list.</summary>
    public byte owner = 255;

    /// <summary>The tile may not be discarded while its seat is ready.</summary>
    public bool islock;

    /// <summary>Raised display of a hovered tile.</summary>
    public bool ISelected { get; set; }

    /// <summary>Face down.</summary>
    public bool isBack;

    /// <summary>Home position in its group.</summary>
    public System.Numerics.Vector3 initPos;

    private bool bInit;

    /// <summary>The tile event.</summary>
    public event MjClick? eventPai;

    /// <summary>Face label drawn on the stand-in.</summary>
    public Label? face;

    /// <summary>Wild-tile marker of the stand-in.</summary>
    public Node? wildMark;

    /// <summary>The tile code; setting it shows that face.</summary>
    public byte PaiVal
    {
        get => paiVal;
        set { paiVal = value; Refresh(); }
    }

    /// <summary>The offer position of a chooser tile.</summary>
    public byte Owner { get => owner; set => owner = value; }

    public bool Visible
    {
        get => Node.ActiveSelf;
        set
        {
            if (Node.ActiveSelf != value) Node.SetActive(value);
            if (!value) Init();
        }
    }

    public bool TurnRound
    {
        set { if (isBack != value) { isBack = value; Refresh(); } }
    }

    public bool EventsEnable
    {
        get => Node.GetComponent<BoxCollider>()?.Enabled ?? false;
        set { if (Node.GetComponent<BoxCollider>() is { } c) c.Enabled = value; }
    }

    public System.Numerics.Vector3 LocalPos
    {
        get => initPos;
        set { if (!bInit) { initPos = value; bInit = true; } }
    }

    public void SetLocalPos(System.Numerics.Vector3 p) { initPos = p; bInit = true; }

    public void Init()
    {
        Node.LocalPosition = initPos;
        Node.LocalScale = System.Numerics.Vector3.One;
        paiVal = 0;
        isBack = false;
        EventsEnable = false;
        wildMark?.SetActive(false);
        Refresh();
    }

    public void SetLaizi(List<byte>? laizi, List<byte>? gang)
    {
        if (!Node.ActiveInHierarchy) return;
        wildMark?.SetActive(laizi?.Contains(paiVal) == true);
    }

    public void ReColor() { }

    private void Refresh()
    {
        if (face is not null) face.Text = isBack ? "" : TileNames.Of(paiVal);
        if (Node.GetComponent<Sprite>() is { } s) s.SpriteName = isBack ? "tbl_tile_back" : "tbl_tile_face";
    }

    void IPointerHandler.OnClick() => eventPai?.Invoke(this, 0);
    void IPointerHandler.OnPress(bool down) => eventPai?.Invoke(this, down ? 1 : 2);
    void IPointerHandler.OnHover(bool over) => eventPai?.Invoke(this, over ? 1 : 2);
}
