using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

// The list of games with its logo and advertising text.
public partial class OperWWW
{
    /// <summary>The listed games; a failed fetch leaves the previous list.</summary>
    public static List<gameitem> GameshowList = [];

    /// <summary>The logo picture address ("guang gao": advert).</summary>
    public static string guanggaoIco = "";

    /// <summary>The advertising text, two lines.</summary>
    public static string guanggaostr = "";

    public event MyGameOper? event_mygameoper;

    /// <summary>The unsigned query of the game list.</summary>
    public static string GameListUrl() =>
        GameConfig.URL_GameXml + "?arr0=" + LocalForm.Text(GameConfig.GameId) + "&arr1=" + LocalForm.Text(GameConfig.GameCurrSP)
        + "&arr2=" + LocalForm.Text(GameConfig.PlatformAndroid);

    /// <summary>Fetches the game list: 5 tries within 5 s on the UI root's object.</summary>
    public void GameIconXML()
    {
        WebLink.ShowWait(Texts.strWait);
        WebLink.UIRootHost().StartRoutine(GameWWW.WWW(GameListUrl(), null, 5, 5, 0, downGameXmlResult, null));
    }

    /// <summary>The game-list answer handler.</summary>
    public void downGameXmlResult(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        WebLink.HideWait();
        var root = result == 0 && www is { IsOk: true } ? WebJson.TryMap<GamelistRoot>(www.Text) : null;
        var lines = root?.logostr?.Split('|');
        if (root == null || lines is not { Length: >= 2 })
        {
            event_mygameoper?.Invoke(0, EventFailed, Texts.strMissConnaction);
            return;
        }
        guanggaoIco = root.logourl ?? "";
        guanggaostr = lines[0] + "\n" + lines[1];
        var games = (root.Gamelist ?? []).Select(g => new gameitem { id = WebJson.IntOrZero(g.id), num = 0, item = g });
        GameshowList = games.OrderByDescending(g => g.num).ToList();
        event_mygameoper?.Invoke(0, EventOk, "");
    }
}
