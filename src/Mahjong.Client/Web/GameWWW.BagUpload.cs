using System.Collections;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Client.Platform;

// The bag query, the head-picture upload and the sound-file upload.
public static partial class GameWWW
{
    /// <summary>Operation code of the item service: the bag.</summary>
    public const int OperGetBag = 2;

    /// <summary>Asks the item service for the player's bag; an accepted answer rebuilds the local player's bag.</summary>
    public static void GetBagItem(int uid, string pwdmd5, int sp, object? arg, ResultCallback? callback)
    {
        var form = IndexedForm.Create(OperGetBag, uid, sp, pwdmd5, IndexedForm.Text(uid));
        DownLoad(GameConfig.URL_BuyItem, form, new AccountCalls.Carried(arg, callback), GetBagItemCallback);
    }

    /// <summary>The bag answer handler; every outcome reaches the callback.</summary>
    public static void GetBagItemCallback(HttpRequest? www, object? callbackArg)
    {
        int result = AccountCalls.Failed;
        var msg = "";
        var text = AnswerText(www);
        if (text.Length > 0)
        {
            try
            {
                Log.Info(text);
                var answer = WebJson.Map<Json_GetBag_Type>(text);
                Log.Info(answer.ToString());
                result = answer.RetInt;
                msg = answer.msg ?? "";
                if (result == 0)
                {
                    var entries = (answer.arr8 ?? []).Select(i => (i.Itemid, i.numInt, i.typeInt)).ToList();
                    IndexedForm.LocalPlayer.Bag.DecodeItem(result, entries);
                }
            }
            catch (Exception e) when (e is JsonException or FormatException or OverflowException)
            {
                Log.Error("GameWWW.GetBagItemCallback: " + e.Message);
                result = AccountCalls.Failed;
                msg = "";
            }
        }
        if ((callbackArg as AccountCalls.Carried)?.Callback is ResultCallback callback)
            callback(result, msg);
    }

    /// <summary>Uploads the picture as the player's head; an accepted one becomes the player's head and its cache.</summary>
    public static void UpLoadHead(int uid, string pwdmd5, Picture Texure, UploadHeadCallback? callback)
    {
        var form = new HttpForm().Add("uid", uid).Add("pwdmd5", pwdmd5);
        Host.StartRoutine(IEUploadPic(GameConfig.URL_UplpadHead, form, Texure, callback));
    }

    /// <summary>The head-upload routine: PNG file part "pic", one request, no time limit.</summary>
    public static IEnumerator IEUploadPic(string url, HttpForm form, Picture picture, UploadHeadCallback? callback)
    {
        byte[] png;
        using (var data = picture.Image.Encode(SKEncodedImageFormat.Png, 100))
            png = data.ToArray();
        form.AddFile("pic", "mypic", png, "image/png");
        var request = HttpRequest.Post(url, form);
        yield return request;
        Log.Info("GameWWW.IEUploadPic: " + request.Text);
        if (!request.IsOk)
        {
            callback?.Invoke(AccountCalls.Failed, "", "");
            yield break;
        }
        var answer = WebJson.TryMap<Json_UploadHead_Type>(request.Text);
        int result;
        try
        {
            result = answer?.regInt ?? AccountCalls.Failed;
        }
        catch (FormatException)
        {
            result = AccountCalls.Failed;
        }
        var name = answer?.picName ?? "";
        if (result == 0 && !StoreHead(name, png))
        {
            callback?.Invoke(AccountCalls.Failed, "", "");
            yield break;
        }
        callback?.Invoke(result, answer?.msg ?? "", name);
    }

    // The service names the stored picture; only a plain file name is taken, so it cannot reach outside the head folder.
    private static bool StoreHead(string picName, byte[] png)
    {
        if (!SafePath.IsPlainName(picName))
        {
            Log.Error("GameWWW.IEUploadPic: refused picture name " + picName);
            return false;
        }
        var path = SafePath.Combine(Path.Combine(Files.DataDir, GameConfig.HeadDataPath.TrimEnd('/')), picName);
        if (path == null || !Files.WriteAllBytes(path, png))
            return false;
        IndexedForm.LocalPlayer.Newhead = picName;
        return true;
    }

    /// <summary>Uploads a sound file to the given address: one try within 6 s.</summary>
    public static void UpLoadFile(string url, int uid, string pwdmd5, byte[] data, ResultCallback? callback)
    {
        Host.StartRoutine(WWW(url, SoundForm(uid, pwdmd5, data), 1, 6, 0, UpLoadFileCallBack, callback));
    }

    /// <summary>The form of a sound upload: "uid", "utime" 1, "pwdmd5" and the file part "sound".</summary>
    public static HttpForm SoundForm(int uid, string pwdmd5, byte[] data) =>
        new HttpForm().Add("uid", uid).Add("utime", "1").Add("pwdmd5", pwdmd5)
            .AddFile("sound", "soundfile", data);

    /// <summary>The sound-upload answer handler: the stored name takes the place of the description.</summary>
    public static void UpLoadFileCallBack(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        var callback = arg as ResultCallback;
        if (result != 0 || www is not { IsOk: true })
        {
            callback?.Invoke(1, "");
            return;
        }
        var answer = WebJson.TryMap<Json_UploadFile_Type>(www.Text);
        if (answer == null)
        {
            callback?.Invoke(AccountCalls.Failed, "");
            return;
        }
        Log.Info("GameWWW.UpLoadFileCallBack: " + answer.name);
        callback?.Invoke(answer.ret, answer.name ?? "");
    }

    /// <summary>One upload of a prepared form, returned for the caller to run.</summary>
    public static IEnumerator IEUpLoadFile(string url, HttpForm form, ResultCallback? callback)
    {
        var request = HttpRequest.Post(url, form);
        yield return request;
        if (!request.IsOk)
        {
            Log.Error("GameWWW.IEUpLoadFile: " + request.Error);
            callback?.Invoke(AccountCalls.Failed, "");
            yield break;
        }
        var answer = WebJson.TryMap<Json_UploadFile_Type>(request.Text);
        callback?.Invoke(answer?.ret ?? AccountCalls.Failed, answer?.name ?? "");
    }
}
