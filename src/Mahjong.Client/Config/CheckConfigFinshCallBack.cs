namespace Mahjong.Client.Config;

/// <summary>Result of a configuration check with the caller's argument (misspelt "finish").</summary>
public delegate void CheckConfigFinshCallBack(int result, object? arg);

/// <summary>Results of a configuration check.</summary>
public static class ConfigCheckResult
{
    /// <summary>Every listed file is current or was fetched (failed downloads included).</summary>
    public const int Complete = 0;
    /// <summary>The control endpoint named no version list.</summary>
    public const int NothingToDownload = 1;
    /// <summary>The local version list has a negative version.</summary>
    public const int BadLocalVersion = -1;
    /// <summary>A request failed or its answer was unusable.</summary>
    public const int RequestFailed = -2;
}
