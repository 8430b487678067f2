namespace Mahjong.Client.Web;

/// <summary>Result of a task-state report; the ids come from the answer.</summary>
public delegate void TaskCallback(int result, string resultdesc, int taskid, int taskstate);

/// <summary>Result of a prize claim; the type and value come from the answer.</summary>
public delegate void GetPrizeCallback(int result, string resultdesc, int prizetype, int daynum);

/// <summary>Result of a bag query or a file upload.</summary>
public delegate void ResultCallback(int result, string resultdesc);

/// <summary>Result of a head upload with the stored picture name.</summary>
public delegate void UploadHeadCallback(int result, string resultdesc, string filename);

/// <summary>Shared values of the account calls.</summary>
public static class AccountCalls
{
    /// <summary>The client's own failure code: transport error, empty or unreadable answer.</summary>
    public const int Failed = 1000;

    public const string FailedText = "1000";

    /// <summary>The argument and callback an account call carries to its answer.</summary>
    public sealed record Carried(object? Arg, Delegate? Callback);
}
