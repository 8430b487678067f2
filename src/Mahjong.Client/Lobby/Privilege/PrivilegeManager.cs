using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Share;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;

namespace Mahjong.Client.Lobby.Privilege;

/// <summary>Raised when the gift data arrived and after a claim.</summary>
public delegate void PrivilegeRefreshEvent();

/// <summary>The channel-privilege gift: whether the player holds the privilege, the gift's state and its claim.</summary>
public sealed class PrivilegeManager : GiftManager<PrivilegeInitRet, PrivilegeInitData, PrivilegeGetPrizeRet>
{
    public const string Component = "Privilege";

    private static PrivilegeManager? self;

    private PrivilegeManager() : base(Component, nameof(PrivilegeManager)) { }

    public static PrivilegeManager Self => self ??= new PrivilegeManager();

    /// <summary>A fresh manager (tests).</summary>
    public static PrivilegeManager Fresh() => self = new PrivilegeManager();

    public event PrivilegeRefreshEvent? Refresh;

    public bool IsPrivilege { get; set; }

    public Func<bool> AskDevice { get; set; } = Plugins.IsPrivilege;

    /// <summary>The privilege frame, made hidden by the frame registry when needed.</summary>
    public Func<UIFrmPrivilege?> Frame { get; set; } = static () => UIManage.Self?.GetFrm<UIFrmPrivilege>();

    public bool IsPrizeCanGet => IsPrivilege && Data is { } d && d.state != 2;
    public bool IsShow => GameConfig.PrivilegeEnable > 0 && Data is not null;
    public bool IsShowPoint => IsShow && Data!.state != 2;

    public void Init()
    {
        if (GameConfig.PrivilegeEnable == 0) return;
        IsPrivilege = AskDevice();
        RequestInit();
    }

    public void Cb()
    {
        IsPrivilege = true;
        Frame()?.SetComplete();
    }

    protected override void Inited() => Refresh?.Invoke();

    protected override void Claimed()
    {
        Refresh?.Invoke();
        Frame()?.Hide();
    }
}
