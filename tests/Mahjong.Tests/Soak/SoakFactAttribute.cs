namespace Mahjong.Tests.Soak;

/// <summary>
/// A soak run that the test suite leaves out: it runs only when its size is asked for in the environment (or with
/// SOAK=full), because it goes over real sockets and its open findings would make the suite's result depend on timing.
/// </summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public SoakFactAttribute(string variable)
    {
        if (Environment.GetEnvironmentVariable("SOAK") != "full" && Environment.GetEnvironmentVariable(variable) is null)
            Skip = $"full soak only: set {variable} or SOAK=full (tools/soak.sh)";
    }
}
