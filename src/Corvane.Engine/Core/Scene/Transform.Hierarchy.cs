using System.Buffers;
using System.Collections;

namespace Corvane.Engine;

public partial class Transform
{
    readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent != null ? Parent.Root : this;

    /// <summary>In sibling order. A <c>foreach</c> over it makes no garbage, where one over the list as an interface would.</summary>
    public ChildList Children => new(children);

    public int ChildCount => children.Count;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent != null ? $"{Parent.Path}/{Name}" : Name;

    /// <summary>The place among the parent's children; setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Parent != null ? Parent.children.IndexOf(this) : 0;
        set
        {
            if (Parent == null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.AnnounceChildren();
        }
    }

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent != null && Parent.IsChildOf(ancestor);

    /// <summary>Follows a path of child names joined by slashes, through inactive objects too.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <summary>The first descendant with this name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            var found = child.Name == name ? child : child.FindDeep(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Becomes the last child of a parent, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == null)
            parent = null;
        if (IsDestroyed || parent == Parent)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Path} cannot be put under its own descendant {parent.Path}.");

        var (pose, scale) = keepWorldPose ? (WorldPose, WorldScale) : default;
        var wasTemplate = SceneObject.IsTemplate;
        Detach();
        Parent = parent;
        SceneObject.IsTemplateRoot = parent == null && wasTemplate;
        if (parent != null)
            parent.children.Add(this);
        else if (!wasTemplate)
            World.Current.RootList.Add(SceneObject);
        Invalidate();
        OnReparented();

        if (keepWorldPose)
        {
            WorldPose = pose;
            LocalScale = Vector3.One;
            LocalScale = DivideOrZero(scale, WorldScale);
        }
        if (!wasTemplate)
            SceneObject.SendToTree(Callback.ParentChanged);
        SceneObject.RefreshActive();
        if (parent != null)
            parent.AnnounceChildren();
    }

    /// <summary>Called on a new parent, in templates and inactive objects too, before the world pose is restored.</summary>
    protected virtual void OnReparented() { }

    internal void Detach()
    {
        var former = Parent;
        Parent = null;
        knowsWorldScale = false;
        if (isInReadChain)
            LeaveReadChain(ref former!.firstReadChild);
        if (former != null)
        {
            former.children.Remove(this);
            former.AnnounceChildren();
        }
        else if (!SceneObject.IsTemplateRoot)
            World.Current.RootList.Remove(SceneObject);
    }

    internal ChildSnapshot SnapshotChildren() => new(children);

    void AnnounceChildren()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        World.Current.HierarchyVersion++;
        SceneObject.SendToComponents(Callback.ChildrenChanged);
    }

    Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (!name.SequenceEqual(child.Name))
                continue;
            var found = slash < 0 ? child : child.Find(path[(slash + 1)..]);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>A copy of a child list that is safe to walk while callbacks change the original.</summary>
    internal readonly ref struct ChildSnapshot
    {
        readonly Transform[] buffer;

        public ChildSnapshot(List<Transform> children)
        {
            buffer = ArrayPool<Transform>.Shared.Rent(children.Count);
            children.CopyTo(buffer);
            Items = buffer.AsSpan(0, children.Count);
        }

        public ReadOnlySpan<Transform> Items { get; }

        public void Dispose() => ArrayPool<Transform>.Shared.Return(buffer, clearArray: true);
    }

    /// <summary>
    /// A transform's children as they stand. Its enumerator is a structure, so walking it every frame, as what lays out
    /// or measures a widget's parts does, allocates nothing; as an <see cref="IReadOnlyList{T}"/>, for queries, it is boxed.
    /// </summary>
    public readonly struct ChildList : IReadOnlyList<Transform>
    {
        readonly List<Transform> children;

        internal ChildList(List<Transform> children) => this.children = children;

        public int Count => children.Count;

        public Transform this[int index] => children[index];

        public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

        IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
