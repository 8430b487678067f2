namespace Mahjong.Engine.Core;

/// <summary>The one clock of the game: frame time advanced by the loop, wall time from a provider.</summary>
public static class Clock
{
    /// <summary>Seconds of game time since start.</summary>
    public static double Time { get; internal set; }

    /// <summary>Seconds the last frame took.</summary>
    public static float DeltaTime { get; internal set; }

    public static long FrameCount { get; internal set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Wall time; a manual provider in tests.</summary>
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTimeOffset Now => Provider.GetLocalNow();

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>Frames per second the game asks for; the host sleeps between frames to keep it.</summary>
    public static int TargetFrameRate { get; set; } = 30;

    internal static void Reset()
    {
        Time = 0;
        DeltaTime = 0;
        FrameCount = 0;
    }
}
