using Mahjong.Engine.Core;

namespace Mahjong.Desktop;

/// <summary>A clock that reads the game's own time, which moves only as frames step it.</summary>
public sealed class GameTimeProvider : TimeProvider
{
    private readonly DateTimeOffset origin = DateTimeOffset.UtcNow - TimeSpan.FromSeconds(Clock.Time);

    public override DateTimeOffset GetUtcNow() => origin + TimeSpan.FromSeconds(Clock.Time);
}
