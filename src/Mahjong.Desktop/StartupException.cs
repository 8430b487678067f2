namespace Mahjong.Desktop;

/// <summary>The game cannot start here; the message says in one sentence what to install or change.</summary>
public sealed class StartupException(string message) : Exception(message);
