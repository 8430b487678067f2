using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;
using Mahjong.LocalServer.Hand;

namespace Mahjong.Desktop;

/// <summary>
/// A scene for looking at the table: the scene "Game" plays hand after hand against three computer players of the
/// local server's referee, the own seat played by the referee's stand-in when its turn or claim times out.
/// </summary>
public sealed class RoundDemo : Component
{
    public const string SceneName = "RoundDemo";

    private RefereeTable? table;
    private double idleSince = -1;

    public static void Register() => Scenes.Register(SceneName, scene => scene.AddRoot(SceneName).AddComponent(new RoundDemo()));

    /// <summary>The table scene this demo drives.</summary>
    public Scene? Game { get; private set; }

    protected override void OnFirstFrame()
    {
        // The template loader finds component classes among loaded assemblies, so the game's must be loaded first.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(GameRun).TypeHandle);
        Game = Scenes.Load("Game", SceneLoadMode.Add);
    }

    private void SetUp()
    {
        var run = Game?.Roots.Select(r => r.GetComponent<GameRun>()).FirstOrDefault(r => r is not null);
        if (run is null)
        {
            Log.Error("RoundDemo: the table scene has no round controller");
            Game = null;
            return;
        }
        var seed = GameStartup.Options?.Seed ?? 1;
        table = new RefereeTable(run, TimeProvider.System, new HandOptions
        {
            Seed = seed, TurnTimeout = TimeSpan.FromSeconds(1.5), ClaimTimeout = TimeSpan.FromSeconds(0.8),
            BotThink = TimeSpan.FromSeconds(0.9),
        });
        run.G_CameraAni();
        StartHand();
    }

    protected override void OnFrame()
    {
        if (table is null && Game is not null)
            SetUp();
        if (table is null)
            return;
        table.Pump();
        // Between hands nobody presses Begin here, so the demo does after a pause.
        if (table.Run.currDeskData.CurrGameState != GameState.Idle || table.Desk.InHand)
        {
            idleSince = -1;
            return;
        }
        if (idleSince < 0)
            idleSince = Clock.Time;
        else if (Clock.Time - idleSince > 3)
            StartHand();
    }

    private void StartHand()
    {
        idleSince = -1;
        table!.Run.G_Init(true);
        table.Msg.SendMsg_4_1(true);
    }
}
