using System.Collections;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;

namespace Mahjong.Client.UI;

// Between the hall and the table: entering a room, the table scene's first load, returning into a hand, leaving.
public partial class UIManage
{
    public const string TableScene = "Game";

    /// <summary>An enter-room request went out: room, stake multiplier of a private desk, desk number.</summary>
    public static event Action<RoomType, byte, int>? RoomEntered;

    /// <summary>Enters a room; loads the table scene first when the controller does not exist yet.</summary>
    public void EnterRoom(RoomType? room, byte dijingBeiLv, int pwd)
    {
        if (!TableLink.Exists())
        {
            LoadGame(room, dijingBeiLv, pwd);
            SoundHelper.Self?.PlayBackSound();
            return;
        }

        if (room is null)
        {
            return;
        }

        HideHall();
        TableLink.ShowFrame();
        TableLink.Show();
        TableLink.G_Init(true);
        ToTable();
        SendEnter(room, dijingBeiLv, pwd);
    }

    /// <summary>Starts the load sequence of the table scene.</summary>
    public void LoadGame(RoomType? room, byte dijingBeiLv, int pwd) => StartRoutine(LoadSequence(room, dijingBeiLv, pwd));

    private IEnumerator LoadSequence(RoomType? room, byte dijingBeiLv, int pwd)
    {
        Tips?.Show(Texts.strLoadGame, -1, true);
        var load = Scenes.LoadInBackground(TableScene);
        yield return Wait.Until(() => load.IsDone);
        yield return Wait.Seconds(0.5);
        HideHall();
        TableLink.ShowFrame();
        ToTable();
        if (room is not null)
        {
            SendEnter(room, dijingBeiLv, pwd);
        }
    }

    private static void SendEnter(RoomType room, byte dijingBeiLv, int pwd)
    {
        MessageLogic.SendMsg_2_11(1, room.RoomIndex, room.RoomId, 0, 0, 0, dijingBeiLv, pwd);
        RoomEntered?.Invoke(room, dijingBeiLv, pwd);
        TableLink.ShowReady();
        TableLink.G_CameraAni();
    }

    private void HideHall()
    {
        GetFrm<UIFrmSystem>()?.Hide();
        GetFrm<UIFrmRoom>()?.Hide();
        GetFrm<UIFrmBG>()?.Hide();
        LobbyLink.HideLaba();
    }

    private void ToTable()
    {
        sm_Android_Events(AndroidEvent.TableEntered);
        currScene = 1;
        SoundHelper.Self?.PlayBackSound();
    }

    /// <summary>Brings up the table for a hand the player returns into.</summary>
    public void LoadGameReconnect(RoomType? room)
    {
        if (!TableLink.Exists() && !Scenes.IsLoaded(TableScene))
        {
            Tips?.Show(Texts.strLoadGame, -1, true);
            Scenes.Load(TableScene, SceneLoadMode.Add);
        }
        else
        {
            TableLink.G_Init(true);
        }

        // Also with the scene loaded the hall may be on screen; the table comes up in either case.
        if (currScene != 1)
        {
            HideHall();
            TableLink.ShowFrame();
            TableLink.Show();
            ToTable();
        }

        if (room is not null)
        {
            TableLink.G_CameraAni();
        }
    }

    /// <summary>Back from the table to the hall, leaving desk and room.</summary>
    public void LeaveGame()
    {
        GetFrm<UIFrmBG>()?.Show();
        Tips?.Hide();
        TableLink.HideFrame();
        if (TableLink.Exists())
        {
            TableLink.Hide();
        }

        sm_Android_Events(AndroidEvent.TableLeft);
        ShowRoom();
        currScene = 0;
        SoundHelper.Self?.PlayBackSound();
        MessageLogic.OnSuanFenOver();
        if (MessageLogic.m_LoginState != MessageLogic.LoginInGame)
        {
            return;
        }

        int roomIndex = Room.currRoomInfo.roomIndex;
        if (Desk.Players[0].m_State != 0 && roomIndex >= 0)
        {
            MessageLogic.SendMsg_3_1(2, 0, 0);
        }

        if (roomIndex >= 0)
        {
            MessageLogic.SendMsg_2_11(2, roomIndex, 0, 0, 0, 0);
        }
    }

    // A refused room entry: the server's text, then back to the hall.
    private void MessageLogic_event_DecodeMsg_2_11(int ret, int opt, CurrRoomInfo roomInfo, string desc)
    {
        if (opt == 1 && ret != 1 && currScene == 1)
        {
            ReturnToHallWith(string.IsNullOrWhiteSpace(desc) ? Texts.strRoomEnterFalse : desc);
        }
    }

    // A refused seat request: the server's text, then back to the hall.
    private void MessageLogic_event_Desk(int type, string desc)
    {
        if (type == 100)
        {
            ReturnToHallWith(string.IsNullOrWhiteSpace(desc) ? Texts.strRoomEnterFalse : desc);
        }
    }

    private void ReturnToHallWith(string text)
    {
        Tips?.Hide();
        if (Girl is not { } girl)
        {
            LeaveGame();
            return;
        }

        girl.Show(2, text, 1);
        girl.eventFrmHide += LeaveGame;
    }

    /// <summary>Tells the native side what the app is doing; skipped in the desktop editors.</summary>
    public static void sm_Android_Events(AndroidEvent ev)
    {
        if (GameConfig.PlatformId is GameConfig.PlatformMacEditor or GameConfig.PlatformWindowsEditor)
        {
            return;
        }

        QuietBridge.Call("Events_Game", (int)ev);
    }

    /// <summary>The channel's own login; own accounts have none.</summary>
    public void ShowLogin()
    {
        if (GameConfig.ThirdAcccount != 0)
        {
            sm_Android_Events(AndroidEvent.ShowLogin);
        }
        else
        {
            Log.Error("UIManage.ShowLogin not ThirdAcccount");
        }
    }

    public void e_showLogin()
    {
        if (GameConfig.ThirdAcccount != 0)
        {
            sm_Android_Events(AndroidEvent.ShowLogin);
        }
        else
        {
            Log.Error("UIManage.e_showLogin not ThirdAcccount");
        }
    }

    /// <summary>An account handed over by the native side: clear the session and log in with it.</summary>
    public void ChangeAccountByAndorid(string accountInfo)
    {
        try
        {
            var account = JsonSerializer.Deserialize<JsonAccount_Android>(accountInfo, JsonAccount_Android.Options)
                          ?? throw new JsonException("empty account");
            // The channel number is read before the session is cleared, so a bad one leaves the session as it was.
            int sp = int.Parse(account.sp, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
            MessageLogic.OnClearGameInfo();
            MessageLogic.m_LoginState = MessageLogic.LoginIdle;
            MessageLogic.Login_server_sp(account.name, account.pwd, account.nick, sp);
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or ArgumentNullException)
        {
            Log.Error("UIManage.ChangeAccountByAndorid: Message=" + e.Message);
        }
    }

    public void ReStartApp(string arg)
    {
    }

    private void AccountRemoveCancel() => ApiWWW.request("Misc", "accountRemoveCancel", null, null, AccountRemoveCancelCallback);

    private void AccountRemoveCancelCallback(int status, string msg, object? arg, string text)
    {
        if (status == 0 && !string.IsNullOrEmpty(text))
        {
            try
            {
                using var doc = JsonDocument.Parse(text);
                if (doc.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object &&
                    data.TryGetProperty("isgm", out var isgm))
                {
                    Desk.Players[0].playerType = isgm.GetInt32();
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                Log.Error("UIManage.AccountRemoveCancelCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            }
        }

        if (!string.IsNullOrEmpty(msg))
        {
            Tips?.Show(msg, 2);
        }
    }
}
