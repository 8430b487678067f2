using System.Diagnostics;
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;

namespace Mahjong.Desktop.Bench;

/// <summary>
/// First draws the yardstick scene for a while (see <see cref="ReferenceScene"/>), then plays hands at the demo table. The first hands run on the real clock, drawn every frame with no pause between
/// frames, and give the frame times, the cost of a frame's game step, the allocation while the table waits between
/// hands, and the resident memory after a hand. The rest run on game time, many frames of it at once and seldom
/// drawn, up to hand <see cref="LateHand"/>, to compare the live heap with that after hand <see cref="EarlyHand"/>.
/// </summary>
public sealed class TableBench : IFrameProbe
{
    public const int TimedHands = 1;
    public const int EarlyHand = 20;
    public const int LateHand = 200;

    // A waiting table is measured once its last hand has settled down on screen.
    private const double IdleSkipped = 0.5, IdleMeasured = 2;
    private const float FastStep = 0.25f;
    private const int FastDrawEvery = 400;
    private static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(130);

    private readonly FigureWriter figures;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private const int ReferenceWarmUp = 20, ReferenceFrames = 120;

    private readonly List<double> reference = new(ReferenceFrames);
    private readonly PassBreakdown referencePasses = new("yardstick frame"), handPasses = new("table frame mid-hand"),
        wholePasses = new("table frame in hand, drawn whole");
    private readonly List<double> threeD = new(20000), twoD = new(20000), swap = new(20000);
    private readonly List<double> midHand = new(20000), wholeHand = new(20000), logic = new(40000);
    private readonly FrameTail tail = new("in-hand frames");
    private long idleBytes, idleLogicBytes, idle3DBytes, idleFrames;
    private double idleSince = -1;
    private long frames;
    private double referenceMedian = double.NaN;
    private bool fast, residentTaken, done;
    private long earlyHeap = -1;
    private int lastHand;

    public TableBench(FigureWriter figures)
    {
        this.figures = figures;
        RoundDemo.Pace = new DemoPace
        {
            BotThink = TimeSpan.FromSeconds(0.3),
            TurnTimeout = TimeSpan.FromSeconds(1),
            ClaimTimeout = TimeSpan.FromSeconds(0.5),
            BotReadyDelay = TimeSpan.FromSeconds(0.5),
            OwnDiscardAfter = 0.4,
            NextHandAfter = 3,
            SettlementShown = 6,
        };
    }

    public bool Paced => false;

    public float? FixedStep => fast ? FastStep : null;

    public bool? Draw => !fast || frames % FastDrawEvery == 0;

    public bool Hidden => false;

    // The yardstick is drawn whole on every frame: it measures what drawing costs, not what can be left out.
    public bool Whole => frames < ReferenceWarmUp + ReferenceFrames;

    // One frame in four has its passes timed; those are left out of the frame figures, as the timing slows them.
    public bool TimePasses => !fast && frames % 4 == 3;

    public void Frame(in FrameSample sample)
    {
        frames++;
        if (frames <= ReferenceWarmUp + ReferenceFrames)
        {
            Reference(sample);
            return;
        }
        if (done || RoundDemo.Current?.Table is not { } table)
            return;
        var hands = table.HandsPlayed;
        if (!fast)
            Timed(sample, table.Run.currDeskData.CurrGameState, table.Desk.InHand, hands);
        else
            Fast(hands);
        if (!done && wall.Elapsed > WallLimit)
        {
            Log.Warning($"Bench: stopped at the time limit after {hands} hands");
            if (!fast) WriteTimed();
            Finish();
        }
    }

    private void Reference(in FrameSample sample)
    {
        if (frames > ReferenceWarmUp)
        {
            if (sample.Passes is null) reference.Add(sample.FrameMs);
            else referencePasses.Add(sample);
        }
        if (frames < ReferenceWarmUp + ReferenceFrames) return;
        referenceMedian = FigureWriter.Percentile(reference, 0.5);
        figures.Write("reference_frame_ms_p50", Math.Round(referenceMedian, 2));
        Scenes.Load(RoundDemo.SceneName);
    }

    private void Timed(in FrameSample sample, int state, bool deskInHand, int hands)
    {
        logic.Add(sample.LogicMs);
        var counted = sample.Passes is null && sample.Drawn && state != GameState.Idle;
        if (counted) tail.Add(sample, Clock.Time, StateName(state));
        else tail.Skip();
        if (sample.Passes is not null)
        {
            if (state == GameState.Playing) handPasses.Add(sample);
            if (state != GameState.Idle && sample.Passes.Value.Whole) wholePasses.Add(sample);
        }
        else if (counted)
        {
            wholeHand.Add(sample.FrameMs);
            if (state == GameState.Playing)
            {
                midHand.Add(sample.FrameMs);
                threeD.Add(sample.Draw3DMs);
                twoD.Add(sample.Draw2DMs);
                swap.Add(sample.SwapMs);
            }
        }
        if (state == GameState.Idle && !deskInHand && hands > 0)
        {
            if (idleSince < 0) idleSince = Clock.Time;
            if (Clock.Time - idleSince > IdleSkipped)
            {
                idleBytes += sample.AllocatedBytes;
                idleLogicBytes += sample.LogicBytes;
                idle3DBytes += sample.Draw3DBytes;
                idleFrames++;
            }
        }
        else
        {
            idleSince = -1;
        }
        if (hands >= 1 && !residentTaken)
        {
            residentTaken = true;
            figures.Write("rss_mb", Math.Round(FigureWriter.ResidentMb(), 1));
        }
        // The fast part begins once the table has waited a while after the last timed hand.
        if (hands >= TimedHands && idleSince >= 0 && Clock.Time - idleSince > IdleSkipped + IdleMeasured)
        {
            WriteTimed();
            fast = true;
        }
    }

    private void WriteTimed()
    {
        var median = FigureWriter.Percentile(midHand, 0.5);
        figures.Write("table_frame_ms_p50", Math.Round(median, 2));
        // The ratio holds better than the times themselves on a machine that is busy with other work.
        figures.Write("table_times_reference", Math.Round(median / referenceMedian, 2));
        figures.Write("table_frame_ms_p99", Math.Round(FigureWriter.Percentile(wholeHand, 0.99), 2));
        figures.Write("logic_frame_ms_p50", Math.Round(FigureWriter.Percentile(logic, 0.5), 3));
        figures.Write("idle_alloc_bytes_per_frame", idleFrames == 0 ? double.NaN : Math.Round((double)idleBytes / idleFrames));
        Log.Info($"Bench: mid-hand medians: 3D pass {FigureWriter.Percentile(threeD, 0.5):F2} ms, 2D pass "
            + $"{FigureWriter.Percentile(twoD, 0.5):F2} ms, swap {FigureWriter.Percentile(swap, 0.5):F2} ms");
        if (idleFrames > 0)
            Log.Info($"Bench: waiting, bytes a frame: game step {idleLogicBytes / idleFrames}, 3D pass {idle3DBytes / idleFrames}, "
                + $"the rest {(idleBytes - idleLogicBytes - idle3DBytes) / idleFrames}");
        referencePasses.Log();
        handPasses.Log();
        wholePasses.Log();
        foreach (var line in tail.Describe(TailBound * referenceMedian)) Log.Info(line);
        Log.Info($"Bench: {midHand.Count} mid-hand frames, {wholeHand.Count} in-hand frames, {idleFrames} waiting frames");
    }

    /// <summary>The bound on the in-hand p99, as a multiple of the yardstick's median; the tail is explained against it.</summary>
    private const double TailBound = 3.5;

    private static string StateName(int state) => state switch
    {
        GameState.New => "new hand",
        GameState.Playing => "playing",
        GameState.Settlement => "settlement",
        _ => "idle",
    };

    private void Fast(int hands)
    {
        if (hands > lastHand)
        {
            lastHand = hands;
            if (hands % 20 == 0) Log.Info($"Bench: hand {hands} at {wall.Elapsed.TotalSeconds:F0} s");
        }
        if (hands >= EarlyHand && earlyHeap < 0)
            earlyHeap = LiveHeap();
        if (hands < LateHand)
            return;
        var late = LiveHeap();
        figures.Write("heap_growth_pct", Math.Round(100.0 * (late - earlyHeap) / earlyHeap, 1));
        Log.Info($"Bench: live heap {earlyHeap} bytes after hand {EarlyHand}, {late} after hand {LateHand}, in {wall.Elapsed.TotalSeconds:F0} s");
        Finish();
    }

    private void Finish()
    {
        done = true;
        Runtime.Quit();
    }

    private static long LiveHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
