namespace Mahjong.Client.Config;

/// <summary>The table text table of "game/gameString": names of winning hands, settlement items and table tips (pinyin names).</summary>
public class CNString
{
    /// <summary>All honours.</summary>
    public string Hu_FengYiSe = "";
    /// <summary>All two-five-eights.</summary>
    public string Hu_JiangYiSe = "";
    /// <summary>One suit.</summary>
    public string Hu_QingYiSe = "";
    /// <summary>All pungs.</summary>
    public string Hu_PengPengHu = "";
    /// <summary>Single wait after four melds.</summary>
    public string Hu_QuanQiuRen = "";
    /// <summary>Win on the last tile.</summary>
    public string Hu_HaiDiLao = "";
    /// <summary>Win on a kong replacement.</summary>
    public string Hu_GangKai = "";
    /// <summary>Win on a discard after a kong.</summary>
    public string Hu_GangPao = "";
    /// <summary>Plain win.</summary>
    public string Hu_PiHu = "";
    /// <summary>Win by robbing a kong.</summary>
    public string Hu_QiangGang = "";
    /// <summary>Seven pairs.</summary>
    public string Hu_QiDui = "";
    /// <summary>Terminals in every set.</summary>
    public string Hu_QuanDaiYao = "";
    /// <summary>Two-five-eight pungs.</summary>
    public string Hu_JiangDuiZi = "";
    /// <summary>One-suit pungs.</summary>
    public string Hu_QingDuiZi = "";
    /// <summary>One-suit seven pairs.</summary>
    public string Hu_QingQiDui = "";
    /// <summary>Seven pairs with four alike.</summary>
    public string Hu_LongQiDui = "";
    /// <summary>One-suit seven pairs with four alike.</summary>
    public string Hu_QingLongQiDui = "";
    /// <summary>Two-five-eight seven pairs.</summary>
    public string Hu_JiangQiDui = "";
    /// <summary>Seven pairs with two fours alike.</summary>
    public string Hu_ShuangLongQiDui = "";
    /// <summary>Seven pairs with three fours alike.</summary>
    public string Hu_SanLongQiDui = "";
    /// <summary>Terminal seven pairs.</summary>
    public string Hu_YaoJiuQiDui = "";
    /// <summary>Heaven's win.</summary>
    public string Hu_TianHu = "";
    /// <summary>Earth's win.</summary>
    public string Hu_DiHu = "";
    /// <summary>One dragon (four alike).</summary>
    public string Hu_Long = "";
    /// <summary>Two dragons.</summary>
    public string Hu_Shuanglong = "";
    /// <summary>Three dragons.</summary>
    public string Hu_Sanlong = "";
    /// <summary>Closed wait.</summary>
    public string Hu_Jia = "";
    /// <summary>Drawn bao.</summary>
    public string Hu_MoBao = "";
    /// <summary>Middle-tile wait.</summary>
    public string Hu_KaDang = "";
    /// <summary>Bao within bao.</summary>
    public string Hu_BaoZhongBao = "";
    /// <summary>Settlement: standing hand.</summary>
    public string Sf_ZhanLi = "";
    /// <summary>Settlement: ready.</summary>
    public string Sf_Ting = "";
    /// <summary>Settlement: opened hand.</summary>
    public string Sf_kaikou = "";
    /// <summary>Settlement: dragon kong.</summary>
    public string Sf_zfgang = "";
    /// <summary>Settlement: wild kong.</summary>
    public string Sf_lzgang = "";
    /// <summary>Settlement: exposed kong.</summary>
    public string Sf_mgang = "";
    /// <summary>Settlement: concealed kong.</summary>
    public string Sf_agang = "";
    /// <summary>Self-draw.</summary>
    public string Sf_zimo = "";
    /// <summary>Settlement: dealt in.</summary>
    public string Sf_fangcong = "";
    /// <summary>Settlement: dealer.</summary>
    public string Sf_zhuang = "";
    /// <summary>Settlement: hidden win.</summary>
    public string Sf_yinhu = "";
    /// <summary>Settlement: total.</summary>
    public string Sf_heji = "";
    /// <summary>Unit after a fan count.</summary>
    public string Sf_fan = "";
    /// <summary>Settlement: ready check.</summary>
    public string sf_chajiao = "";
    /// <summary>Settlement: not ready.</summary>
    public string sf_buting = "";
    /// <summary>Settlement: pig of flowers.</summary>
    public string sf_huazhu = "";
    /// <summary>Settlement: dealt in.</summary>
    public string sf_dianpao = "";
    /// <summary>Settlement: wind and rain kongs.</summary>
    public string sf_guafengxiayu = "";
    /// <summary>Settlement: pig check.</summary>
    public string sf_chahuazhu = "";
    /// <summary>Settlement: out of the gate.</summary>
    public string Sf_chumen = "";
    /// <summary>Settlement: base stake.</summary>
    public string Sf_dijin = "";
    /// <summary>Settlement: doubling multiplier.</summary>
    public string Sf_cfbl = "";
    /// <summary>Settlement: settlement.</summary>
    public string Sf_sfjs = "";
    /// <summary>Settlement: base coins.</summary>
    public string Sf_djjb = "";
    /// <summary>Suit: dots.</summary>
    public string Sf_tong = "";
    /// <summary>Suit: bamboos.</summary>
    public string Sf_tiao = "";
    /// <summary>Suit: characters.</summary>
    public string Sf_wan = "";
    /// <summary>Missing suit: dots.</summary>
    public string Que_tong = "";
    /// <summary>Missing suit: bamboos.</summary>
    public string Que_tiao = "";
    /// <summary>Missing suit: characters.</summary>
    public string Que_wan = "";
    /// <summary>With n roots.</summary>
    public string sf_daigen = "";
    /// <summary>Win on a kong replacement.</summary>
    public string sf_gangkai = "";
    /// <summary>Win on a discard after a kong.</summary>
    public string sf_gangpao = "";
    /// <summary>Unit: times.</summary>
    public string Sf_bei = "";
    /// <summary>Table tip: wall.</summary>
    public string Tp_paidui = "";
    /// <summary>Table tip: left.</summary>
    public string Tp_likai = "";
    /// <summary>Table tip: waiting.</summary>
    public string Tp_wait = "";
    /// <summary>Settlement: pizi tile.</summary>
    public string Sf_pizi = "";
    /// <summary>Button: start.</summary>
    public string btn_Start = "";
    /// <summary>Button: change desk.</summary>
    public string btn_ChangeDesk = "";
    /// <summary>Button: leave the desk.</summary>
    public string btn_QuitDesk = "";
    /// <summary>Table tip: leave after this hand.</summary>
    public string gametip_exitDesk = "";
    /// <summary>Idle marquee text.</summary>
    public string strLabaIdle = "";
    /// <summary>Not open yet.</summary>
    public string strZanWeiKaiFang = "";
}
