using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Device;

/// <summary>The component of a simulated sheet: fills its texts and ends with exactly one of its two answers.</summary>
public sealed class SimSheet : Component
{
    /// <summary>Wired by the template.</summary>
    public Label? titleLabel;
    /// <summary>Wired by the template.</summary>
    public Label? messageLabel;
    private SheetRequest? request;

    public SheetRequest? Request => request;

    public void Fill(SheetRequest sheet)
    {
        request = sheet;
        if (titleLabel is not null) titleLabel.Text = sheet.Title;
        if (messageLabel is not null) messageLabel.Text = sheet.Text;
    }

    public void OnConfirm() => Close(confirmed: true);

    public void OnCancel() => Close(confirmed: false);

    private void Close(bool confirmed)
    {
        var sheet = request;
        request = null;
        Node.Destroy();
        if (sheet is null) return;
        if (confirmed) sheet.Confirmed();
        else sheet.Cancelled();
    }
}
