using System.Collections;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

/// <summary>
/// The splash scene's timing: fades the picture in, holds it, then runs the next step. The step is the handler
/// the scene binds to <see cref="Finished"/> (the game's own splash component), else <see cref="Next"/>.
/// </summary>
public sealed class SplashSequence : Component
{
    /// <summary>What the host runs after the splash when the scene binds no handler.</summary>
    public static Action? Next { get; set; }

    /// <summary>Seconds from the first frame to the next step, the fade included.</summary>
    public float Seconds { get; set; } = 2.5f;

    public float FadeSeconds { get; set; } = 0.6f;

    /// <summary>The panel whose alpha rises from 0 to 1; none for no fade.</summary>
    public Panel? FadePanel { get; set; }

    public bool IsFinished { get; private set; }

    public event Action? Finished;

    protected internal override void OnCreate()
    {
        if (FadePanel is not null && FadeSeconds > 0) FadePanel.Alpha = 0;
    }

    protected internal override void OnFirstFrame()
    {
        StartupTimes.Mark("splash first frame");
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var faded = 0f;
        if (FadePanel is { } panel && FadeSeconds > 0)
        {
            while (faded < FadeSeconds)
            {
                panel.Alpha = faded / FadeSeconds;
                yield return null;
                faded += Clock.DeltaTime;
            }
            panel.Alpha = 1;
        }
        if (Seconds > faded) yield return Wait.Seconds(Seconds - faded);
        IsFinished = true;
        StartupTimes.Mark("splash end");
        if (Finished is { } handlers) handlers();
        else if (Next is { } next) next();
        else Log.Info("SplashSequence: no next step is set");
    }
}
