namespace Mahjong.Client.Config;

/// <summary>The help page, the policies, the risk tips and the lucky-draw help of "game/gamefaqandtitle".</summary>
public class FAQAndTitle
{
    /// <summary>The help page's questions and answers.</summary>
    public string FAQText = "";
    public string Title = "";
    public string UserPolicyTitle = "";
    public string UserPolicy = "";
    public string PrivacyPolicyTitle = "";
    public string PrivacyPolicy = "";
    public string AgeLimitPolicyTitle = "";
    public string AgeLimitPolicy = "";
    public string RiskTipsTitle = "";
    public string RiskTips = "";
    /// <summary>Help of the lucky draw (caishen: god of wealth).</summary>
    public string CaishenTips = "";
}
