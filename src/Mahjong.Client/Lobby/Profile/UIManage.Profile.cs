using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Lobby.Tasks;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

// The profile glue of the UI root: sending an edit, a picture chosen as the new head, and their answers.
public partial class UIManage
{
    /// <summary>The profile task that each accepted edit type completes.</summary>
    public static int TaskOfEdit(int edittype) => edittype switch
    {
        Regest.EditHead => TaskHead,
        Regest.EditNick => TaskNick,
        Regest.EditUserName => TaskUserName,
        _ => 0,
    };

    public void ChangeUserInfo(int edittype, string editval)
    {
        var me = Desk.Players[0] ??= new Player();
        GetFrm<UIFrmTips>()?.Show(Texts.strEditUser, -1, false);
        StartRoutine(Regest.EditUinfo(edittype, me.Uid, me.sp, me.pwdMd5, editval, cu_callBack));
    }

    public void cu_callBack(int result, int uid, int edittype, string editval, string resultdesc)
    {
        GetFrm<UIFrmTips>()?.Hide();
        if (result != 0)
        {
            GetFrm<UIFrmGirlTips>()?.Show(2, resultdesc, 1);
            return;
        }

        if (TaskOfEdit(edittype) is > 0 and var task)
        {
            DoTask2Server(task, 1);
        }

        RefreshProfileFrames();
    }

    /// <summary>The Android side's chosen picture: read, decoded, shown while it uploads.</summary>
    public void androidCallBack(string path)
    {
        Picture? picture;
        try
        {
            var bytes = FileSDK.GetFileData(path);
            if (bytes is null || bytes.Length == 0)
            {
                return;
            }

            picture = Picture.Decode(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("UIManage.androidCallBack: " + e.Message);
            return;
        }

        // Bytes that are no picture are refused before anything is sent.
        if (picture is null)
        {
            return;
        }

        if (GetFrmState<UIFrmPlayerinfo>() == 1 && GetFrm<UIFrmPlayerinfo>()?.imgHead_web is { } head)
        {
            head.Picture = picture;
        }

        var me = Desk.Players[0] ??= new Player();
        GetFrm<UIFrmTips>()?.Show(Texts.strImgUploading, -1, false);
        GameWWW.UpLoadHead(me.Uid, me.pwdMd5, picture, UploadHeadCallback);
    }

    public void UploadHeadCallback(int result, string resultdesc, string filename)
    {
        GetFrm<UIFrmTips>()?.Hide();
        if (result != 0)
        {
            ShowAllSuccesTips(resultdesc, 3);
            return;
        }

        DoTask2Server(TaskHead, 1);
        RefreshProfileFrames();
    }

    private void RefreshProfileFrames()
    {
        if (GetFrmState<UIFrmPlayerinfo>() == 1)
        {
            GetFrm<UIFrmPlayerinfo>()?.Show(Desk.Players[0] ??= new Player());
        }

        if (GetFrmState<UIFrmTask>() == 1 && GetFrm<UIFrmTask>() is { } tasks)
        {
            // Show does nothing on a visible frame; refill the open tab instead.
            int tab = tasks.CurrType;
            tasks.CurrType = 0;
            tasks.ShowTaskByType(tab == 0 ? 1 : tab);
        }
    }
}
