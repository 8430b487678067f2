using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Device;

/// <summary>Shows simulated sheets on the UI root; one at a time, a new one answering the old as cancelled.</summary>
public sealed class SheetPresenter : ISheetPresenter
{
    private static TemplateDocument? template;
    private SimSheet? current;

    public SimSheet? Current => current is { IsDestroyed: false } ? current : null;

    public void Show(SheetRequest request)
    {
        Current?.OnCancel();
        var parent = UIRoot.Instance?.Node;
        if (parent is null)
        {
            // Without a screen nobody can answer; a sheet that cannot be shown counts as cancelled.
            Log.Warning("SheetPresenter: no UI root, " + request.Kind + " answers as cancelled");
            request.Cancelled();
            return;
        }
        var node = Templates.Instantiate(template ??= Load(), parent);
        current = node.GetComponent<SimSheet>();
        current?.Fill(request);
    }

    private static TemplateDocument Load()
    {
        using var stream = typeof(SheetPresenter).Assembly.GetManifestResourceStream("Mahjong.Device.SimSheet.xml")
                           ?? throw new InvalidOperationException("The sheet template is missing.");
        using var reader = new StreamReader(stream);
        return TemplateDocument.Parse("Device/SimSheet", reader.ReadToEnd());
    }
}
