using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Art;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// One tile of the table ("majiang": mahjong tile). It shows a code by its face mesh, a colour state by its
/// material, lies face up or down, lifts when selected, carries a wild or special-kong marker, moves and plays
/// clips, and turns pointer input into one tile event. The groups decide where it stands and what it shows.
/// </summary>
/// <remarks>
/// The template nests three nodes: the tile itself (its place in a group), "pose" (what the clips move: standing
/// up, laying down; it also holds the collider) and "rend" (the rendered child: the face turn and the lift).
/// </remarks>
public sealed partial class Majiang : Component
{
    /// <summary>Owner value of a tile that no group has claimed.</summary>
    public const byte NoOwner = 255;

    /// <summary>Renderer of the tile ("rend": render); its material is the colour state.</summary>
    public MeshRenderer? rendSelf;

    /// <summary>Holder of the face mesh; the same renderer here, as a mesh and its drawing live together.</summary>
    public MeshRenderer? meshSelf;

    /// <summary>The rendered child: carries the face turn and the selection lift.</summary>
    public Node? rendTrans;

    /// <summary>The collider; enabled means the tile takes input ("coll": collider).</summary>
    public BoxCollider? collSelf;

    /// <summary>The tile's own node ("tran": transform).</summary>
    public Node? tranSelf;

    /// <summary>The tile's own node; active means visible ("obj": object).</summary>
    public Node? objSelf;

    /// <summary>Plays the tile clips ("ani": animation).</summary>
    public Animation? aniSelf;

    /// <summary>Set by the hand to keep a ready player's tile from being discarded.</summary>
    public bool islock;

    /// <summary>The special-kong marker, made on first need ("pizi": the special-kong tile).</summary>
    public Node? objPiziFlg;

    /// <summary>The wild-tile marker, made on first need ("laizi": wild tile).</summary>
    public Node? objLaiziFlg;

    /// <summary>255 when made; on a chooser tile of the decision panel, the offer the tile stands for.</summary>
    public byte owner = NoOwner;

    /// <summary>Tile code; 0 for a blank or hidden tile ("pai val": tile value).</summary>
    public byte paiVal;

    /// <summary>Cached suit class ("huase": suit): 1-4 from the code, 5 wild, 6 special kong, 0 none.</summary>
    public byte huase;

    /// <summary>Face down.</summary>
    public bool isBack;

    /// <summary>Lifted.</summary>
    public bool isSelect;

    /// <summary>The home position has been set once.</summary>
    public bool bInit;

    /// <summary>Home position in its group.</summary>
    public Vector3 initPos;

    private Routine? freezeRoutine;

    static Majiang() => TileResources.Install();

    /// <summary>The tile event: handlers of (tile, way).</summary>
    public event MjClick? eventPai;

    /// <summary>The code; setting it recomputes the suit class and shows that code's face.</summary>
    public byte PaiVal
    {
        get => paiVal;
        set
        {
            paiVal = value;
            huase = TileSet.SuitClass(value);
            if (meshSelf is not null) meshSelf.Mesh = TileRes.Mesh(value);
        }
    }

    /// <summary>The suit class, computed from the code when none is cached.</summary>
    public byte Huase
    {
        get
        {
            if (huase == 0) huase = TileSet.SuitClass(paiVal);
            return huase;
        }
    }

    /// <summary>Whether the tile shows; hiding always resets it to a blank tile at home.</summary>
    public bool Visible
    {
        get => Self.ActiveSelf;
        set
        {
            if (Self.ActiveSelf != value) Self.SetActive(value);
            if (!value) Init();
        }
    }

    /// <summary>Shows or hides the tile; shown, it moves with its children to the own hand's layer "2d".</summary>
    public bool To2D
    {
        set
        {
            Visible = value;
            if (value) SetLayer(Self, "2d");
        }
    }

    /// <summary>Shows or hides the tile; shown, it moves with its children to the table's layer "3d".</summary>
    public bool To3D
    {
        set
        {
            Visible = value;
            if (value) SetLayer(Self, "3d");
        }
    }

    /// <summary>Face down (true) or up.</summary>
    public bool TurnRound
    {
        set
        {
            if (value == isBack) return;
            isBack = value;
            if (rendTrans is not null) rendTrans.LocalEuler = value ? TileGeometry.FaceDownEuler : TileGeometry.FaceUpEuler;
        }
    }

    /// <summary>Lifted (true) or resting.</summary>
    public bool ISelected
    {
        get => isSelect;
        set
        {
            if (value == isSelect) return;
            isSelect = value;
            if (rendTrans is not null) rendTrans.LocalPosition = value ? TileGeometry.SelectLift : Vector3.Zero;
        }
    }

    /// <summary>Whether the tile takes input.</summary>
    public bool EventsEnable
    {
        get => collSelf?.Enabled ?? false;
        set
        {
            if (collSelf is not null) collSelf.Enabled = value;
        }
    }

    /// <summary>The home position; set only the first time.</summary>
    public Vector3 LocalPos
    {
        get => initPos;
        set
        {
            if (bInit) return;
            bInit = true;
            initPos = value;
        }
    }

    public byte Owner
    {
        get => owner;
        set => owner = value;
    }

    private Node Self => objSelf ?? Node;

    private Node Place => tranSelf ?? Node;

    private Node? Pose => rendTrans?.Parent is { } p && p != Place ? p : null;

    protected override void OnCreate()
    {
        if (collSelf is not null)
        {
            var events = UIEvents.Get(collSelf.Node);
            events.Click += () => Raise(0);
            events.Press += down => Raise(down ? 1 : 2);
            events.Hover += over => Raise(over ? 1 : 2);
            events.Drop += _ => Raise(0);
            events.DragEnd += () => Raise(2);
        }
    }

    /// <summary>Passes a touch on as the tile event, when anyone listens.</summary>
    public void Raise(int way) => eventPai?.Invoke(this, way);

    /// <summary>Back to a blank, face-up, unlifted, unmarked tile without input, at home.</summary>
    public void Init()
    {
        Place.LocalPosition = initPos;
        Place.LocalScale = Vector3.One;
        Place.LocalRotation = Quaternion.Identity;
        StopRoutine(freezeRoutine);
        freezeRoutine = null;
        if (aniSelf is not null)
        {
            aniSelf.Stop();
            aniSelf.Enabled = false;
        }
        objPiziFlg?.SetActive(false);
        objLaiziFlg?.SetActive(false);
        if (Pose is { } pose)
        {
            pose.LocalPosition = Vector3.Zero;
            pose.LocalRotation = Quaternion.Identity;
            pose.LocalScale = Vector3.One;
        }
        if (rendTrans is not null)
        {
            rendTrans.LocalPosition = Vector3.Zero;
            rendTrans.LocalEuler = TileGeometry.FaceUpEuler;
            rendTrans.LocalScale = Vector3.One;
        }
        paiVal = 0;
        huase = 0;
        if (meshSelf is not null) meshSelf.Mesh = TileRes.Mesh(0);
        isSelect = false;
        isBack = false;
        ReColor();
        EventsEnable = false;
    }

    /// <summary>Sets the home position, also when one was set before.</summary>
    public void SetLocalPos(Vector3 position)
    {
        bInit = true;
        initPos = position;
    }

    public void SetParent(Node parent) => Place.SetParent(parent, false);

    /// <summary>Puts a node and everything below it on a render layer.</summary>
    public static void SetLayer(Node node, string layer) => node.SetLayerRecursive(layer);

    /// <summary>The normal colour.</summary>
    public void ReColor() => SetColor(MjColor.normal);

    public void SetColor(MjColor color)
    {
        if (rendSelf is not null && TileRes.Material(color) is { } m) rendSelf.Material = m;
    }

    /// <summary>The colour state the tile shows now, read back from its material.</summary>
    public MjColor? CurrentColor =>
        Enum.GetValues<MjColor>().Cast<MjColor?>().FirstOrDefault(c => rendSelf?.Material is { } m && TileRes.Material(c!.Value) == m);

    /// <summary>Recomputes the suit class from the code.</summary>
    public void updateHuase() => huase = TileSet.SuitClass(paiVal);
}
