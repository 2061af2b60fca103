using System.Collections.Concurrent;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>Runs one game: a front end feeds <see cref="Input"/>, steps it 60 times a second and draws it.</summary>
public class Host : IDisposable
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static Host? running;

    private readonly Stage stage = new();
    private float physicsDue;

    /// <summary>Starts an empty world; the game then registers its resources and asks for its first scene.</summary>
    public Host(HostOptions options)
    {
        running?.Dispose();
        running = this;

        (Log.Sink, Log.FaultsThrow) = (options.Log, false);
        Screen.Width = options.ScreenWidth;
        Screen.Height = options.ScreenHeight;
        Clock.Provider = options.Clock ?? TimeProvider.System;
        Rng.Seed(options.Seed ?? Random.Shared.Next());
        Content.StandIns = options.Content;
        DataFolder.Open(options.DataFolder ?? throw new ArgumentException("A host needs a data folder", nameof(options)));
        Time.Reset();
        Mixer.Reset();
        Input.Reset();
        Pointer.Reset();
        Resources.Reset();
        Physics.IsSimulating = true;
        Preferences.Load();
    }

    /// <summary>Gets the slow first use of the SVG reader and of the system's fonts over with, on other threads.</summary>
    public static void WarmUp()
    {
        Task.Run(SpriteSheet.WarmUp);
        Task.Run(() => SKFontManager.Default.FontFamilyCount);
    }

    /// <summary>Runs an action on the game thread at the start of the next frame. Any thread may call it.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Plays one frame.</summary>
    public virtual void Step()
    {
        Time.Advance();
        Scenes.SwitchIfAsked();
        World.StartNewComponents();
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            action();

        for (physicsDue += Time.Delta; physicsDue >= Time.PhysicsDelta; physicsDue -= Time.PhysicsDelta)
        {
            World.PhysicsStep();
            Physics.Step();
        }

        Input.NextFrame();
        Pointer.Dispatch();
        Input.WithholdIfCaptured();
        World.Frame();
        Routine.StepAll();
        Tween.StepAll();
        World.LateFrame();
        World.StartNewComponents();
        World.RemoveDestroyed();
    }

    /// <summary>Draws the game's screen into a part of a canvas, on the graphics card when there is one.</summary>
    public void Draw(SKCanvas canvas, SKRectI viewport, GRContext? gpu) => stage.Draw(canvas, viewport, gpu);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (running != this)
            return;

        running = null;
        Scenes.Reset();
        World.Clear(spareSurvivors: false);
        Posted.Clear();
        stage.Dispose();
    }
}
