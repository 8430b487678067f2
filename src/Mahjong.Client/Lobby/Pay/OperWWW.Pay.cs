using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;

// The social web service's class also carries the recharge-text addresses; this part lives with the recharge.
namespace Mahjong.Client.Web;

public partial class OperWWW
{
    /// <summary>The values of the last recharge-text address.</summary>
    public static map? m;

    /// <summary>The recharge-text address of every mirror, for the local player; replaces <see cref="m"/>.</summary>
    public static string[] GetChongzhi_Url()
    {
        var me = Desk.Players[0] ?? new Player();
        var values = new map
        {
            imei = MessageLogic.DeviceUniqueIdentifier ?? "",
            sp = me.sp.ToString(CultureInfo.InvariantCulture),
            type = "p" + GameConfig.GameChannel,
            vcode = GameVerInterface.VerInfo.m_Vercode,
            vgameid = "0",
        };
        m = values;
        string uid = me.Uid.ToString(CultureInfo.InvariantCulture);
        string gameid = me.Gameid.ToString(CultureInfo.InvariantCulture);
        string mach = GameConfig.PlatformId.ToString(CultureInfo.InvariantCulture);
        // The signature covers the raw values; texts from outside are escaped only in the query itself.
        string ckey = MessageData.PwdMd5(uid + gameid + values.vgameid + values.sp + mach + values.type + values.imei);
        string query = "?uid=" + uid + "&gameid=" + gameid + "&vgameid=" + values.vgameid + "&sp=" + values.sp + "&mach=" + mach
            + "&type=" + Uri.EscapeDataString(values.type) + "&imei=" + Uri.EscapeDataString(values.imei) + "&ckey=" + ckey
            + "&vcode=" + Uri.EscapeDataString(values.vcode) + "&channel=" + Uri.EscapeDataString(GameConfig.GameChannel);
        return GameConfig.URL_PayConfig.Select(u => u + query).ToArray();
    }

    /// <summary>Hands the recharge text to the device on the phone platform; errors are dropped.</summary>
    public static void PushXML(string xml)
    {
        if (GameConfig.PlatformId != GameConfig.PlatformAndroid)
        {
            return;
        }

        try
        {
            var native = Engine.Services.Bridge.Native;
            if (native is not null && native.HasClass(HallConfig.packageName))
            {
                native.CallStatic(HallConfig.packageName, "setPayXml", xml);
            }
        }
        catch (Exception)
        {
            // The device keeps its previous text; nothing to tell the player.
        }
    }
}
