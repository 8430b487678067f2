using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table;

/// <summary>
/// What the round controller needs of the session and the shell beyond the table protocol's own needs: the hand's
/// milestones, the desk's players by seat id, and a few hall boxes.
/// </summary>
public interface IRoundHost : ITableSession
{
    /// <summary>In game; local state 30.</summary>
    void OnGameStart();

    /// <summary>In settlement; one more hand counted.</summary>
    void OnGameSuanFen();

    /// <summary>Out of settlement.</summary>
    void OnSuanFenOver();

    /// <summary>Out of game without the countdown; the reconnect flag cleared.</summary>
    void OnGameOver_NoTick();

    /// <summary>The local player came back to a running hand.</summary>
    bool IsReConnect { get; }

    /// <summary>The session is showing a settlement.</summary>
    bool IsInSuanFen { get; }

    /// <summary>0 an ordinary desk, otherwise a private one.</summary>
    int DeskType { get; }

    /// <summary>The private desk's number.</summary>
    string DeskPwd { get; }

    /// <summary>The local player's desk id.</summary>
    int MyDeskId { get; }

    /// <summary>The local player owns the private desk.</summary>
    bool IsDeskOwner { get; }

    /// <summary>The option of the last leave-desk request after a settlement.</summary>
    int SuanFenOverSend3_1 { get; }

    /// <summary>Stores a seat's ready state.</summary>
    void SetPlayerState(byte playerIndex, byte state);

    /// <summary>Doubling of the player on a seat id (1 when nobody sits there).</summary>
    int JiabeiNum(byte siteId);

    /// <summary>Mute flag of the player on a seat id.</summary>
    int JinYan(byte siteId);

    /// <summary>Local seat index of a user id at the desk, -1 when not there.</summary>
    int IndexOfUser(int userId);

    /// <summary>Nick of a user at the desk, or null.</summary>
    string? NickOfUser(int userId);

    /// <summary>The local player's coins of kind 0.</summary>
    long MyCoins { get; }

    /// <summary>Minimum coins of the current room and its coin kind; null when no room is current.</summary>
    (long limitMin, int coinKind)? CurrentRoomLimit { get; }

    /// <summary>Hides the wait box.</summary>
    void HideWaitBox();

    /// <summary>Leaves the table for the hall.</summary>
    void LeaveGame();

    /// <summary>Shows the hostess box with a text; the action runs when it is hidden.</summary>
    void ShowGirlTips(string text, Action onHidden);

    /// <summary>Shows the notice box with a text for some seconds.</summary>
    void ShowTips(string text, float seconds);

    /// <summary>A hall text by field name.</summary>
    string HallText(string field);

    /// <summary>Offers the single recharge for the current room.</summary>
    void ShowPayOne();

    /// <summary>Refreshes the chest progress after a hand.</summary>
    void RefreshChests();

    /// <summary>Offers an interstitial advert.</summary>
    void ShowInsertAd();
}
