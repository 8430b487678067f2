using Mahjong.Engine.Core;

namespace Mahjong.Client.Config;

// Channel settings handed over by the device side when MessageLogic is created.
public static partial class GameConfig
{
    /// <summary>The device keys in the order they are asked for, each with the setting it fills.</summary>
    public static readonly IReadOnlyList<(string Key, bool IsText, Action<string, int> Apply)> ChannelSettings =
    [
        ("CHANNEL_ID", true, static (s, _) => GameChannel = s),
        ("CHANNEL_VER", true, static (s, _) => GameChannelVer = s),
        ("CHANNEL_LOGIN_SEL_ENABLE", false, static (_, i) => LoginSelEnable = i),
        ("CHANNEL_TICKET_EXCHANGE_ENABLE", false, static (_, i) => TicketExchangeEnable = i),
        ("CHANNEL_SHARE_ENABLE", false, static (_, i) => ShareEnable = i),
        ("CHANNEL_PAY_DISABLE", false, static (_, i) => PayDisable = i),
        ("CHANNEL_IS_THIRD_ACCOUNT", false, static (_, i) => ThirdAcccount = i),
        ("CHANNEL_THIRD_SP_LOGIN", false, static (_, i) => ThirdSpLogin = i),
        ("CHANNEL_THIRD_SP_PAY", false, static (_, i) => ThirdSpPay = i),
        ("CHANNEL_KEFU_QQ_DISABLE", false, static (_, i) => KefuQQDisable = i),
        ("CHANNEL_IS_THIRD_EXIT", false, static (_, i) => ThirdExit = i),
        ("CHANNEL_RELOGIN_DISABLE", false, static (_, i) => ReloginDisable = i),
        ("CHANNEL_PRIVACY_POLICY_ENABLE", false, static (_, i) => PrivacyPolicyEnable = i),
        ("CHANNEL_PRIVACY_POLICY_DEFAULT", false, static (_, i) => PrivacyPolicyDefault = i),
        ("CHANNEL_REMOVE_AD_ENABLE", false, static (_, i) => RemoveAdEnable = i),
        ("CHANNEL_KEFU_ENABLE", false, static (_, i) => KefuEnable = i),
        ("CHANNEL_PRIVILEGE_ENABLE", false, static (_, i) => PrivilegeEnable = i),
        ("CHANNEL_EDIT_SIGN_DISABLE", false, static (_, i) => EditSignDisable = i),
        ("CHANNEL_PRIVACY_POLICY_THIRD_LIST", true, static (s, _) => PrivacyPolicyThirdList = s),
        ("CHANNEL_ICP_NO", true, static (s, _) => IcpNo = s),
        ("CHANNEL_ICP_URL", true, static (s, _) => IcpUrl = s),
    ];

    /// <summary>
    /// Reads the channel settings in order through the device's "getString" and "getInt". A failure stops the
    /// sequence, is logged, and leaves the settings not yet read at their values.
    /// </summary>
    public static void ReadChannelSettings(Func<string, string?> getString, Func<string, int> getInt)
    {
        foreach (var (key, isText, apply) in ChannelSettings)
        {
            try
            {
                if (isText)
                    apply(getString(key) ?? "", 0);
                else
                    apply("", getInt(key));
            }
            catch (Exception e)
            {
                Log.Info("GameConfig.ReadChannelSettings: " + key + " " + e.Message);
                return;
            }
        }
    }
}
