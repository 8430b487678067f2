using System.Collections;
using System.Globalization;
using System.Text.Json;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;

namespace Mahjong.Client.Lobby.Chests;

/// <summary>
/// Owner of the chest data and of the chest service's calls ("bao xiang": treasure chest). One request of each kind
/// is open at a time; a second one is dropped.
/// </summary>
public sealed partial class BaoXiangManager
{
    public const string Component = "BaoXiang";
    public const string RefreshFailed = "宝箱刷新失败。";
    public const int MaxIconTries = 10;

    private static BaoXiangManager? self;
    private static BaoXiangIcon? icon;
    private static UIFrmBaoXiang? frm;
    private static Node? parent;

    public List<BaoXiangBoxInfo> BoxInfoList = [];
    public List<BaoXiangJdConf> JdConfList = [];
    public BaoXiangBoxPrizeData? BoxPrizeData;
    public BaoXiangUserJd? UserJd;
    public int Done, Need;
    public bool isReqBoxInfo, isReqJdConf, isReqUserJd, isReqBoxPrize, isReqGetReward;
    public int initIconTryTime;

    /// <summary>Sends a signed task; tests replace it to see what would go out.</summary>
    public Action<string, IReadOnlyList<KeyValuePair<string, string>>?, object?, ApiWWWCallback> Send { get; set; } =
        static (task, fields, arg, cb) => ApiWWW.request(Component, task, fields, arg, cb);

    private BaoXiangManager()
    {
        MessageLogic.event_DecodeMsg_2_11 += MessageLogic_event_DecodeMsg_2_11;
        MessageLogic.event_DecodeMsg_2_99 += MessageLogic_event_DecodeMsg_2_99;
    }

    public static BaoXiangManager Self => self ??= new BaoXiangManager();

    /// <summary>A fresh manager (tests).</summary>
    public static BaoXiangManager Fresh()
    {
        if (self is not null)
        {
            MessageLogic.event_DecodeMsg_2_11 -= self.MessageLogic_event_DecodeMsg_2_11;
            MessageLogic.event_DecodeMsg_2_99 -= self.MessageLogic_event_DecodeMsg_2_99;
        }

        self = null;
        icon = null;
        frm = null;
        parent = null;
        return Self;
    }

    public bool IsReqGetReward { get => isReqGetReward; set => isReqGetReward = value; }

    public bool IsInited => BoxInfoList.Count > 0 && JdConfList.Count > 0;

    public bool IsOverMaxTime => UserJd is { num1: 0 };

    /// <summary>True when the progress of the current stage is complete.</summary>
    public bool IsDone => Done >= Need;

    /// <summary>The chest icon under the table screen, made again when the held one was destroyed.</summary>
    public BaoXiangIcon? Icon => icon is { IsDestroyed: false } ? icon : icon = Make<BaoXiangIcon>("UIPrefabs/BaoXiangIcon");

    /// <summary>The chest frame under the table screen.</summary>
    public UIFrmBaoXiang? Frm => frm is { IsDestroyed: false } ? frm : frm = Make<UIFrmBaoXiang>("UIPrefabs/UIFrmBaoXiang");

    /// <summary>The icon or frame only if it exists already (no template is loaded for it).</summary>
    internal static BaoXiangIcon? IconIfMade => icon is { IsDestroyed: false } ? icon : null;

    internal static UIFrmBaoXiang? FrmIfMade => frm is { IsDestroyed: false } ? frm : null;

    // Icon and frame belong to the table screen: before it has placed them there is nothing to show.
    private static T? Make<T>(string path) where T : Component
    {
        if (parent is null) return null;
        var node = Templates.TryInstantiate(path, parent);
        var made = node?.GetComponentInChildren<T>();
        if (made is null)
        {
            Log.Error("BaoXiangManager: no template " + path);
            node?.Destroy();
            return null;
        }

        if (made is BaoXiangIcon i) i.SetParent(parent);
        if (made is UIFrmBaoXiang f) f.SetParent(parent);

        return made;
    }

    public void Init()
    {
        getBoxInfo();
        getJdConf();
    }

    /// <summary>Places icon and frame under the table screen.</summary>
    public void SetParent(Node tableScreen)
    {
        parent = tableScreen;
        Icon?.SetParent(tableScreen);
        Frm?.SetParent(tableScreen);
    }

    public BaoXiangBoxInfo? getBoxInfoCurRoom()
    {
        if (Room.GetCurrRoomType() is not { } room) return null;
        return BoxInfoList.FirstOrDefault(b => b.roomid == room.RoomIndex);
    }

    public BaoXiangBoxInfo? getBoxInfoById(int id) => BoxInfoList.FirstOrDefault(b => b.id == id);

    public BaoXiangJdConf? getJdConfByIdAndGroup(int id, int group) =>
        JdConfList.FirstOrDefault(j => j.id == id && j.group == group);

    public BaoXiangJdConf? getJdConfById() =>
        UserJd is { } jd && getBoxInfoCurRoom() is { } box ? getJdConfByIdAndGroup(jd.num1, box.group3) : null;

    /// <summary>Derives the shown progress; false when no current stage is known (nothing changes then).</summary>
    public bool SetDoneNeed()
    {
        if (UserJd is { num1: 0 })
        {
            Done = 0;
            Need = 0;
            return true;
        }

        if (getJdConfById() is not { } stage) return false;
        Need = stage.val1;
        Done = Math.Min(UserJd!.val, Need);
        return true;
    }

    private void MessageLogic_event_DecodeMsg_2_11(int ret, int opt, CurrRoomInfo roomInfo, string desc)
    {
        if (ret == 1 && opt == 1) StartInitIcon(1);
    }

    private void MessageLogic_event_DecodeMsg_2_99() => StartInitIcon(2);

    private void StartInitIcon(int type) => UIManage.Self?.StartRoutine(initIcon(type));

    public IEnumerator initIcon(int type)
    {
        yield return Wait.Seconds(0.5);
        if (!CheckIcon(type)) StartInitIcon(type);
    }

    /// <summary>One check of the icon set-up; true when no further check is wanted.</summary>
    public bool CheckIcon(int type)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "BaoXiangManager.initIcon: type={0}, IsInited={1}, initIconTryTime={2}",
            type, IsInited, initIconTryTime));
        if (IsInited)
        {
            initIconTryTime = 0;
            getUserJd(1);
            getBoxPrize(false);
            return true;
        }

        initIconTryTime++;
        return initIconTryTime > MaxIconTries;
    }

    private static KeyValuePair<string, string>[] BoxField(BaoXiangBoxInfo box) =>
        [new("boxid", box.id.ToString(CultureInfo.InvariantCulture))];

    private static void LogUnreadable(string method, Exception e) =>
        Log.Error("BaoXiangManager." + method + ": StackTrace=" + e.StackTrace + ", Message=" + e.Message);
}
