using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Effects;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// Base of the five tile groups ("pai arr": tile array): the hands, the wall, the discard rows, the meld rows and
/// the flower rows. Each builds all of its tiles once when it starts and plays a hand by showing, hiding,
/// re-valuing and moving them. The statics are shared by all groups: the layout steps, the current discard, the
/// tiles to restore after tinting and the wild and special-kong codes.
/// </summary>
public abstract class PaiArr : Component
{
    /// <summary>Seats at the table.</summary>
    public const int cnPlayerNum = 4;

    /// <summary>Rest positions get a small random offset, so that rows look laid by hand.</summary>
    public const bool flgInitRndPos = true;

    /// <summary>The tile template every group builds from unless its scene says otherwise.</summary>
    public const string DefaultTile = "mjPrefabs/mjPai";

    /// <summary>Step from one tile to the next along a row.</summary>
    public static Vector3 xoffset = new(0.3f, 0, 0);

    /// <summary>One layer up in the wall.</summary>
    public static Vector3 yoffset = new(0, 0.22f, 0);

    /// <summary>Step from one row to the next; also the axis of the random offset.</summary>
    public static Vector3 zoffset = new(0, 0, 0.41f);

    /// <summary>The current discard: the tile last put into a discard row, or the tile just added to a pung.</summary>
    public static Majiang? CurrDachuPai;

    /// <summary>Tiles tinted with a colour other than unclick since the last <see cref="ReColor"/>.</summary>
    public static List<Majiang> ChangeColorArr = [];

    /// <summary>Tiles greyed with unclick since the last <see cref="UnLockColor"/>.</summary>
    public static List<Majiang> LockColorArr = [];

    /// <summary>Codes that count as wild ("laizi": wild tile); their tiles carry the wild marker.</summary>
    public static List<byte> LaiziArr = [];

    /// <summary>Codes that carry the special-kong marker ("gang": kong).</summary>
    public static List<byte> GangArr = [];

    /// <summary>The round controller the groups last started beside.</summary>
    public static GameRun? Table { get; private set; }

    /// <summary>The four seat anchors; made from the table layout when the scene sets none.</summary>
    public Node?[] keyPoint = new Node?[cnPlayerNum];

    /// <summary>The tile template ("pref": prefab).</summary>
    public string prefPai = DefaultTile;

    /// <summary>Source of the rest positions' offsets; replaceable so that tests can fix them.</summary>
    public static Random Random { get; set; } = Random.Shared;

    /// <summary>The group's name under the table's "Tiles" node, for the anchors it makes.</summary>
    protected abstract string LayoutName { get; }

    /// <summary>The round controller beside this group, if any.</summary>
    protected GameRun? Controller => Node.GetComponent<GameRun>() ?? Table;

    /// <summary>Whether a seat has declared ready, as the round controller knows it.</summary>
    protected bool IsTing(int seat) => Controller?.playerIsTing is { } t && seat >= 0 && seat < t.Length && t[seat];

    protected sealed override void OnFirstFrame()
    {
        if (Node.GetComponent<GameRun>() is { } run) Table = run;
        // All groups sit on the table node beside the effects, whose anchors share this field's name, so a value
        // given to the node cannot mean one group's anchors: such a value goes back to the effects, and the groups
        // take theirs from the table layout.
        if (Node.GetComponent<EffectHelper>() is { } effects && keyPoint.Any(k => k is not null) && effects.KeyPoint.All(k => k is null))
            effects.KeyPoint = [.. keyPoint];
        if (Node.GetComponent<GameRun>() is not null || keyPoint.Length < cnPlayerNum || keyPoint.Any(k => k is null))
            keyPoint = TileLayout.Anchors(Node, LayoutName);
        Build();
    }

    /// <summary>Makes the group's tiles.</summary>
    protected abstract void Build();

    /// <summary>Hides every tile and resets the group's state; called at the start of every hand.</summary>
    public abstract void Init();

    /// <summary>One new tile under a parent, at a rest position, hidden.</summary>
    protected Majiang MakeTile(Node parent, Vector3 rest)
    {
        var node = Templates.Instantiate(prefPai, parent);
        var tile = node.GetComponent<Majiang>() ?? throw new InvalidOperationException($"{prefPai} has no Majiang");
        tile.SetLocalPos(rest);
        tile.Visible = false;
        return tile;
    }

    /// <summary>A rest position moved by the random offset of the group's factor.</summary>
    protected static Vector3 Jitter(Vector3 position, float factor) =>
        flgInitRndPos && factor > 0 ? position + zoffset * ((float)(Random.NextDouble() * 2 - 1) * factor) : position;

    /// <summary>Tints a tile and remembers it for the matching restore.</summary>
    public static void ChangeColor(Majiang tile, MjColor color)
    {
        (color == MjColor.unclick ? LockColorArr : ChangeColorArr).Add(tile);
        tile.SetColor(color);
    }

    /// <summary>
    /// Restores the tiles tinted since the last call; a ready local hand is greyed again afterwards, since only its
    /// drawn tile may be discarded.
    /// </summary>
    public static void ReColor()
    {
        if (ChangeColorArr.Count == 0) return;
        foreach (var tile in ChangeColorArr) tile.ReColor();
        if (Table?.playerIsTing is [true, ..]) Table.reColorHandPai();
        ChangeColorArr.Clear();
    }

    /// <summary>Restores the greyed tiles; their input stays as it is.</summary>
    public static void UnLockColor()
    {
        if (LockColorArr.Count == 0) return;
        foreach (var tile in LockColorArr) tile.ReColor();
        LockColorArr.Clear();
    }

    /// <summary>Stores the wild and special-kong codes, as the caller's lists themselves.</summary>
    public static void SetLaizi(List<byte> laizi, List<byte> gang)
    {
        LaiziArr = laizi;
        GangArr = gang;
    }

    /// <summary>Marks with select the visible tiles of the group that show the code.</summary>
    public virtual void FindPaiChangecol(byte code)
    {
    }

    /// <summary>The codes of a list of tiles in slot order, 0 for a hidden slot.</summary>
    protected static List<byte> CodesOf(IEnumerable<Majiang> tiles) => [.. tiles.Select(t => t.Visible ? t.paiVal : (byte)0)];

    /// <summary>Marks with select the visible tiles of the lists that show the code.</summary>
    protected static void Highlight(IEnumerable<List<Majiang>> seats, byte code)
    {
        foreach (var list in seats)
            foreach (var tile in list)
                if (tile.Visible && tile.paiVal == code) ChangeColor(tile, MjColor.select);
    }
}
