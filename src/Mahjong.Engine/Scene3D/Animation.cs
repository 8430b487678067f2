using Mahjong.Engine.Core;

namespace Mahjong.Engine.Scene3D;

/// <summary>
/// Plays clips on its node. Playing one clip stops the others; a clip that plays once stops at its last pose.
/// Switching the component off freezes the pose; hiding the node stops the clips.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationState> states = [];
    private AnimationState? last;

    /// <summary>The clip <see cref="Play()"/> plays; the first one added unless set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; }

    public IEnumerable<AnimationState> States => states.Values;

    public bool IsPlaying => states.Values.Any(s => s.Enabled);

    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        var state = new AnimationState(name, clip);
        if (states.TryGetValue(name, out var old) && old == last) last = state;
        states[name] = state;
        Clip ??= clip;
        return state;
    }

    /// <summary>The state of the clip added under that name, or null.</summary>
    public AnimationState? State(string name) => states.GetValueOrDefault(name);

    /// <summary>Plays the clip from its start and poses the node at once; false when no clip has that name.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var state)) return false;
        foreach (var s in states.Values) s.Enabled = false;
        state.Time = 0;
        state.Enabled = true;
        last = state;
        state.Clip.Sample(Node, 0);
        return true;
    }

    public bool Play()
    {
        if (Clip is null) return false;
        var entry = states.Values.FirstOrDefault(s => s.Clip == Clip) ?? AddClip(Clip);
        return Play(entry.Name);
    }

    public void Stop()
    {
        foreach (var s in states.Values) s.Enabled = false;
    }

    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var s)) s.Enabled = false;
    }

    /// <summary>Poses the node from the playing clips at their current positions, or else from the last one played.</summary>
    public void Sample()
    {
        var any = false;
        foreach (var s in states.Values.Where(s => s.Enabled))
        {
            s.Clip.Sample(Node, s.Time);
            any = true;
        }
        if (!any && last is not null && states.ContainsValue(last)) last.Clip.Sample(Node, last.Time);
    }

    /// <summary>Moves every playing clip on by some seconds and poses the node; the loop calls it each frame.</summary>
    public void Advance(float seconds)
    {
        foreach (var s in states.Values.Where(s => s.Enabled).ToArray())
        {
            s.Time += seconds * s.Speed;
            s.Clip.Sample(Node, s.Time);
            if (s.Clip.Wrap == ClipWrap.Once && (s.Speed >= 0 ? s.Time >= s.Length : s.Time <= 0)) s.Enabled = false;
        }
    }

    protected internal override void OnFirstFrame()
    {
        if (PlayAutomatically) Play();
    }

    protected internal override void OnFrame() => Advance(Clock.DeltaTime);

    protected internal override void OnDisable()
    {
        // Only hiding the node stops the clips; a switched-off component just stops advancing them.
        if (!Node.ActiveInHierarchy) Stop();
    }
}
