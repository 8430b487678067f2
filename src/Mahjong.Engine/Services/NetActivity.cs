namespace Mahjong.Engine.Services;

/// <summary>A counter that socket code bumps on every read or write, so a test can wait until traffic is still.</summary>
public static class NetActivity
{
    private static long counter;

    public static long Counter => Interlocked.Read(ref counter);

    public static void Touch() => Interlocked.Increment(ref counter);
}
