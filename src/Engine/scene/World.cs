/*
 * Keeps the root objects, the build in progress and one roster per callback. A build records new
 * objects as dormant and wakes them together; a component that goes live is then enlisted for the
 * callbacks its type overrides. Each round first starts newcomers, then calls its roster.
 * Destruction is queued until RemoveDestroyed runs, which Clear also does before it takes down the
 * roots.
 */
using System.Reflection;

namespace Marrowvale.Engine;

[Flags]
internal enum Callbacks { None = 0, Start = 1, PhysicsStep = 2, Frame = 4, LateFrame = 8 }

/// <summary>Every object that exists, and the order in which their components are called.</summary>
public static class World
{
    private static readonly Dictionary<Type, Callbacks> Overridden = [];
    private static readonly Roster Starting = new(Callbacks.Start);
    private static readonly Roster Stepping = new(Callbacks.PhysicsStep);
    private static readonly Roster Framing = new(Callbacks.Frame);
    private static readonly Roster LateFraming = new(Callbacks.LateFrame);
    private static readonly Queue<Action> Doomed = new();

    /// <summary>The objects of the template that is being built, or null outside a build.</summary>
    private static List<SceneObject>? building;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>The first shown object of that name.</summary>
    public static SceneObject? Find(string name) => All<Transform>().Find(found => found.Object.Name == name)?.Object;

    /// <summary>The first such component on a shown object.</summary>
    public static T? Find<T>() where T : class => All<T>().FirstOrDefault();

    /// <summary>
    /// AllInChildren tests Active only on the children, so the root's own is tested here.
    /// </summary>
    public static List<T> All<T>(bool includeHidden = false) where T : class =>
        [.. RootList.Where(root => includeHidden || root.Object.Active)
            .SelectMany(root => root.Object.AllInChildren<T>(includeHidden))];

    /// <summary>Holds back the callbacks of all that is made inside, until the outermost build has finished.</summary>
    internal static T Build<T>(Func<T> make)
    {
        // A nested build records into the outer list and wakes with it.
        if (building is not null)
            return make();

        var made = new List<SceneObject>();
        var result = Record(made, make);
        // All are woken before any is refreshed; otherwise a parent's callback could run while its
        // children were still dormant and hidden.
        foreach (var sceneObject in made)
            sceneObject.IsDormant = false;
        foreach (var sceneObject in made)
            sceneObject.RefreshActivity();
        return result;
    }

    internal static SceneObject BuildApart(Func<SceneObject> make)
    {
        var made = new List<SceneObject>();
        try
        {
            return Record(made, make);
        }
        finally
        {
            // Off RootList, the tree is out of reach of All and Clear; still dormant, none of its
            // components goes live.
            RootList.RemoveAll(transform => made.Contains(transform.Object));
        }
    }

    internal static void Admit(SceneObject sceneObject)
    {
        // Runs in the constructor before activity is worked out, so an object made in a build
        // begins hidden.
        sceneObject.IsDormant = building is not null;
        building?.Add(sceneObject);
    }

    internal static void Enlist(Component component)
    {
        var type = component.GetType();
        if (!Overridden.TryGetValue(type, out var wanted))
            Overridden[type] = wanted = CallbacksOf(type);
        if (wanted == Callbacks.None)
            return;

        // Needed even without an OnStarted override, as Roster.Call passes over a component that
        // is not started.
        if (!component.IsStarted)
            Starting.Add(component, Callbacks.Start);
        Stepping.Add(component, wanted);
        Framing.Add(component, wanted);
        LateFraming.Add(component, wanted);
    }

    internal static void StartNewComponents() => Starting.Drain(static component => component.Start());

    internal static void PhysicsStep() => Call(Stepping, static component => component.OnPhysicsStep());

    internal static void Frame() => Call(Framing, static component => component.OnFrame());

    internal static void LateFrame() => Call(LateFraming, static component => component.OnLateFrame());

    internal static void DestroyLater(Action destroy) => Doomed.Enqueue(destroy);

    internal static void RemoveDestroyed()
    {
        // Destructions queued by the callbacks run here are carried out in the same pass.
        while (Doomed.TryDequeue(out var destroy))
            destroy();
    }

    internal static void Clear(bool spareSurvivors)
    {
        RemoveDestroyed();
        while (RootList.Find(root => !(spareSurvivors && root.Object.SurvivesSceneLoad)) is { } root)
        {
            root.Object.DestroyNow();
            // DestroyNow returns early for an object already destroyed, so this makes sure that
            // the root leaves the list and the loop ends.
            root.Detach();
        }

        foreach (var roster in new[] { Starting, Stepping, Framing, LateFraming })
            roster.DropHidden();
        Routine.DropEnded();
        Tween.DropEnded();
        RenderTexture.ReleaseAll();
    }

    private static void Call(Roster roster, Action<Component> callback)
    {
        StartNewComponents();
        roster.Call(callback);
    }

    private static T Record<T>(List<SceneObject> made, Func<T> make)
    {
        // Put back even after an exception, so a BuildApart inside a Build leaves the outer
        // recording intact.
        var outer = building;
        building = made;
        try
        {
            return make();
        }
        finally
        {
            building = outer;
        }
    }

    private static Callbacks CallbacksOf(Type type)
    {
        return If("OnStarted", Callbacks.Start) | If(nameof(Component.OnPhysicsStep), Callbacks.PhysicsStep)
            | If(nameof(Component.OnFrame), Callbacks.Frame) | If(nameof(Component.OnLateFrame), Callbacks.LateFrame);

        // GetMethod finds the most derived override, inherited ones included: a type that
        // overrides only OnFrame yields Frame, 4.
        Callbacks If(string method, Callbacks callback) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
                ? Callbacks.None
                : callback;
    }
}
