/*
 * Keeps per-frame listeners and a separate list of delayed calls. Callers reach the one manager
 * through instance, which builds it on first use, and register an ITimerEvent. Each Update
 * measures the unscaled time, drops destroyed components and then calls the remaining listeners.
 * _updateLock and _toRemove let a listener leave during that loop: it is skipped at once, but
 * taken off the list only afterwards.
 */
namespace Marrowvale.Game;

public interface ITimerEvent
{
    void onUpdate();
}

/// <summary>A call that was noted for later. The manager only keeps these; it never runs one.</summary>
public sealed class delayCallData(delayCallData.delayCall func, float time, bool isIgnoreTimeScale)
{
    public readonly delayCall delayCallFunc = func;
    public readonly float time = time;
    public readonly bool isIgnoreTimeScale = isIgnoreTimeScale;

    public delegate void delayCall();
}

/// <summary>Calls its listeners once a frame, the newest first. The start-up object drives it.</summary>
public sealed class TimerManager
{
    private static TimerManager? _instance;

    public readonly List<delayCallData> delayCalls = [];

    private readonly List<ITimerEvent> listeners = [];
    private readonly List<ITimerEvent> _toRemove = [];
    private double _lastRealTime;
    private bool _updateLock;

    public TimerManager()
    {
        if (_instance is not null)
            throw new InvalidOperationException("TimerManager is a singleton");
        _instance = this;
    }

    public static TimerManager instance => _instance ?? new TimerManager();

    public bool paused { get; set; }

    /// <summary>The unscaled seconds between the last two passes.</summary>
    public float deltaRealTime { get; private set; }

    public void reset() => _lastRealTime = Time.UnscaledNow;

    public void addEventListeners(ITimerEvent item)
    {
        // Cancels a removal still queued in this pass; otherwise the item would be dropped when
        // the pass ends.
        _toRemove.RemoveAll(leaving => leaving == item);
        if (!listeners.Contains(item))
            listeners.Add(item);
    }

    /// <summary>Safe to call from inside a pass.</summary>
    public void removeEventListeners(ITimerEvent item)
    {
        if (_updateLock)
            _toRemove.Add(item);
        else
            listeners.Remove(item);
    }

    public void removeUnavailable() => listeners.RemoveAll(static item => item is Component { IsDestroyed: true });

    public void clear()
    {
        listeners.Clear();
        _toRemove.Clear();
    }

    public void Update()
    {
        // Returning before reset() leaves _lastRealTime as it was, so the first delta after a
        // pause spans the whole pause unless reset() is called first.
        if (paused)
            return;

        deltaRealTime = (float)(Time.UnscaledNow - _lastRealTime);
        reset();
        removeUnavailable();

        _updateLock = true;
        // Counting down keeps the index valid when a listener adds others, which normally land
        // above it and wait for the next pass. The count is checked again because clear() can
        // empty the list midway.
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (i < listeners.Count && !_toRemove.Contains(listeners[i]))
                listeners[i].onUpdate();
        }
        _updateLock = false;

        foreach (var item in _toRemove)
            listeners.Remove(item);
        _toRemove.Clear();
    }

    public delayCallData delayCall(delayCallData.delayCall func, float time, bool isIgnoreTimeScale)
    {
        delayCalls.Add(new delayCallData(func, time, isIgnoreTimeScale));
        return delayCalls[^1];
    }

    /// <summary>
    /// Matches by reference, so it needs the very object that delayCall returned.
    /// </summary>
    public void cancelDelayCall(delayCallData d) => delayCalls.Remove(d);
}
