namespace Mahjong.Device;

/// <summary>One simulated sheet: what it says and what its two buttons do.</summary>
public sealed record SheetRequest(SheetKind Kind, string Title, string Text, Action Confirmed, Action Cancelled);

/// <summary>The device features that show a simulated sheet.</summary>
public enum SheetKind
{
    ChatLogin,
    ChannelLogin,
    Payment,
    Ad,
    Share,
    Privilege,
    Rating,
}

/// <summary>Shows simulated sheets; each ends with exactly one of its two actions.</summary>
public interface ISheetPresenter
{
    void Show(SheetRequest request);
}
