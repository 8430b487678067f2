/*
 * Offers the ways to log in and holds them back until the player has consented to the policies.
 * Show lays out the buttons from GameConfig through ShowBtn, restores the consent tick and reports
 * waiting startup notices. Each button first asks CheckPrivacyPolicy, then starts a native login
 * through Plugins or opens UIFrmLoginAccount. A successful MessageLogic.event_Login hides the form
 * whichever way was taken.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The login choice: chat-app, QQ and account buttons by the channel settings, and the consent row.</summary>
public class UIFrmLoginSel : UIFrmBase
{
    public const string CHECK_PRIVACY_POLICY = "CHECK_PRIVACY_POLICY";
    public const string ConsentNeeded = "请同意并勾选下方的用户许可协议和隐私政策，即可进入游戏哦";

    public BoxCollider? btnWx, btnQq, btnAccount;
    public Node? privacyPolicy;
    public Toggle? privacyPolicyToggle;

    protected override void OnCreate()
    {
        MessageLogic.event_Login += OnLogin;
        StartupNotices.Added += OnNotice;
    }

    protected override void OnDestroy()
    {
        MessageLogic.event_Login -= OnLogin;
        StartupNotices.Added -= OnNotice;
    }

    // The saved accounts are read just after the choice first shows; what went wrong with them is said at once.
    private void OnNotice()
    {
        // While the form is hidden the notice is not taken here; the next Show asks for it.
        if (Visible)
        {
            ShowNotices();
        }
    }

    private static void ShowNotices()
    {
        if (StartupNotices.Take() is { Length: > 0 } notice)
        {
            UIManage.Self?.GetFrm<UIFrmTipsModal>()?.Show(notice);
        }
    }

    private void OnLogin(int ret, Player p, string desc)
    {
        if (ret is 1 or 2)
        {
            Hide();
        }
    }

    protected override void Init()
    {
        base.Init();
        // Keeps the buttons and the consent row out of sight until Show has laid them out.
        ShowBtn(false);
    }

    public override void Show()
    {
        base.Show();
        ShowBtn(true);
        ShowNotices();
    }

    /// <summary>Shows the choice, then the channel's own login when consent is given.</summary>
    public void Show(bool isAutoLogin)
    {
        // Show comes first because ShowBtn loads the saved consent into the toggle when the policy
        // row is enabled; testing earlier would read a value not yet restored.
        Show();
        if (privacyPolicyToggle?.Value == true)
        {
            Plugins.ThirdLogin(isAutoLogin);
        }
    }

    /// <summary>
    /// Everything is switched off first, so each case only names what it shows. Without a
    /// third-party account the account button appears, joined by btnWx if LoginSelEnable is above
    /// 0. LOGIN_SP_TMGP shows btnWx and btnQq without the account button, and any other channel
    /// shows the account button alone, centred.
    /// </summary>
    public void ShowBtn(bool isShow)
    {
        Node? wx = btnWx?.Node, qq = btnQq?.Node, account = btnAccount?.Node;
        wx?.SetActive(false);
        qq?.SetActive(false);
        account?.SetActive(false);
        privacyPolicy?.SetActive(false);
        if (!isShow)
        {
            return;
        }

        if (GameConfig.ThirdAcccount <= 0)
        {
            account?.SetActive(true);
            if (GameConfig.LoginSelEnable > 0)
            {
                wx?.SetActive(true);
            }
            else
            {
                Centre(account);
            }
        }
        else if (GameConfig.ThirdSpLogin == Plugins.LOGIN_SP_TMGP)
        {
            wx?.SetActive(true);
            qq?.SetActive(true);
        }
        else
        {
            account?.SetActive(true);
            Centre(account);
        }

        if (GameConfig.PrivacyPolicyEnable > 0 && privacyPolicy is not null)
        {
            privacyPolicy.SetActive(true);
            // Only a value of 1 ticks the box. If the player has never changed it,
            // PrivacyPolicyDefault decides.
            privacyPolicyToggle?.SetQuietly(Prefs.GetInt(CHECK_PRIVACY_POLICY, GameConfig.PrivacyPolicyDefault) == 1);
        }
    }

    private static void Centre(Node? button)
    {
        if (button is not null)
        {
            button.LocalPosition = button.LocalPosition with { X = 0 };
        }
    }

    /// <summary>
    /// Passes when the policy setting is 0 or the box is ticked; a missing toggle counts as not
    /// ticked. On refusal it shows the tip itself, so callers just stop.
    /// </summary>
    private static bool CheckPrivacyPolicy(Toggle? toggle)
    {
        if (GameConfig.PrivacyPolicyEnable == 0 || toggle?.Value == true)
        {
            return true;
        }

        UIManage.Self?.GetFrm<UIFrmTips>()?.Show(ConsentNeeded, 2, false);
        return false;
    }

    public void btnWx_click()
    {
        if (CheckPrivacyPolicy(privacyPolicyToggle))
        {
            Plugins.LoginWx();
        }
    }

    public void btnQq_click()
    {
        if (CheckPrivacyPolicy(privacyPolicyToggle))
        {
            Plugins.LoginQq();
        }
    }

    public void btnAccount_click()
    {
        if (!CheckPrivacyPolicy(privacyPolicyToggle))
        {
            return;
        }

        // With a third-party channel this button starts the channel's login instead of the account
        // form. The form stays up until OnLogin reports success.
        if (GameConfig.ThirdAcccount > 0 && GameConfig.ThirdSpLogin != 0)
        {
            Plugins.ThirdLogin(false);
            return;
        }

        // The game's own account login: LoginSp is set to 0 before the account form opens, and the
        // logo slides aside for that form. Its back button reverses the slide.
        Plugins.LoginSp = 0;
        Hide();
        var manage = UIManage.Self;
        manage?.GetFrm<UIFrmLoginAccount>()?.Show();
        manage?.GetFrm<UIFrmBG>()?.LogoSlide();
    }

    /// <summary>The consent toggle changed: kept at once and told to the native side.</summary>
    public void OnCheckPrivacyPolicy(bool ticked)
    {
        // ShowBtn reads this 1 or 0 back on the next show, so both places must keep the same
        // coding.
        Prefs.SetInt(CHECK_PRIVACY_POLICY, ticked ? 1 : 0);
        Prefs.Save();
        Plugins.CheckPrivacyPolicy(ticked);
    }

    public void ShowPrivacyPolicy() => ShowPolicy(1);

    public void ShowUserPolicy() => ShowPolicy(2);

    public void ShowAgeLimitPolicy() => UIManage.Self?.GetFrmByName("UIFrmLoginAgeLimitPolicy")?.Show();

    private static void ShowPolicy(int kind) => LobbyPolicy.ShowPolicy(kind);
}
