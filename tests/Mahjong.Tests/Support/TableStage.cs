using Mahjong.Client.Table.Screen;
using Mahjong.Desktop;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.LocalServer.Hand;
using Tpl = Mahjong.Engine.Templates.Templates;

namespace Mahjong.Tests.Support;

/// <summary>The table scene in a scenario: its screen from the shipped templates, and hands dealt by the local server's referee.</summary>
internal static class TableStage
{
    /// <summary>The table screen's widgets under a root of their own; they set themselves up in the next frame.</summary>
    public static Node AddTableScreen(this Scene scene)
    {
        var screen = scene.AddRoot("screen");
        screen.AddComponent<Panel>();
        foreach (var name in uiGameMain.WidgetTemplates) Tpl.Instantiate("UIPrefabs/" + name, screen);
        return screen;
    }

    /// <summary>
    /// Loads the table scene, seats the local player at the referee's table and asks for the first hand. The screen,
    /// when wanted, is in place before the first frame, as it is when the hall opens a table.
    /// </summary>
    public static RefereeTable DealByReferee(this GameDriver game, HandOptions options, byte mySeat, bool withScreen = true)
    {
        var scene = Scenes.Load("Game");
        var run = scene.FindRoot("Game")!.GetComponent<Mahjong.Client.Table.GameRun>()!;
        var table = new RefereeTable(run, game.Time, options, mySeat);
        if (withScreen) scene.AddTableScreen();
        game.Frame();
        run.G_Init(true);
        table.Msg.SendMsg_4_1(true);
        return table;
    }

    /// <summary>Frames with the referee's messages delivered before each, until the condition holds or the game time is up.</summary>
    public static void PlayUntil(this GameDriver game, RefereeTable table, Func<bool> until, double seconds)
    {
        var frames = (int)(seconds / GameDriver.FrameSeconds);
        for (var i = 0; i < frames && !until(); i++)
        {
            table.Pump();
            game.Frame();
        }

        table.Pump();
        Assert.True(until(), $"not reached within {seconds} s of game time");
    }

    /// <summary>Frames with the referee's messages delivered before each, for the whole game time given.</summary>
    public static void PlayFor(this GameDriver game, RefereeTable table, double seconds)
    {
        for (var i = 0; i < (int)(seconds / GameDriver.FrameSeconds); i++)
        {
            table.Pump();
            game.Frame();
        }
    }
}
