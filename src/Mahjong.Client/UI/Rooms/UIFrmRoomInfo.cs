/*
 * Fills one room's dialog from Room.RoomList and decides what its OK button leads to. Show stores
 * the list position and the room, and sm_ok_click later hands that room to the entry check, whose
 * answer leads to entry, the recharge prompt or the ceiling notice. The room's picture may be
 * there at once or arrive later through GetimgCallback. The buttons close the dialog through
 * Close, either directly or when the notice hides.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>One room's detail with its entry rule.</summary>
public class UIFrmRoomInfo : UIFrmBase
{
    public Label? lbCoin, lbTips, lbRoomName;
    public UITexture? imgAds;
    /// <summary>The room's card, shown until a picture of the room arrives, and the name on it.</summary>
    public Sprite? roomArt;
    public Label? roomArtName;
    public const int CardCount = 4;
    private RoomType? currRoom;
    /// <summary>The list position shown ("current index"); -1 while closed.</summary>
    private int currIdex = -1;

    /// <summary>The list position shown, -1 while closed.</summary>
    public int CurrentIndex => currIdex;

    public void Show(int roomIdex)
    {
        // A position outside the list is ignored, and a dialog already open keeps its room.
        if (roomIdex < 0 || roomIdex >= Room.RoomList.Count)
        {
            return;
        }

        currIdex = roomIdex;
        currRoom = Room.RoomList[roomIdex];
        var texts = UIManage.Texts;
        // The text table wins while it has an entry for this position; a room past its end falls
        // back to its own name.
        SetText(lbRoomName, roomIdex < texts.RoomName.Length ? texts.RoomName[roomIdex] : currRoom.RoomName);
        SetText(lbCoin, texts.strDijin + "：" + currRoom.DiJin.ToString(CultureInfo.InvariantCulture));
        SetText(lbTips, UIFrmCharteredRoom.TwoLines(currRoom.roomDesc1));
        if (roomArt is not null)
        {
            // Positions past the last card reuse it: with four cards, position 6 gives min(6, 3),
            // so room_card_3.
            roomArt.SpriteName = "room_card_" + Math.Min(roomIdex, CardCount - 1).ToString(CultureInfo.InvariantCulture);
        }

        SetText(roomArtName, roomIdex < texts.RoomName.Length ? texts.RoomName[roomIdex] : currRoom.RoomName);
        if (imgAds is not null)
        {
            imgAds.Enabled = true;
            string name = string.Format(CultureInfo.InvariantCulture, "{0}fang{1}.png", GameConfig.adImgPath, currRoom.RoomIndex);
            if (GameWWW.GetTexture(name, string.Empty, currIdex, GetimgCallback) is { } pic)
            {
                imgAds.Picture = pic;
            }
        }

        base.Show();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    public void GetimgCallback(int ret, Picture? picture, object? argument)
    {
        // The answer can come after the dialog is gone, so a failed result, a missing picture or a
        // destroyed frame changes nothing.
        if (ret == 0 && picture is not null && imgAds is not null && !IsDestroyed)
        {
            imgAds.Picture = picture;
        }
    }

    public void sm_ok_click()
    {
        if (currRoom is null)
        {
            return;
        }

        var me = Desk.Players[0];
        var manage = UIManage.Self;
        switch (Room.checkCanEnterRoom2(me, currRoom))
        {
            case Room.MayEnter:
                manage?.GetFrm<UIFrmTips>()?.Show(UIManage.Texts.strLoadingGame, -1);
                manage?.EnterRoom(currRoom, 0, 0);
                Close();
                break;
            case Room.CoinsBelow:
                LobbyLink.ShowPayOne(me, 0, currRoom);
                Close();
                break;
            case Room.CoinsAbove:
                if (manage?.GetFrm<UIFrmGirlTips>() is { } girl)
                {
                    girl.Show(2, UIManage.Texts.strmenkan, 1);
                    // The dialog stays open until the notice hides; the event is one-shot, so
                    // nothing has to unsubscribe.
                    girl.eventFrmHide += t0_eventFrmHide;
                }

                break;
            default:
                Close();
                break;
        }
    }

    private void Close()
    {
        // Hide runs its handlers before it returns, so they still see the old CurrentIndex.
        Hide();
        currIdex = -1;
    }

    public void sm_close_click() => Close();

    public void t0_eventFrmHide() => Close();
}
