using Mahjong.Client.Table;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Round;

/// <summary>The table scene loaded in a scenario, its controller bound to a fake desk.</summary>
internal sealed class TableRig
{
    public TableRig(GameDriver game)
    {
        Game = game;
        Scene = Scenes.Load("Game");
        Run = Scene.FindRoot("Game")!.GetComponent<GameRun>()!;
        Run.Connect(Host);
        game.Frame();
    }

    public GameDriver Game { get; }
    public Scene Scene { get; }
    public GameRun Run { get; }
    public FakeRoundHost Host { get; } = new();

    public Node Find(string path) => Scene.FindRoot("Game")!.Find(path)!;
}
