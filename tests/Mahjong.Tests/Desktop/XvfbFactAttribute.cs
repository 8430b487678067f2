namespace Mahjong.Tests.Desktop;

/// <summary>A test that needs a virtual X server; skipped only where no Xvfb program is installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (VirtualDisplay.FindProgram("Xvfb") is null) Skip = "Xvfb is not installed";
    }
}
