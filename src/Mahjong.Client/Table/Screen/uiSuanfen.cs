using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Screen;

/// <summary>Holder of the result panels (suanfen: settle the score): the settlement panel and the own-win panel.</summary>
public class uiSuanfen : Component
{
    public uiHuPai? huPaiFrm;
    public uiFenFrm? suanFenFrm;
    private static uiSuanfen? self;
    public bool haveSuanfenfrm;

    public static uiSuanfen? Self => self;

    protected override void OnCreate() => self ??= this;

    protected override void OnFirstFrame() => self ??= this;

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    public void ShowHupai(GameHuRet ret) => huPaiFrm?.Show(ret);

    public void ShowSuanfen(SuanfenRet ret, bool vis)
    {
        if (!vis)
        {
            suanFenFrm?.Hide();
            return;
        }

        suanFenFrm?.Show(ret);
        huPaiFrm?.Hide();
        haveSuanfenfrm = true;
    }

    /// <summary>Shows the last settlement again, or hides it; nothing before the first settlement.</summary>
    public void ShowSuanfen(bool vis)
    {
        if (!haveSuanfenfrm) return;
        if (vis) suanFenFrm?.Show(null);
        else suanFenFrm?.Hide();
    }
}
