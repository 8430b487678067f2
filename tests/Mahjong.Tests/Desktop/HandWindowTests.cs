using Mahjong.LocalServer.Hand;
using Xunit.Abstractions;

namespace Mahjong.Tests.Desktop;

/// <summary>
/// The real program on a virtual display, played by pointer clicks only: from the login through a scripted hand of the
/// local server to the next deal. Each step waits on what the program logs or draws, never on a fixed time.
/// </summary>
// Runs alone: the real program keeps several cores busy, and its local server takes fixed ports.
[Collection(Mahjong.Tests.Engine.Scene3D.SceneCollection.Name)]
public sealed class HandWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(40);

    /// <summary>Pace of the checks that dump the screen, which holds the display for a moment each time.</summary>
    private static readonly TimeSpan ScreenPace = TimeSpan.FromMilliseconds(400);

    private readonly string dir = Directory.CreateTempSubdirectory("mj-hand").FullName;

    private readonly string shots = Path.Combine(AppContext.BaseDirectory, "window-shots", "scripted-hand");

    public void Dispose()
    {
        // The program's log stays beside the screenshots.
        var log = Path.Combine(dir, "log.txt");
        if (File.Exists(log) && Directory.Exists(shots)) File.Copy(log, Path.Combine(shots, "log.txt"), overwrite: true);
        Directory.Delete(dir, recursive: true);
    }

    private static bool Orange((int R, int G, int B) c) => c is { R: > 220, G: > 130 and < 210, B: < 100 };

    private static bool Green((int R, int G, int B) c) => c.G > 110 && c.G > c.R + 40 && c.G > c.B;

    /// <summary>Anything but the felt: a tile or a button stands there.</summary>
    private static bool Covered((int R, int G, int B) c) => !Green(c);

    /// <summary>
    /// Points of the window at 1280x720: the login and hall dialogs' buttons, the own hand's tiles and the decision
    /// buttons, which stand in a column up the right margin from the lowest one.
    /// </summary>
    private static class At
    {
        public static readonly (int X, int Y) ChatLogin = (485, 487), ConfirmSheet = (783, 468);
        public static readonly (int X, int Y) DailyPrize = (640, 545), GiftClose = (460, 545), BannerClose = (1077, 117);
        public static readonly (int X, int Y) FirstRoom = (200, 300), EnterRoom = (640, 528);
        public static readonly (int X, int Y) DrawnTile = (1173, 640);
        public static readonly (int X, int Y) SettlementOk = (640, 618), Continue = (640, 60);

        /// <summary>The decision button <paramref name="fromBottom"/> places above the lowest one.</summary>
        public static (int X, int Y) Decision(int fromBottom) => (1165, 510 - 78 * fromBottom);

        /// <summary>Own tile <paramref name="index"/> of the hand beside one meld.</summary>
        public static (int X, int Y) AfterOneMeld(int index) => (375 + 69 * index + index / 2, 640);
    }

    [Fact]
    public void A_scripted_hand_is_played_by_clicks_from_the_login_to_the_next_deal()
    {
        Directory.CreateDirectory(shots);
        foreach (var old in Directory.GetFiles(shots, "*.png")) File.Delete(old);
        output.WriteLine("screenshots: " + shots);

        using var display = VirtualDisplay.Start(Width, Height);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" };
        using var game = GameProcess.Start(env, "--data-dir", dir, "--size", $"{Width}x{Height}", "--seed", "5",
            "--deal", ScriptedDeal.ClaimReadyWin);
        var log = Path.Combine(dir, "log.txt");
        var shot = 0;

        string[] Lines()
        {
            if (!File.Exists(log)) return [];
            using var f = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(f).ReadToEnd().Split('\n');
        }

        int Count(string text) => Lines().Count(l => l.Contains(text, StringComparison.Ordinal));

        string Why(string what) => $"{what}; exited: {game.HasExited}; log:\n{string.Join('\n', Lines().TakeLast(15))}";

        // Waits until the log holds the line for the count-th time and returns the last such line.
        string AwaitLog(string text, int count = 1)
        {
            Assert.True(Poll.Until(() => game.HasExited || Count(text) >= count, Step) && !game.HasExited, Why("no " + text));
            return Lines().Last(l => l.Contains(text, StringComparison.Ordinal));
        }

        void AwaitPixel((int X, int Y) p, Func<(int R, int G, int B), bool> looks, string what) =>
            Assert.True(Poll.Until(() => game.HasExited || looks(display.Screenshot().Pixel(p.X, p.Y)), Step, ScreenPace) && !game.HasExited,
                Why($"{what} at {p}: {display.Screenshot().Pixel(p.X, p.Y)}"));

        void Click((int X, int Y) p) => display.Click(p.X, p.Y);

        // A click that lands while the program is busy with a frame can go unseen: it is repeated until it shows. Each
        // point clicked here is empty or harmless once the click has had its effect.
        void ClickUntil((int X, int Y) p, Func<bool> done, string what)
        {
            for (var attempt = 0; attempt < 5 && !done(); attempt++)
            {
                Click(p);
                if (Poll.Until(() => game.HasExited || done(), TimeSpan.FromSeconds(2), ScreenPace)) break;
            }
            Assert.True(Poll.Until(() => game.HasExited || done(), Step, ScreenPace) && !game.HasExited, Why(what));
        }

        bool Logged(string text, int count) => Count(text) >= count;

        bool Shows((int X, int Y) p, Func<(int R, int G, int B), bool> looks) => looks(display.Screenshot().Pixel(p.X, p.Y));

        void Shot(string name)
        {
            var path = Path.Combine(shots, $"{++shot:00}-{name}.png");
            display.Run("import", "-window", "root", path);
            output.WriteLine("  " + Path.GetFileName(path));
        }

        // The login: the chat-app button and its confirmation sheet.
        AwaitPixel(At.ChatLogin, Green, "login button");
        Shot("login");
        Click(At.ChatLogin);
        AwaitPixel(At.ConfirmSheet, Orange, "confirmation");
        Click(At.ConfirmSheet);

        // A new account is greeted with the daily prize, the login gift and the banner, in this order.
        AwaitPixel(At.DailyPrize, Orange, "daily prize");
        Click(At.DailyPrize);
        AwaitPixel(At.GiftClose, Green, "login gift");
        Click(At.GiftClose);
        AwaitLog("GET /img/banner/");
        AwaitPixel(At.GiftClose, c => !Green(c), "login gift closing");
        Click(At.BannerClose);
        AwaitPixel(At.FirstRoom, Green, "the first room");
        Shot("hall");

        // The first room, its entry dialog, and the table; the computer players sit down and the hand is dealt.
        Click(At.FirstRoom);
        AwaitPixel(At.EnterRoom, Orange, "enter button");
        Click(At.EnterRoom);
        AwaitLog("uiDaojishi.ShowOper: kind=5");
        // The dealer's turn opens after the deal: the fourteenth tile (dots 1) stands apart on the right.
        AwaitLog("uiDaojishi.ShowOper: kind=2");
        AwaitPixel(At.DrawnTile, Covered, "the dealer's fourteenth tile");
        Shot("deal");
        ClickUntil(At.DrawnTile, () => Shows(At.DrawnTile, Green), "the discard");

        // The seat before throws the red dragon: pung, or pung and ready, or pass.
        Assert.EndsWith("OPER_PENG,OPER_PENGTING", AwaitLog("uiGameOper.ShowOper: "));
        AwaitPixel(At.Decision(2), Covered, "pung button");
        Shot("claim-offer");
        ClickUntil(At.Decision(2), () => Logged("uiGameOper.ShowOper: ", 2), "the pung");

        // After the pung the hand is ready with bamboo 9, the last of its eleven tiles; choosing ready leaves pass
        // to take it back.
        Assert.EndsWith("OPER_TING", AwaitLog("uiGameOper.ShowOper: ", 2));
        AwaitPixel(At.Decision(0), Covered, "ready button");
        Shot("pung");
        ClickUntil(At.Decision(0), () => Logged("uiDaojishi.ShowOper: kind=6", 1), "the ready button");
        Assert.EndsWith("OPER_GUO", AwaitLog("uiGameOper.ShowOper: ", 3));
        AwaitPixel(At.AfterOneMeld(10), Covered, "bamboo 9");
        Click(At.AfterOneMeld(10));

        // Characters 8 completes the hand; the win button comes with the server's answer, beside pass.
        AwaitLog("uiGameOper.ShowOper: OPER_HU");
        AwaitPixel(At.Decision(1), Covered, "win button");
        Shot("win-offer");
        ClickUntil(At.Decision(1), () => Shows(At.Decision(1), Green), "the win");

        AwaitLog("uiFenFrm: the scores are shown");
        AwaitPixel(At.SettlementOk, Orange, "settlement's OK button");
        Shot("settlement");
        // The panel closes by itself and the between-hands buttons come up: continue stands in the middle.
        AwaitLog("uiMainOper.ShowGameOper: mode=2");
        AwaitPixel(At.Continue, Orange, "continue button");
        Shot("between-hands");
        var turns = Count("uiDaojishi.ShowOper: kind=2");
        ClickUntil(At.Continue, () => Logged("uiDaojishi.ShowOper: kind=5", 2), "the next deal");

        // The winner deals again: a second deal, and his turn opens once more.
        AwaitLog("uiDaojishi.ShowOper: kind=2", turns + 1);
        AwaitPixel(At.DrawnTile, Covered, "the dealer's fourteenth tile");
        Shot("next-deal");
    }
}
