using System.Diagnostics;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Device;
using Mahjong.Engine.Core;

namespace Mahjong.Desktop.Bench;

/// <summary>
/// Runs the program as a player starts it, at its usual pace. It notes the time from the process start to the first
/// drawn frame that shows the login choice, logs in with the simulated chat app, lets the hall settle, measures the
/// whole process's processor time in the hall, then hides the window as minimising would and measures it again.
/// </summary>
public sealed class LoginBench : IFrameProbe
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan HiddenSettle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan HallMeasured = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LoginLimit = TimeSpan.FromSeconds(40);

    private readonly FigureWriter figures;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private UIFrmLoginSel? choice;
    private bool choiceSeen, done;
    private TimeSpan? loggedInAt, hallFrom, measureFrom;
    private TimeSpan hiddenAt;
    private TimeSpan cpuFrom;
    private int frames, hallFrames, hallDrawn;
    private readonly PassBreakdown hallPasses = new("hall frame");
    private ThreadTimes? hallThreads;

    public LoginBench(FigureWriter figures)
    {
        this.figures = figures;
        MessageLogic.event_Login += (ret, _, _) =>
        {
            if (ret is 1 or 2 && loggedInAt is null) loggedInAt = wall.Elapsed;
        };
    }

    /// <summary>Answers every simulated device sheet with yes at once, as a player who agrees would.</summary>
    public static ISheetPresenter Sheets { get; } = new Agreeing();

    public bool Paced => true;

    public float? FixedStep => null;

    public bool? Draw => null;

    public bool Hidden { get; private set; }

    public bool Whole => false;

    // The hall's passes are timed in the last seconds before its processor time is measured, never during.
    public bool TimePasses => loggedInAt is { } at && hallFrom is null && wall.Elapsed - at > Settle - HallTimed;

    private static readonly TimeSpan HallTimed = TimeSpan.FromSeconds(3);

    public void Frame(in FrameSample sample)
    {
        if (done) return;
        frames++;
        hallPasses.Add(sample);
        if (hallFrom is not null && !Hidden)
        {
            hallFrames++;
            if (sample.Drawn) hallDrawn++;
        }
        if (!choiceSeen)
            LookForChoice(sample.Drawn);
        else if (loggedInAt is null && wall.Elapsed > LoginLimit)
            Stop("Bench: no login within the time limit");
        else if (loggedInAt is { } at && !Hidden && hallFrom is null && wall.Elapsed - at > Settle)
        {
            hallThreads = ThreadTimes.Take();
            hallFrom = wall.Elapsed;
            cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else if (hallFrom is { } shown && !Hidden && wall.Elapsed - shown > HallMeasured)
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuFrom;
            figures.Write("hall_cpu_pct", Math.Round(100 * cpu / (wall.Elapsed - shown), 1));
            Log.Info(ThreadTimes.Take().Since(hallThreads!, $"idle hall, {(wall.Elapsed - shown).TotalSeconds:0.0} s"));
            Log.Info($"Bench: in the hall {hallDrawn} of {hallFrames} frames drawn");
            hallPasses.Log();
            Hidden = true;
            hiddenAt = wall.Elapsed;
        }
        else if (Hidden && measureFrom is null && wall.Elapsed - hiddenAt > HiddenSettle)
        {
            measureFrom = wall.Elapsed;
            cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else if (measureFrom is { } from && wall.Elapsed - from > Measured)
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuFrom;
            figures.Write("minimised_cpu_pct", Math.Round(100 * cpu / (wall.Elapsed - from), 2));
            Stop("Bench: login run done");
        }
    }

    private void LookForChoice(bool drawn)
    {
        // The search walks the whole tree; a few frames apart is soon enough until the form exists.
        if (choice is null && frames % 3 == 0)
            choice = Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<UIFrmLoginSel>()).FirstOrDefault();
        if (choice is null || !drawn || choice.btnWx?.Node.ActiveInHierarchy != true)
            return;
        choiceSeen = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        figures.Write("start_to_login_s", Math.Round(since.TotalSeconds, 2));
        choice.privacyPolicyToggle?.SetQuietly(true);
        choice.btnWx_click();
    }

    private void Stop(string why)
    {
        Log.Info(why);
        done = true;
        Runtime.Quit();
    }

    private sealed class Agreeing : ISheetPresenter
    {
        public void Show(SheetRequest request) => request.Confirmed();
    }
}
