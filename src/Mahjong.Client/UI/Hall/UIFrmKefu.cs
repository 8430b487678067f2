namespace Mahjong.Client.UI;

/// <summary>The customer-service frame; its contacts come from the template ("kefu": customer service).</summary>
public class UIFrmKefu : UIFrmBase
{
    public void sm_btnClose_click() => Hide();
}
