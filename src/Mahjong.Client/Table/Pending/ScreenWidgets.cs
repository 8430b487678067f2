/*
 * Declares the components of the table screen, such as the decision, countdown, seat and
 * settlement panels. Except for the chat, whose one method is static, each class publishes an
 * instance through a static nullable member, so callers need no reference of their own but must
 * allow for null. The settlement and win panels take result records that the protocol code builds.
 */
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Screen;

/// <summary>Decision panel.</summary>
public class uiGameOper : Component
{
    /// <summary>
    /// One slot for the whole process: assigning a second instance replaces the first for every
    /// caller.
    /// </summary>
    public static uiGameOper? Self { get; set; }
    public void CheckOper(bool afterDiscard, byte pai) { }
    public void Hide() { }
    public void HideShowTing() { }
    public void showTingArr(List<byte> tiles) { }
    public void ShowTingBtn(bool show) { }
}

/// <summary>Decision countdown.</summary>
public class uiDaojishi : Component
{
    public static uiDaojishi? Self { get; set; }
    public void ShowOper(int kind, float seconds) { }
    public void Hide() { }
}

/// <summary>Between-hands panel.</summary>
public class uiMainOper : Component
{
    public static uiMainOper? Self { get; set; }
    /// <summary>
    /// The modes are those of BetweenHandsMode: 1 idle, 2 game over, 3 automatic play.
    /// </summary>
    public void ShowGameOper(int mode) { }
    public void Hide() { }
    public void GameBegin() { }
}

/// <summary>Start sequence.</summary>
public class uiGameBegin : Component
{
    public static uiGameBegin? Self { get; set; }
    public void Show() { }
    public void Hide() { }
}

/// <summary>Wild indicator.</summary>
public class uiLaizi : Component
{
    public static uiLaizi? Self { get; set; }
    public void Show(List<byte> tiles, int type) { }
    public void Init() { }
}

/// <summary>Table menu.</summary>
public class uiBtnFunction : Component
{
    public static uiBtnFunction? Self { get; set; }
    public void Init() { }
    public void ReShow() { }
}

/// <summary>Seat cards.</summary>
public class uiUserinfo : Component
{
    public static uiUserinfo? Self { get; set; }
    public void Init() { }
    public void ShowUserBei(int[] bei) { }
    public void ReShowUserBei(int[] bei) { }
    public void Reconnect() { }
    public void HideUser(int seat, bool animated) { }
    public void SetUserInfo(int seat) { }
    public void ShowUserInfo(int seat) { }
    public void Clear_PiaoFen() { }
}

/// <summary>Holder of the settlement and win panels.</summary>
public class uiSuanfen : Component
{
    public static uiSuanfen? Self { get; set; }
    public void ShowSuanfen(SuanfenRet sf, bool show) { }
    /// <summary>
    /// The record's fan lists are empty and its score is 0 until GameHuRet.Init has run, so that
    /// call has to come first.
    /// </summary>
    public void ShowHupai(GameHuRet ret) { }
}

/// <summary>Item-effect layer.</summary>
public class uiEffObj : Component
{
    /// <summary>
    /// A field in lower case, not a property named Self as in the other components, so lookups by
    /// name must differ.
    /// </summary>
    public static uiEffObj? self;
    public void ShowEff(int sender, int receiver, int itemid, int value) { }
}

/// <summary>Table chat.</summary>
public class UIFrmGameChat : Component
{
    /// <summary>Mutes (1) or opens (0) the chat, naming who muted it.</summary>
    public static void NoChat(int on, string? by) { }
}
