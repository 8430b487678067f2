using Mahjong.Client.UI;

namespace Mahjong.Client.Lobby.Share;

/// <summary>The share gift's state and its two calls; the device reports a share through <see cref="ShareCallback"/>.</summary>
public sealed class ShareManager : GiftManager<ShareInitRet, ShareInitData, ShareGetPrizeRet>
{
    public const string Component = "Share";
    public const string ShareFailed = "分享失败";

    private static ShareManager? self;

    private ShareManager() : base(Component, nameof(ShareManager)) { }

    public static ShareManager Self => self ??= new ShareManager();

    /// <summary>A fresh manager (tests).</summary>
    public static ShareManager Fresh() => self = new ShareManager();

    /// <summary>The share frame if it exists; none is made for an answer.</summary>
    public Func<UIFrmShare?> Frame { get; set; } = static () => UIManage.Self?.GetFrm<UIFrmShare>();

    public bool IsInited => Data is not null;
    public bool IsPrizeCanGet => Data is { state: 1 };

    public void Init() => RequestInit();

    protected override void Inited() => Frame()?.InitCallback();

    protected override void Claimed() => Frame()?.Hide();

    /// <summary>
    /// The device's share result. A success changes nothing without share data or once the gift is claimed, so a
    /// late report cannot turn a claimed gift claimable again.
    /// </summary>
    public void ShareCallback(string code)
    {
        if (code != "0")
        {
            Modal(ShareFailed);
            return;
        }

        if (Data is null || Data.state == 2) return;
        Data.state = 1;
        Frame()?.SetComplete();
    }
}
