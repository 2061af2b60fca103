namespace Marrowvale.Engine;

/// <summary>Where an object stands, relative to its parent, and its ordered children.</summary>
public class Transform : Component
{
    [NotCopied] private readonly List<Transform> children = [];
    [NotCopied] private Matrix4x4 toWorld;
    [NotCopied] private bool isStale = true;
    private Vector3 offset;
    private Vector3 angles;
    private Vector3 scale = Vector3.One;

    [field: NotCopied] public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => offset + Origin.WithZ();
        set => Offset = value - Origin.WithZ();
    }

    /// <summary>Euler angles in degrees; each reads back from 0 up to 360.</summary>
    public Vector3 LocalAngles
    {
        get => angles;
        set => Change(ref angles, Engine.Angles.Wrap(value));
    }

    public Vector3 LocalScale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Vector3 Angles
    {
        get => IsUnturnedAbove ? angles : Engine.Angles.FromRotation(Rotation);
        set
        {
            if (IsUnturnedAbove)
                LocalAngles = value;
            else
                Rotation = Engine.Angles.ToRotation(value);
        }
    }

    /// <summary>The product of the scales from the root down, signs included.</summary>
    public Vector3 Scale => Parent is null ? scale : Parent.Scale * scale;

    /// <summary>Later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Min(value, Siblings.Count), this);
        }
    }

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (isStale)
                Recompute();
            return ref toWorld;
        }
    }

    internal List<Transform> ChildList => children;

    /// <summary>The point of the parent from which <see cref="Offset"/> is measured.</summary>
    private protected virtual Vector2 Origin => Vector2.Zero;

    private protected Vector3 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    private List<Transform> Siblings => Parent?.children ?? World.RootList;

    private bool IsUnturnedAbove =>
        Parent is null
            || (Parent.angles == Vector3.Zero && Parent.scale is { X: >= 0, Y: >= 0, Z: >= 0 } && Parent.IsUnturnedAbove);

    private Quaternion Rotation
    {
        get
        {
            var local = Engine.Angles.ToRotation(angles);
            return Parent is null ? local : Parent.Rotation * Mirror(local, Parent.Scale);
        }
        set => LocalAngles = Engine.Angles.FromRotation(
            Parent is null ? value : Mirror(Quaternion.Inverse(Parent.Rotation) * value, Parent.Scale));
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Becomes the last child of another parent, keeping either its place in the world or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorld)
    {
        if (parent == Parent || IsDestroyed)
            return;

        var (position, rotation, size) = keepWorld ? (Position, Rotation, Scale) : default;
        Detach();
        Attach(parent);
        if (keepWorld)
        {
            var inherited = parent?.Scale ?? Vector3.One;
            Position = position;
            Rotation = rotation;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = size / inherited;
        }
        Object.RefreshActivity();
    }

    /// <summary>The first object of that name below this one, depth first, hidden ones included.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Object.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>Under a scale of zero every point is the origin.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Matrix4x4.Invert(ToWorld, out var toLocal) ? Vector3.Transform(world, toLocal) : Vector3.Zero;

    internal void Attach(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        MarkStale();
    }

    internal void Detach() => Siblings.Remove(this);

    private protected void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        MarkStale();
    }

    private void MarkStale()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(scale);
        if (angles != Vector3.Zero)
            local *= Matrix4x4.CreateFromQuaternion(Engine.Angles.ToRotation(angles));
        local.Translation = LocalPosition;
        toWorld = Parent is null ? local : local * Parent.ToWorld;
        isStale = false;
    }

    /// <summary>A turn as it looks under a parent whose scale may flip axes.</summary>
    private static Quaternion Mirror(Quaternion turn, Vector3 scale)
    {
        var sign = Vector3.CopySign(Vector3.One, scale);
        return new Quaternion(turn.X * sign.Y * sign.Z, turn.Y * sign.X * sign.Z, turn.Z * sign.X * sign.Y, turn.W);
    }
}
