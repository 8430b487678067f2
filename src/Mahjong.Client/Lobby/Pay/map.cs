#pragma warning disable CS8981 // the type keeps the name of the recharge text

namespace Mahjong.Client.Web;

/// <summary>The values of a recharge-text address ("map"); <c>yys</c> is never set.</summary>
public class map
{
    public string sp = "", imei = "", vgameid = "", type = "", vcode = "", yys = "";
}
