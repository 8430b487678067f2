namespace Mahjong.LocalServer.Store;

/// <summary>Uploaded head pictures: each upload gets the next version number, which names the picture.</summary>
public sealed partial class AccountStore
{
    /// <summary>The version the wire can carry in its 16 bits; after it the count starts again at 1.</summary>
    public const int MaxHeadVersion = short.MaxValue;

    /// <summary>Counts a new uploaded head picture and returns its version (1 or more).</summary>
    public int NextHeadVersion(int uid) => Change(uid, a =>
    {
        a.HeadVersion = a.HeadVersion is >= 1 and < MaxHeadVersion ? a.HeadVersion + 1 : 1;
        return (a.HeadVersion, true);
    });
}
