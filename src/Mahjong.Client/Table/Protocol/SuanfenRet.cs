namespace Mahjong.Client.Table.Protocol;

/// <summary>Settlement of a hand as the server announces it: drawn game or win, stakes, scores and the win's name.</summary>
/// <remarks>Seat arrays are indexed by local seat index.</remarks>
public sealed partial class SuanfenRet
{
    private readonly ITableTexts texts;

    /// <summary>Drawn game: nobody won.</summary>
    public bool isHuangzhuang;
    /// <summary>Base stake of the hand.</summary>
    public int difen;
    /// <summary>Wealth multiplier.</summary>
    public int caifu;
    /// <summary>1 or more: the seat's hand was opened by a claim.</summary>
    public int[] kaikou = new int[4];
    /// <summary>1 or more: the seat had declared ready.</summary>
    public int[] ting = new int[4];
    /// <summary>A per-seat pattern value of the server's.</summary>
    public int[] paixing = new int[4];
    /// <summary>Self-drawn win.</summary>
    public bool PZimo;
    /// <summary>Closed-wait win.</summary>
    public bool PkaDang;
    /// <summary>Win on a discard; nothing sets it.</summary>
    public bool PDianpao;
    /// <summary>Win by drawing the bao tile.</summary>
    public bool PMoBao;
    /// <summary>Bao within bao.</summary>
    public bool PBZB;
    /// <summary>Robbing the kong; nothing sets it.</summary>
    public bool PQiangGang;
    /// <summary>Local index of the discarder; the winner's own index on a self-draw.</summary>
    public int dianPaoSite;
    /// <summary>Self-drawn; nothing sets it.</summary>
    public bool isZimo;
    /// <summary>Won on the last tile; nothing sets it.</summary>
    public bool isHaidilao;
    /// <summary>Robbing the kong.</summary>
    public bool isQiangg;
    /// <summary>Pattern flags that nothing sets.</summary>
    public bool isPPhu, isQinys, isGangkai, isQuanqiu, isJiangse;
    /// <summary>Unused seat index.</summary>
    public int PaoIndex = -1;
    /// <summary>Unused seat index.</summary>
    public int Beiqianggang = -1;
    /// <summary>Name of the win; none until the masks are read.</summary>
    public string? huname;
    /// <summary>The winner's hand places, 0 for a hidden place.</summary>
    public List<byte> hands = [];
    /// <summary>The winner's meld tiles, 100 for a face-down tile.</summary>
    public List<byte> cpg = [];
    /// <summary>Flower tiles; nothing fills them.</summary>
    public List<byte> buhua = [];
    /// <summary>Nicks of the seats.</summary>
    public string[] userNames = new string[4];
    /// <summary>Per-seat text; unused.</summary>
    public string[] jishu = new string[4];
    /// <summary>Per-seat fan names.</summary>
    public List<string>[] ani0 = [[], [], [], []];
    /// <summary>Per-seat fan texts.</summary>
    public List<string>[] ani1 = [[], [], [], []];
    /// <summary>Per-seat texts; unused.</summary>
    public string[] chumen = new string[4], defen = new string[4];
    /// <summary>Score won or lost per seat.</summary>
    public long[] defenlong = new long[4];
    /// <summary>Multiplier text; unused.</summary>
    public string? Caifubeilv;
    /// <summary>Pattern flags that nothing sets.</summary>
    public bool XiaoPihu, Yinghu;
    /// <summary>Local index of the winner.</summary>
    public byte WinnerIndex;
    /// <summary>Local index of the seat that pays for the others, -1 none.</summary>
    public int baohuIndex = -1;
    /// <summary>Capped-score level per seat; unused.</summary>
    public byte[] fengdingLv = new byte[4];
    /// <summary>Per-seat marker of the panel; never set.</summary>
    public bool[] isdafei = new bool[4];

    public SuanfenRet(ITableTexts texts) => this.texts = texts;

    /// <summary>The name of the win.</summary>
    public string? HuName => huname;

    /// <summary>Sets the win flags and the name from the first win mask; the other two are not used.</summary>
    public void SetHutype(long hutype1, long hutype2, long hutype3)
    {
        PMoBao = PBZB = isQiangg = PZimo = PkaDang = false;
        huname = "";
        if ((hutype1 & RET_PIHU) != 0)
            huname = texts["Hu_PiHu"];
        if ((hutype1 & RET_MOBAO) != 0)
        {
            PMoBao = true;
            huname = texts["Hu_MoBao"];
        }
        if ((hutype1 & RET_KADANG) != 0)
        {
            PkaDang = true;
            huname += texts["Hu_KaDang"];
        }
        if ((hutype1 & RET_BAOZBAO) != 0)
        {
            PBZB = true;
            huname = texts["Hu_BaoZhongBao"];
        }
        if ((hutype1 & RET_QIANGGANG) != 0)
        {
            isQiangg = true;
            huname += texts["Hu_QiangGang"];
        }
        if ((hutype1 & RET_ZIMO) != 0)
            PZimo = true;
    }

    /// <summary>Adds one fan name and its text to a seat; only type 1 adds anything.</summary>
    public void AddAniString(byte idx, string name, int val, byte type)
    {
        if (type != 1 || idx >= ani0.Length)
            return;
        ani0[idx].Add(name);
        ani1[idx].Add(val > 0 ? val.ToString(System.Globalization.CultureInfo.InvariantCulture) + texts["Sf_fan"] : "");
    }
}
