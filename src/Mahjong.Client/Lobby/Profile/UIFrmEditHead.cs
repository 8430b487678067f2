using System.Globalization;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>The head editor: one of the 36 built-in heads, and the sex. Closing applies the choices.</summary>
public class UIFrmEditHead : UIFrmBase
{
    public const int HeadCount = 36;

    public List<Toggle> btnsex = [];
    public Node? rootTrans;
    public readonly List<headImgItem> headitemArr = [];

    /// <summary>Index of the sex toggle switched on at show.</summary>
    public int sex = 1;

    /// <summary>The sex chosen in this visit, -1 for none.</summary>
    public int sexEdit = -1;

    /// <summary>The head chosen in this visit, -1 for none.</summary>
    public int headEdit = -1;

    private static Player Me => Desk.Players[0] ??= new Player();

    public override void Show()
    {
        base.Show();
        sexEdit = -1;
        headEdit = -1;
        if (headitemArr.Count == 0 && rootTrans is not null)
        {
            headitemArr.AddRange(rootTrans.GetComponentsInChildren<headImgItem>());
            for (int i = 0; i < headitemArr.Count && i < HeadCount; i++)
            {
                headitemArr[i].SetInit(this, i);
            }
        }

        rootTrans?.SetActive(true);
        // A sex other than 1 or 2 shows the first toggle.
        sex = Me.m_sex is 1 or 2 ? Me.m_sex - 1 : 0;
        if (sex < btnsex.Count)
        {
            btnsex[sex].SetQuietly(true);
        }

        foreach (var cell in headitemArr)
        {
            cell.checkBox?.SetQuietly(cell.headid == Me.m_TouX);
        }
    }

    public void SetHeadEdit(int id) => headEdit = id;

    public void sm_sex1_click() => sexEdit = 1;

    public void sm_sex2_click() => sexEdit = 2;

    public void sm_Close_click()
    {
        if (headEdit != -1 && headEdit != Me.m_TouX)
        {
            Changeinfo(Regest.EditHead, headEdit);
        }

        if (sexEdit != -1 && sexEdit != Me.m_sex)
        {
            UIManage.Self?.ChangeUserInfo(Regest.EditSex, sexEdit.ToString(CultureInfo.InvariantCulture));
        }

        Hide();
    }

    public void Changeinfo(int type, int val)
    {
        if (type == Regest.EditHead && val == Me.m_TouX)
        {
            return;
        }

        UIManage.Self?.ChangeUserInfo(type, val.ToString(CultureInfo.InvariantCulture));
    }

    protected override void hideDone()
    {
        rootTrans?.SetActive(false);
        base.hideDone();
    }
}
