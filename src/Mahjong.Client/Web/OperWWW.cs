using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

/// <summary>
/// The social service of the hall ("operation web"): friends and messages with one local file per correspondent,
/// gifts with the sent-gift file, and the game list. Reports through its events; the first instance is <see cref="self"/>.
/// </summary>
public partial class OperWWW : Component
{
    public const int OperFriendList = 1, OperAddFriend = 2, OperFriend3 = 3, OperMessageList = 4, OperSendMessage = 5,
        OperFriend6 = 6, OperMessage = 10;

    public const int EventOk = 1, EventFailed = 2;

    private static OperWWW? first;

    /// <summary>The first instance; a later one does not replace it.</summary>
    public static OperWWW? self => first is { IsDestroyed: false } ? first : null;

    /// <summary>The entry made last while a list was rebuilt.</summary>
    public MyFriendStore? myfriendstore;

    public event MyFriendOper? event_myfriendoper;

    public event MyChatOper? event_mychatoper;

    protected override void OnCreate()
    {
        if (self == null)
            first = this;
    }

    /// <summary>The hall texts, never null.</summary>
    internal static ConstChinese Texts => ConstString.Constring ?? new ConstChinese();

    /// <summary>Sends a friend operation; isLogin marks the silent requests made at login.</summary>
    public void friendOper(int oper, string fuid, string sms, bool islogin) =>
        StartRoutine(Requstjson(oper, fuid, sms, islogin));

    /// <summary>One friend request and its answer.</summary>
    public IEnumerator Requstjson(int oper, string fuid, string sms, bool isLogin)
    {
        var args = new List<string>();
        if (oper is OperAddFriend or OperFriend3 or OperSendMessage or OperFriend6 or OperMessage)
            args.Add(fuid);
        if (oper is OperSendMessage or OperMessage)
            args.Add(sms);
        var request = HttpRequest.Post(GameConfig.URL_Friend, LocalForm.Of(oper, args.ToArray()));
        yield return request;
        if (!request.IsOk)
        {
            if (!isLogin)
                MissConnection();
            yield break;
        }
        var text = request.Text;
        if (text.Length == 0)
            yield break;
        switch (oper)
        {
            case OperFriendList or OperMessageList:
                ResolveJson(text, oper);
                break;
            case OperAddFriend or OperFriend3 or OperSendMessage or OperFriend6:
                event_mychatoper?.Invoke(text, oper, fuid, sms);
                break;
            case OperMessage:
                if (MyFriendStore.FindFriend(fuid) is { } friend)
                    friend.msg = "";
                if (sms == "0")
                    yield break;
                var index = MyFriendStore.myMsgList.FindIndex(m => m.uid == fuid && m.stime == sms);
                if (index >= 0)
                    MyFriendStore.myMsgList.RemoveAt(index);
                event_mychatoper?.Invoke(text, oper, fuid, sms);
                break;
        }
    }

    /// <summary>The answer of the failure box; nothing to do.</summary>
    public void girl_OnOperRet(int val) => _ = val;

    // The hostess box with the network failure text and one OK button.
    private void MissConnection() => WebLink.ShowGirlTips(Texts.strMissConnaction, girl_OnOperRet);

    private void RaiseFriend(int eventid, int ret, string desc, int count) =>
        event_myfriendoper?.Invoke(eventid, ret, desc, count);
}
