namespace Mahjong.Client.Platform;

/// <summary>The device's microphone: mono recording at a fixed rate. The desktop host supplies it.</summary>
public interface IMicrophone
{
    /// <summary>True when the device has a microphone.</summary>
    bool HasDevice { get; }

    /// <summary>Asks for permission; the answer comes later, on the main thread.</summary>
    void RequestPermission(Action<bool> answer);

    /// <summary>Starts recording mono samples at the rate, for at most the given seconds.</summary>
    bool Start(int sampleRate, int maxSeconds);

    /// <summary>Stops and returns the samples recorded since the start (at most the limit).</summary>
    float[] Stop();
}
