using Mahjong.Client.Lobby.Pay;

namespace Mahjong.Client.UI;

// The UI root is the object a gift-pack purchase names to the device for its result.
public partial class UIManage
{
    /// <summary>The device's report of a confirmed gift-pack payment; the pack itself comes with the server's push.</summary>
    public void payResult(string text) => PayHookup.GiftPackPaid();
}
