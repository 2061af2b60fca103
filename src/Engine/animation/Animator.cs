namespace Marrowvale.Engine;

/// <summary>Plays one named state at a time. Whenever it is shown it begins with its first, unless told another.</summary>
public sealed class Animator : Component
{
    [NotCopied] private readonly Dictionary<(string Part, Channel Channel), Binding> bindings = [];
    [NotCopied] private Clip? clip;
    [NotCopied] private float time;
    [NotCopied] private float blend;
    [NotCopied] private int nextEvent;

    /// <summary>Counts the changes of state, so that an event which makes one is noticed.</summary>
    [NotCopied] private int plays;

    public IReadOnlyList<Clip> States { get; set; } = [];
    public float Speed { get; set; } = 1;

    /// <summary>Seconds over which the pose of one state gives way to the next.</summary>
    public float BlendTime { get; set; }

    public bool IsUnscaled { get; set; }

    public string? CurrentState => clip?.Name;

    public Clip? FindState(string state) => States.FirstOrDefault(candidate => candidate.Name == state);

    /// <summary>Changes to a state; the state that is already current just goes on.</summary>
    public void Play(string state)
    {
        if (CurrentState != state)
            Restart(state);
    }

    /// <summary>Plays a state from its start, or from a share of its length, even when it is the current one.</summary>
    public void Restart(string state, float progress = 0)
    {
        if (FindState(state) is not { } next)
        {
            Log.Fault($"{Object} has no animation state \"{state}\"");
            return;
        }

        blend = clip is null || BlendTime <= 0 ? 1 : 0;
        (clip, time) = (next, progress * next.Length);
        nextEvent = next.Events.Count(e => e.Time < time);
        plays++;
        if (IsLive)
            Bind(next);
    }

    /// <summary>What the states name and the object lacks: parts, receivers of events, following states.</summary>
    public IEnumerable<string> Faults() => States.SelectMany(state => Enumerable.Concat(
        state.Tracks.Where(track => FindPart(track.Part) is null).Select(track => $"part \"{track.Part}\""),
        state.Events.Where(e => !Messages.HasReceiver(Object, e.Method, e.Argument)).Select(e => $"method {e.Method}"))
        .Concat(state.Next is { } next && FindState(next) is null ? [$"state \"{next}\""] : [])
        .Select(missing => $"{Object}: the state \"{state.Name}\" needs the {missing}"));

    protected override void OnShown()
    {
        if (clip is not null)
            Bind(clip);
        else if (States.Count > 0)
            Restart(States[0].Name);
    }

    protected override void OnHidden() => clip = null;

    protected internal override void OnLateFrame()
    {
        if (clip is not { } playing)
            return;

        var delta = (IsUnscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        time += delta;
        if (blend < 1)
            blend = MathF.Min(1, blend + delta / BlendTime);
        if (delta > 0 && !RaiseEvents(playing))
            return;

        if (time >= playing.Length - Time.Tolerance)
        {
            if (playing.Next is { } next)
            {
                Restart(next);
                return;
            }
            (time, nextEvent) = playing.Loops ? (MathF.Max(0, time - playing.Length), 0) : (playing.Length, nextEvent);
        }
        Pose();
    }

    /// <summary>Says whether the same playing of the clip goes on afterwards.</summary>
    private bool RaiseEvents(Clip playing)
    {
        var play = plays;
        while (nextEvent < playing.Events.Count && playing.Events[nextEvent].Time <= time + Time.Tolerance)
        {
            var (_, method, argument) = playing.Events[nextEvent++];
            if (!Object.Send(method, argument))
                Log.Fault($"{Object} has no receiver for the animation event {method}");
            if (play != plays || clip is null)
                return false;
        }
        return true;
    }

    private void Bind(Clip next)
    {
        foreach (var binding in bindings.Values)
            binding.Follow(null);

        foreach (var track in next.Tracks)
        {
            if (!bindings.TryGetValue((track.Part, track.Channel), out var binding) && FindPart(track.Part) is { } part)
                bindings[(track.Part, track.Channel)] = binding = new Binding(part, track.Channel);
            if (binding is null)
                Log.Fault($"{Object} has no part \"{track.Part}\" for the state \"{next.Name}\"");
            binding?.Follow(track);
        }
        Pose();
    }

    private void Pose()
    {
        foreach (var binding in bindings.Values)
            binding.Apply(time, blend);
    }

    private Transform? FindPart(string part) => part == "" ? Transform : Transform.FindDescendant(part);
}
