namespace Mahjong.Client.Web;

/// <summary>One friend or one message sender ("my friend store"); made with list 0 it joins the friends, with 1 the messages.</summary>
public class MyFriendStore
{
    /// <summary>The friends.</summary>
    public static List<MyFriendStore> myfriendlist = [];

    /// <summary>Messages from users who are not friends.</summary>
    public static List<MyFriendStore> myMsgList = [];

    public string nick = "";
    public string uid = "";
    /// <summary>Head picture index.</summary>
    public string head = "";
    /// <summary>Uploaded head picture name.</summary>
    public string newhead = "";
    public string game = "0";
    /// <summary>VIP level.</summary>
    public string level = "0";
    public string msg = "";
    /// <summary>Time stamp of the last message, Unix seconds.</summary>
    public string stime = "0";
    /// <summary>Shown time of the last message, or the last login of a friend.</summary>
    public string time = "0";
    public string uinfo = "";
    /// <summary>Member level (the friend's credit).</summary>
    public long MemLv = 1;
    public long charm;
    public string sign = "";
    public int sex = 2;
    public int isFriend;
    public long coin;
    public int giftidx;
    public string giftautoid = "";
    public int ismsgread;
    /// <summary>Message type; 3 is a gift.</summary>
    public int MsgType = 1;

    /// <summary>Which list a new entry joins: the friends, or the friend requests and messages.</summary>
    public const int FriendList = 0, MessageList = 1;

    public MyFriendStore(int listIndex)
    {
        if (listIndex == FriendList)
            myfriendlist.Add(this);
        else if (listIndex == MessageList)
            myMsgList.Add(this);
    }

    /// <summary>The first friend with this user id, or none.</summary>
    public static MyFriendStore? FindFriend(string uid) => myfriendlist.Find(f => f.uid == uid);
}
