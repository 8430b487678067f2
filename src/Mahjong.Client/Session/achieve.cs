#pragma warning disable CS8981 // the type keeps its protocol name

namespace Mahjong.Client.Session;

/// <summary>One achievement counter.</summary>
public sealed class achieve
{
    /// <summary>Achievement id.</summary>
    public int id;

    /// <summary>Counter value.</summary>
    public long val;
}
