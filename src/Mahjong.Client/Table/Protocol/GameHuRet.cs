using System.Globalization;

namespace Mahjong.Client.Table.Protocol;

/// <summary>Record of the local player's own win, with a fan list worked out from the win masks.</summary>
public sealed partial class GameHuRet
{
    private readonly ITableTexts texts;

    /// <summary>Win pattern number; -1 until known.</summary>
    public int HuPaiTyp = -1;
    /// <summary>Nicks; only the local one is set.</summary>
    public string[] userNames = new string[4];
    /// <summary>Room stake.</summary>
    public int fangjiandijin;
    /// <summary>Wealth multiplier.</summary>
    public int caifubeilv;
    /// <summary>Number of paying seats.</summary>
    public byte losecount;
    /// <summary>Number of roots.</summary>
    public byte daigen;
    /// <summary>Way of winning, one of <see cref="HuWay"/>.</summary>
    public int huway = HuWay.Discard;
    /// <summary>Score.</summary>
    public long defen;
    /// <summary>Fan of the win as the server counts it.</summary>
    public int winfan;
    /// <summary>Total fan as the client counts it.</summary>
    public int zongfanshu;
    /// <summary>Fan names.</summary>
    public List<string> huname = [];
    /// <summary>Fan texts, one per name.</summary>
    public List<string> hufanshu = [];
    /// <summary>Additive fans.</summary>
    public List<int> jiafanshu = [];
    /// <summary>Multipliers.</summary>
    public List<int> chengfanshu = [];

    public GameHuRet(ITableTexts texts) => this.texts = texts;

    /// <summary>Builds the fan list from masks 0 and 1, then the total fan and the score.</summary>
    /// <param name="localDoubling">The local seat's doubling, which multiplies the score.</param>
    public void Init(long hutype0, long hutype1, long hutype2, int localDoubling)
    {
        huname.Clear();
        hufanshu.Clear();
        jiafanshu.Clear();
        chengfanshu.Clear();
        var m1 = hutype1;
        var pattern = (hutype0 & HFO_PPH) != 0 ? Pattern.Pungs
            : (hutype0 & HFO_QIDUI) != 0 ? Pattern.SevenPairs
            : (hutype0 & HFO_WIN) != 0 ? Pattern.Plain
            : Pattern.None;
        var dragons = (m1 & LONG3) != 0 ? 3 : (m1 & LONG2) != 0 ? 2 : (m1 & LONG1) != 0 ? 1 : 0;
        if ((m1 & TIAN_HU) != 0)
            AddMultiplier("Hu_TianHu");
        else if ((m1 & DI_HU) != 0)
            AddMultiplier("Hu_DiHu");
        huway = (m1 & ZIMO) != 0 ? HuWay.SelfDrawn
            : (m1 & DIANPAO) != 0 ? HuWay.Discard
            : (m1 & GANGKAI) != 0 ? HuWay.KongDraw
            : (m1 & GANGPAO) != 0 ? HuWay.KongDiscard
            : (m1 & QIANGGANG) != 0 ? HuWay.RobbedKong
            : huway;
        if ((m1 & GENG3) != 0)
            daigen = 3;
        else if ((m1 & GENG2) != 0)
            daigen = 2;
        else if ((m1 & GENG1) != 0)
            daigen = 1;
        AddBaseFan(pattern, (m1 & HFO_QYS) != 0, (m1 & HFO_19) != 0, dragons);
        zongfanshu += jiafanshu.Sum();
        foreach (var times in chengfanshu)
            zongfanshu *= times;
        defen = (long)fangjiandijin * caifubeilv * winfan * losecount * localDoubling;
    }

    /// <summary>The names of the win in one line, with the roots and the way of winning.</summary>
    public string GetHuName()
    {
        var text = string.Join(" ", huname.Where(n => n.Length > 0));
        if (daigen > 0)
            text += texts["sf_daigen"].Replace("{0}", daigen.ToString(CultureInfo.InvariantCulture));
        var way = huway switch
        {
            HuWay.SelfDrawn => texts["Sf_zimo"],
            HuWay.KongDraw => texts["sf_gangkai"],
            HuWay.KongDiscard => texts["sf_gangpao"],
            HuWay.RobbedKong => texts["Hu_QiangGang"],
            _ => null,
        };
        if (way != null)
            text += " " + way;
        return text.Trim();
    }

    private enum Pattern { None, Pungs, SevenPairs, Plain }

    private void AddMultiplier(string name)
    {
        HuPaiTyp = 0;
        huname.Add(texts[name]);
        hufanshu.Add("x4");
        chengfanshu.Add(4);
    }

    private void AddBaseFan(Pattern pattern, bool oneSuit, bool terminals, int dragons)
    {
        switch (pattern)
        {
            case Pattern.Pungs when oneSuit:
                AddFan(1, 8, "Hu_QingDuiZi");
                break;
            case Pattern.Pungs:
                AddFan(3, 2, "Hu_PengPengHu");
                break;
            case Pattern.SevenPairs when terminals:
                break;
            case Pattern.Plain or Pattern.None when terminals:
                AddFan(0, 4, "Hu_QuanDaiYao");
                break;
            case Pattern.SevenPairs when oneSuit:
                switch (dragons)
                {
                    case 1: AddFan(5, 32, "Hu_QingLongQiDui"); break;
                    case 2: AddFan(6, 64, "Hu_QingYiSe", "Hu_Shuanglong", "Hu_QiDui"); break;
                    case 3: AddFan(7, 128, "Hu_QingYiSe", "Hu_Sanlong", "Hu_QiDui"); break;
                    default: AddFan(4, 16, "Hu_QingQiDui"); break;
                }
                break;
            case Pattern.SevenPairs:
                switch (dragons)
                {
                    case 3: AddFan(10, 32, "Hu_Sanlong", "Hu_QiDui"); break;
                    case 2: AddFan(9, 16, "Hu_Shuanglong", "Hu_QiDui"); break;
                    case 1: AddFan(8, 8, "Hu_LongQiDui"); break;
                    default: AddFan(11, 4, "Hu_QiDui"); break;
                }
                break;
            case Pattern.Plain when oneSuit:
                AddFan(12, 4, "Hu_QingYiSe");
                break;
            case Pattern.Plain:
                AddFan(13, 1, "Hu_PiHu");
                break;
        }
    }

    private void AddFan(int type, int fan, params string[] names)
    {
        HuPaiTyp = type;
        huname.Add(string.Concat(names.Select(n => texts[n])));
        hufanshu.Add(fan.ToString(CultureInfo.InvariantCulture) + texts["Sf_fan"]);
        jiafanshu.Add(fan);
    }
}
