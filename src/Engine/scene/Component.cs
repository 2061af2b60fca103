namespace Marrowvale.Engine;

/// <summary>A behaviour on a <see cref="SceneObject"/>, driven by the callbacks that it overrides.</summary>
public abstract class Component
{
    [NotCopied] private bool isCreated;
    private bool enabled = true;

    [field: NotCopied] public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>The transform of a UI object.</summary>
    public UiRect Rect => (UiRect)Object.Transform;

    /// <summary>A disabled component gets no frames and is not drawn; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Object is not null)
                Sync();
        }
    }

    /// <summary>Enabled, and on an object that is shown.</summary>
    [field: NotCopied] public bool IsLive { get; private set; }

    [field: NotCopied] public bool IsDestroyed { get; private set; }

    [field: NotCopied] internal bool IsStarted { get; private set; }

    /// <summary>The lists of <see cref="World"/> that hold this component now.</summary>
    [field: NotCopied] internal Callbacks Listed { get; set; }

    /// <summary>Goes up whenever all of the component's routines must end.</summary>
    [field: NotCopied] internal int RoutineEra { get; private set; }

    /// <summary>Runs a routine at once up to its first wait. It ends when the object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEra++;

    /// <summary>Takes this component, and not its object, away at the end of the frame.</summary>
    public void Remove() => World.DestroyLater(() =>
    {
        Finish();
        Object.Components.Remove(this);
    });

    /// <summary>Once, when the object is first shown.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnShown()
    {
    }

    /// <summary>Once, before the first frame, when everything made together with this component has been created.</summary>
    protected virtual void OnStarted()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Each frame, after routines and tweens have moved things.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected virtual void OnHidden()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Gives the callbacks that are owed. A callback may show or hide anything, so nothing is assumed across one.
    /// </summary>
    internal void Sync()
    {
        if (!Object.ActiveInScene)
        {
            StopRoutines();
        }
        else if (!isCreated && !IsDestroyed)
        {
            isCreated = true;
            OnCreated();
        }

        if (IsLive == (Object.ActiveInScene && enabled && !IsDestroyed))
            return;

        IsLive = !IsLive;
        if (IsLive)
        {
            World.Enlist(this);
            OnShown();
        }
        else
        {
            OnHidden();
        }
    }

    internal void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        OnStarted();
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        Sync();
        if (isCreated)
            OnDestroyed();
    }
}
