/*
 * Keeps an object's local position, rotation and scale, and works out its place in the world from
 * them and its parents. Local changes end in Invalidate, which marks the cached matrix stale and
 * raises Version here and in all descendants; the matrix is rebuilt when next read. World setters
 * convert their value into the parent's space and store it as a local one. SetParent keeps the
 * parent link, the child lists and the scene's list of roots in step.
 */
namespace Carom.Engine;

/// <summary>
/// Where a scene object is, and its place in the hierarchy. Positions are in world units; rotations turn
/// left-handed, as seen with y up and the camera looking along +z.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is false, the matrices of all the ancestors are current too: a rebuild reads them
    /// first, and a change above marks everything below.
    /// </summary>
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// A live view, not a copy: calling SetParent on a child while enumerating it breaks the
    /// enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    internal List<Transform> ChildList => _children;

    public int ChildCount => _children.Count;

    /// <summary>Bumped whenever this transform or one above it moves; renderers and colliders compare it.</summary>
    public int Version { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Degrees, applied about z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        // Only the quaternion is stored, so whole turns are lost: 370 degrees set does not read
        // back as 370.
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // Vectors are rows here, so the leftmost matrix acts first: scale, then rotation,
                // then translation, then the parent's matrix.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                _dirty = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>
    /// A scale of zero on any axis leaves no inverse; the identity then makes InverseTransformPoint
    /// return its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion acts first, so the local turn comes before the parent's. Scale
        // plays no part.
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The scale along each axis as seen in the world, ignoring any skew.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint it keeps the vector's length and ignores
    /// position and scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 world) => Position += world;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Angles.FromEuler(eulerDegrees);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name; a path such as <c>"Arm/Hand"</c> goes down step by step.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            // Looks at direct children only and takes the first match, with no going back: if two
            // children are called Arm, only the first is searched for Hand.
            current = current._children.FirstOrDefault(child => child.SceneObject.Name == name);
            if (current == null)
                return null;
        }

        return current;
    }

    /// <summary>Finds a descendant by name at any depth, nearest first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
                return child;
        }

        // Each child's whole subtree is searched before the next child's, so a deep match under
        // the first child wins over a shallower one under the second.
        foreach (var child in _children)
        {
            if (child.FindDeep(name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Also true for the transform itself, which is how SetParent refuses to hang an object under
    /// itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var current = this; current != null; current = current.Parent)
        {
            if (current == other)
                return true;
        }

        return false;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;

    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        if (parent == Parent)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{SceneObject.Name} cannot go under its own child.");

        // World values and activity must be read before the links change, since they depend on the
        // old parent.
        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        var wasActive = SceneObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        if (Parent == null)
            SceneObject.Scene?.RemoveRoot(SceneObject);
        Parent = parent;
        if (parent == null)
            SceneObject.Scene?.AddRoot(SceneObject);
        else
        {
            parent._children.Add(this);
            // An object that becomes a root stays in its current scene; only a parent from another
            // scene moves it.
            if (parent.SceneObject.Scene != SceneObject.Scene)
                SceneObject.MoveToScene(parent.SceneObject.Scene);
        }

        if (keepWorldPlace)
        {
            // Writes the fields, not the properties, so that the subtree is invalidated once,
            // below.
            _localRotation = parent == null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
            // A world scale of 2 under a parent scale of 4 becomes 0.5 locally. The floor of 1e-6
            // avoids dividing by zero.
            _localScale = parent == null ? scale : scale / Vector3.Max(Abs(parent.LossyScale), new(1e-6f));
            _localPosition = parent == null ? position : parent.InverseTransformPoint(position);
        }

        // Needed even when the local values are kept, because the parent's matrix is now a
        // different one.
        Invalidate();
        SceneObject.OnHierarchyActivityChanged(wasActive);
    }

    /// <summary>Hangs a detached object under a parent without waking anything; the copier enters the scene after.</summary>
    internal void Link(Transform parent)
    {
        // Does not take the object out of an earlier parent's or scene's list, so it must be in
        // neither.
        Parent = parent;
        parent._children.Add(this);
        Invalidate();
    }

    internal void Invalidate()
    {
        _dirty = true;
        Version++;
        // Goes on even below children already stale, because their Version must rise with every
        // move.
        foreach (var child in _children)
            child.Invalidate();
    }

    private static Vector3 Abs(Vector3 value) => Vector3.Abs(value);
}
