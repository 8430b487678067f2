#pragma warning disable CS8981 // the lower-case names are the service's own
using System.Text.Json.Serialization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Web;

/// <summary>The game-list answer: logo picture, advertising text ("a|b") and the games.</summary>
public class GamelistRoot
{
    public string? logourl;
    public string? logostr;
    public List<gameid>? Gamelist;

    /// <summary>The first game with this id, or none.</summary>
    public gameid? FindGameByID(int id) => Gamelist?.Find(g => g.id == LocalForm.Text(id));
}

/// <summary>One listed game with its icon, loaded on demand.</summary>
public class gameid
{
    public string? id;
    public string? name;
    /// <summary>Icon file name.</summary>
    public string? ico;
    public int num;
    public string? state;

    [JsonIgnore]
    public Picture? Texture;

    /// <summary>Raised whenever an icon has been loaded.</summary>
    public static event DownGameIcoCallBack? GameIcoDown;

    /// <summary>The icon, starting its load when needed; none while it downloads or for a name that is no plain file name.</summary>
    public Picture? GetGameIco()
    {
        if (Texture != null)
            return Texture;
        if (!SafePath.IsPlainName(ico))
            return null;
        var now = GameWWW.GetTexture(GameConfig.ImgDataPath + ico, GameConfig.URL_GameIco + Uri.EscapeDataString(ico!), null, (ret, picture, _) =>
        {
            if (ret == 0 && picture != null)
            {
                Texture = picture;
                GameIcoDown?.Invoke(this);
            }
        });
        return now;
    }

    public void SetGameIco(Picture? picture) => Texture = picture;
}

/// <summary>One game as the list shows it: id, sort number and the game.</summary>
public class gameitem
{
    public int id;
    public int num;
    public gameid? item;
}
