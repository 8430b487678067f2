using System.Globalization;
using System.Numerics;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The room list: four room cards, and the way to private rooms.</summary>
public class UIFrmRoom : UIFrmBase
{
    public const float DefaultScale = 0.68f, WideScale = 0.75f, PadScale = 0.64f;

    /// <summary>The node that is scaled to the screen.</summary>
    public Node? root;

    /// <summary>Share of the bottom bar's drop on a taller screen that the cards follow.</summary>
    public float PadDrop = 0.5f;

    /// <summary>Widens or narrows the list; the cards were drawn for this scale.</summary>
    public float BaseScale = 1f / DefaultScale;

    /// <summary>Each card's name, base stake and terms, filled from the room list on every show.</summary>
    public Label?[] lbNames = new Label?[4], lbStakes = new Label?[4], lbLimits = new Label?[4];

    protected override void Init()
    {
        base.Init();
        float scale = UIManage.IsPad
            ? DefaultScale + (PadScale - DefaultScale) * UIManage.LerpAspectRadio
            : UIManage.CurrentAspectRadio > 1.99f ? WideScale : DefaultScale;
        if (root is not null)
        {
            root.LocalScale = new Vector3(scale * BaseScale, scale * BaseScale, 1);

            // A taller screen moves the home bar's bottom row down to its edge (see UIFrmSystem); the cards follow
            // part of the way, so that they stand on the counter instead of leaving a bare strip of it below.
            float lift = (normalScreenHeight - UIManage.MinFixHeight) / 2f;
            root.LocalPosition -= new Vector3(0, lift * PadDrop, 0);
        }

        Log.Warning(string.Format(CultureInfo.InvariantCulture, "UIFrmRoom.Init: scale:{0}", scale));
    }

    protected override void OnCreate() => MessageLogic.event_DecodeMsg_2_10 += OnRoomList;

    protected override void OnDestroy() => MessageLogic.event_DecodeMsg_2_10 -= OnRoomList;

    /// <summary>The stake line of a card before the rooms have arrived, and of a card the list leaves out.</summary>
    public const string Loading = "加载中…", ComingSoon = "敬请期待";

    private void OnRoomList(List<RoomType> rooms) => Fill();

    public override void Show()
    {
        Fill();
        base.Show();
    }

    private void Fill()
    {
        var texts = UIManage.Texts;
        // The hall shows before the game server has sent its rooms: until then a card is loading, and only a card
        // that the list leaves out is one still to come.
        bool listed = Room.RoomList.Count > 0;
        for (int i = 0; i < lbNames.Length; i++)
        {
            var room = i < Room.RoomList.Count ? Room.RoomList[i] : null;
            Set(lbNames[i], i < texts.RoomName.Length ? texts.RoomName[i] : room?.RoomName ?? string.Empty);
            Set(lbStakes[i], room is not null ? texts.strDijin + " " + room.DiJin.ToString("N0", CultureInfo.InvariantCulture)
                : listed ? ComingSoon : Loading);
            Set(lbLimits[i], room is null ? string.Empty : Room.GetLimitDesc(room));
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void Open(int idx)
    {
        // A room that is not listed (yet) has nothing to show.
        if (idx < Room.RoomList.Count)
        {
            UIManage.Self?.ShowRoomInfo(idx);
        }
    }

    public void sm_roomItem0() => Open(0);
    public void sm_roomItem1() => Open(1);
    public void sm_roomItem2() => Open(2);
    public void sm_roomitem3() => Open(3);

    public void sm_chartered_click() => UIManage.Self?.ShowUIFrmCharteredRoom();
}
