using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>
/// The settings frame ("setting"): sound volumes and mutes, the help page, the ICP number and the policy, risk,
/// removal and feedback buttons. Changes apply at once and are saved however the frame is left.
/// </summary>
public class UIFrmSeting : UIFrmBase
{
    public Node? Set;
    public Slider? MusicSlider;
    public Toggle? MusicMuteIco;
    public Slider? SoundSlider;
    public Toggle? SoundMuteIco;
    public Node? Help;
    public Label? lbContent;
    public Panel? PanelContent;
    public Label? lbIcp;

    public Vector3 ScorPos;
    public Vector2 ScorClipOffset;
    public Vector3 ScorTextPos;

    // While the frame puts the stored values into the widgets their change handlers must not store them back.
    private bool filling;

    private static GameSet Sound => GameConfig.GameSetConfig;

    protected override void OnCreate()
    {
        if (PanelContent is not null)
        {
            ScorPos = PanelContent.Node.LocalPosition;
            ScorClipOffset = PanelContent.ClipOffset;
        }

        if (lbContent is not null)
        {
            ScorTextPos = lbContent.Node.LocalPosition;
        }
    }

    public override void Show()
    {
        base.Show();
        filling = true;
        try
        {
            if (MusicSlider is not null)
            {
                MusicSlider.Value = Sound.MusicVoice / 100f;
            }

            MusicMuteIco?.SetQuietly(Sound.MusicMute == 1);
            if (SoundSlider is not null)
            {
                SoundSlider.Value = Sound.SoundVoice / 100f;
            }

            SoundMuteIco?.SetQuietly(Sound.SountMute == 1);
        }
        finally
        {
            filling = false;
        }

        Set?.SetActive(true);
        Help?.SetActive(false);
        SetTitle(SettingsTitle);
        if (lbIcp is not null)
        {
            // A build without a registration number shows no line (and no link) rather than an empty or made-up one.
            lbIcp.Text = GameConfig.IcpNo;
            (lbIcp.Node.Parent ?? lbIcp.Node).SetActive(!string.IsNullOrWhiteSpace(GameConfig.IcpNo));
        }
    }

    public void MusicSliderChange()
    {
        if (filling || MusicSlider is null)
        {
            return;
        }

        Sound.SetMusicVoice(MusicSlider.Value);
        if (SoundHelper.Self is { } player)
        {
            player.SoundValBack = MusicSlider.Value;
        }
    }

    public void MusicMuteIcoOnClick()
    {
        if (filling || MusicMuteIco is null)
        {
            return;
        }

        Sound.MusicMute = MusicMuteIco.Value ? 1 : 0;
        if (SoundHelper.Self is { } player)
        {
            player.BackSoundEnable = !MusicMuteIco.Value;
        }
    }

    public void SoundSliderChange()
    {
        if (filling || SoundSlider is null)
        {
            return;
        }

        Sound.SetSoundVoice(SoundSlider.Value);
        if (SoundHelper.Self is { } player)
        {
            player.SoundValOther = SoundSlider.Value;
        }

        SoundSettings.ApplyEffectsVolumeOnly(Sound);
    }

    public void SoundMuteIcoOnClick()
    {
        if (filling || SoundMuteIco is null)
        {
            return;
        }

        Sound.SountMute = SoundMuteIco.Value ? 1 : 0;
        if (SoundHelper.Self is { } player)
        {
            player.OtherSoundEnable = !SoundMuteIco.Value;
        }

        SoundSettings.ApplyEffectsVolumeOnly(Sound);
    }

    public void btnCloseOnClick() => Hide();

    /// <summary>However the frame is left, the settings are written.</summary>
    protected override void hideDone()
    {
        ConfigManage.SaveGameSet(Sound);
        base.hideDone();
    }

    /// <summary>The dialog's title on the settings page; the help page shows the help's own title instead.</summary>
    public const string SettingsTitle = "设置", HelpTitle = "帮助中心";

    /// <summary>
    /// The help page: the rules first, which the answers below refer to, then the customer-service line and the
    /// answers themselves.
    /// </summary>
    public static string HelpText(string? rules, string kefu, string? faq) =>
        string.IsNullOrWhiteSpace(rules) ? kefu + (faq ?? "") : rules.TrimEnd() + "\n\n" + kefu + (faq ?? "");

    private void SetTitle(string text)
    {
        if (Node.FindInSubtree("TitlePlaque")?.Find("Label")?.GetComponent<Label>() is { } title)
        {
            title.Text = text;
        }
    }

    public void btnHelpOnClick()
    {
        Help?.SetActive(true);
        Set?.SetActive(false);
        SetTitle(GameConfig.GameFAQAndTitleConfig?.Title is { Length: > 0 } named ? named : HelpTitle);
        if (lbContent is not null)
        {
            string kefu = GameConfig.KefuQQDisable == 0 && GameConfig.IsTicketExchangeEnable
                ? string.Format(CultureInfo.InvariantCulture, UIManage.Texts.faq_kefu_qq, "\n")
                : "";
            lbContent.Text = HelpText(GameConfig.GameRuleXmlConfig?.RuleText, kefu, GameConfig.GameFAQAndTitleConfig?.FAQText);
            lbContent.Node.LocalPosition = ScorTextPos;
            if (lbContent.Node.GetComponent<BoxCollider>() is { } touch)
            {
                var printed = lbContent.PrintedSize;
                touch.Size = new Vector3(printed.X, printed.Y, 0);
            }
        }

        if (PanelContent is not null)
        {
            PanelContent.Node.LocalPosition = ScorPos;
            PanelContent.ClipOffset = ScorClipOffset;
        }
    }

    public void btnBackOnClick()
    {
        Help?.SetActive(false);
        Set?.SetActive(true);
        SetTitle(SettingsTitle);
    }

    public void btnPrivacyPolicyOnClick() => UIManage.Self?.GetFrm<UIFrmLoginRegPrivacyPolicy>()?.Show(1);

    public void btnUserPolicyOnClick() => UIManage.Self?.GetFrm<UIFrmLoginRegPrivacyPolicy>()?.Show(2);

    public void btnAccountRemoveOnClick() => Then(ui => ui.GetFrm<UIFrmAccountRemove>()?.Show());

    public void btnFeedbackOnClick() => Then(ui => ui.GetFrm<UIFrmFeedback>()?.Show());

    public void btnRiskTipsOnClick() => Then(ui => ui.GetFrm<UIFrmRiskTips>()?.Show());

    public void btnIcpOnClick() => GameSDK.OpenNewURL(GameConfig.IcpUrl);

    private void Then(Action<UIManage> open)
    {
        if (UIManage.Self is { } ui)
        {
            open(ui);
        }

        Hide();
    }
}
