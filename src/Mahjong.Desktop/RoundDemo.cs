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
    private double mustDiscardSince = -1;
    private double settledSince = -1;

    // With MAHJONG_DEMO_SELF=referee the referee's computer plays the own seat once its turn times out.
    private readonly bool refereePlaysForMe = Environment.GetEnvironmentVariable("MAHJONG_DEMO_SELF") == "referee";

    public static void Register() => Scenes.Register(SceneName, scene =>
    {
        // The game's resource loader and sound player, which the hall would have made.
        scene.AddRoot("ResHelper").AddComponent(new Mahjong.Client.Platform.ResHelper());
        scene.AddRoot("SoundHelper").AddComponent(new Mahjong.Client.Platform.SoundHelper());
        scene.AddRoot(SceneName).AddComponent(new RoundDemo());
    });

    /// <summary>The table scene this demo drives.</summary>
    public Scene? Game { get; private set; }

    /// <summary>The demo that runs now, if any.</summary>
    public static RoundDemo? Current { get; private set; }

    /// <summary>How fast everybody plays; the measuring mode plays faster than a player would watch.</summary>
    public static DemoPace Pace { get; set; } = new();

    /// <summary>The desk once the table scene is up.</summary>
    public RefereeTable? Table => table;

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    protected override void OnFirstFrame()
    {
        Current = this;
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
        // The referee keeps game time, so that a loop that runs the game faster than the clock speeds it up too.
        table = new RefereeTable(run, new GameTimeProvider(), new HandOptions
        {
            Seed = seed,
            TurnTimeout = Pace.TurnTimeout,
            ClaimTimeout = Pace.ClaimTimeout,
            BotThink = Pace.BotThink,
            BotReadyDelay = Pace.BotReadyDelay,
        }, keepHistory: false);
        run.G_CameraAni();
        StartHand();
        if (Environment.GetEnvironmentVariable(EffectsVariable) == "1")
            Repeat(ShowEffects, 2.5f, 3);
    }

    /// <summary>Set to 1 to flash every effect every few seconds, for a look at them.</summary>
    public const string EffectsVariable = "MAHJONG_DEMO_EFFECTS";

    private void ShowEffects()
    {
        if (Mahjong.Client.Table.Effects.EffectHelper.Self is not { } fx)
            return;
        Mahjong.Client.Table.Rules.PaiOper[] opers =
            [Mahjong.Client.Table.Rules.PaiOper.OPER_HU, Mahjong.Client.Table.Rules.PaiOper.OPER_PENG,
             Mahjong.Client.Table.Rules.PaiOper.OPER_CHI_L, Mahjong.Client.Table.Rules.PaiOper.OPER_TING];
        for (byte seat = 0; seat < 4; seat++)
            fx.ShowOperEffect(seat, opers[(seat + shown) % 4]);
        shown++;
        if (Game?.FindRoot("Game")?.Find("Compass") is { } compass)
        {
            fx.ShowEffect(shown % 2 == 0 ? Mahjong.Client.Platform.EffectNameIndex.Zimo : Mahjong.Client.Platform.EffectNameIndex.Gang, compass, 1.5f);
            fx.ShowCurrDachu(compass);
        }
    }

    private int shown;

    protected override void OnFrame()
    {
        if (table is null && Game is not null)
            SetUp();
        if (table is null)
            return;
        table.Pump();
        // Nobody clicks here: the own discard goes as the countdown's expiry would send it.
        if (!refereePlaysForMe && table.Run.CanChupai && table.Run.currDeskData.CurrGameState == GameState.Playing)
        {
            if (mustDiscardSince < 0)
                mustDiscardSince = Clock.Time;
            else if (Clock.Time - mustDiscardSince > Pace.OwnDiscardAfter)
            {
                mustDiscardSince = -1;
                table.Run.DaojishiOver();
            }
        }
        else
        {
            mustDiscardSince = -1;
        }
        // After a win the hall's settlement panel would end the display when it closes; the demo has none.
        if (table.Run.currDeskData.CurrGameState == GameState.Settlement && !table.Desk.InHand
            && Mahjong.Client.Table.Screen.uiSuanfen.Self?.suanFenFrm is null)
        {
            if (settledSince < 0)
                settledSince = Clock.Time;
            else if (Clock.Time - settledSince > Pace.SettlementShown)
            {
                settledSince = -1;
                table.Run.G_SuanFenOver();
            }
        }
        else
        {
            settledSince = -1;
        }
        // Between hands nobody presses Begin here, so the demo does after a pause.
        if (table.Run.currDeskData.CurrGameState != GameState.Idle || table.Desk.InHand)
        {
            idleSince = -1;
            return;
        }
        if (idleSince < 0)
            idleSince = Clock.Time;
        else if (Clock.Time - idleSince > Pace.NextHandAfter)
            StartHand();
    }

    private void StartHand()
    {
        idleSince = -1;
        table!.Run.G_Init(true);
        table.Msg.SendMsg_4_1(true);
    }
}
