namespace Corvane.Engine;

/// <summary>A named node of the scene: a transform and the components on it.</summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> components = [];
    List<Routine>? routines;
    bool isLeaving;

    /// <summary>Makes an active object in the current world.</summary>
    /// <param name="transformType">A subclass of <see cref="Engine.Transform"/>, for widgets.</param>
    public SceneObject(string name = "Object", Transform? parent = null, Type? transformType = null)
        : this(name, transformType, isTemplate: true) => Enter(parent, keepWorldPose: false);

    SceneObject(string name, Type? transformType, bool isTemplate)
    {
        Name = name;
        IsTemplateRoot = isTemplate;
        Transform = transformType is null ? new Transform() : (Transform)Activator.CreateInstance(transformType)!;
        Transform.SceneObject = this;
        components.Add(Transform);
    }

    public Transform Transform { get; }

    /// <summary>From 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            var wasHidden = field == Layers.Hidden;
            field = value;
            Transform.Disturbed?.Invoke();
            if (wasHidden != (value == Layers.Hidden))
                TellHiding();
        }
    }

    public string Tag { get; set; } = "";

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself, with every ancestor active, and not part of a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Spared by <see cref="World.ClearScene"/>; meaningful on a root.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>Whether this is part of a tree that stands outside the scene, never wakes, and is only cloned.</summary>
    public bool IsTemplate => Transform.Root.SceneObject.IsTemplateRoot;

    public IReadOnlyList<Component> Components => components;

    internal bool IsTemplateRoot { get; set; }

    /// <summary>Makes a node of a prefab. It needs no world.</summary>
    public static SceneObject CreateTemplate(string name, Type? transformType = null) =>
        new(name, transformType, isTemplate: true);

    /// <summary>Deep-copies a tree into the scene, with the original's local pose; active copies wake before this returns.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorldPose = false)
    {
        var copy = Cloner.Clone(original);
        copy.Enter(parent, keepWorldPose);
        return copy;
    }

    public static SceneObject Instantiate(
        SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
    {
        var copy = Cloner.Clone(original);
        var isTopLevel = parent == null;
        copy.Transform.LocalPosition = isTopLevel ? position : parent!.InverseTransformPoint(position);
        copy.Transform.LocalRotation = isTopLevel ? rotation : Quaternion.Conjugate(parent!.Rotation) * rotation;
        copy.Enter(parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Deep-copies a tree as a template, in which nothing wakes.</summary>
    public SceneObject CloneAsTemplate() => Cloner.Clone(this);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new() => Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => World.Current.DestroyAtFrameEnd(this);

    /// <summary>Destroys this object after some seconds of scaled time.</summary>
    public void Destroy(float delay) => World.Current.Routines.Start(DestroyAfter(delay), null);

    public void DestroyNow()
    {
        if (isLeaving)
            return;
        var isInScene = !IsTemplate;
        LeaveTree();
        Transform.Detach();
        if (isInScene)
            World.Current.HierarchyVersion++;
        MarkDestroyed();
    }

    internal static Component InstantiateTwin(Component original, Transform? parent, bool keepWorldPose)
    {
        var copy = Cloner.Clone(original.SceneObject);
        var twin = copy.components[original.SceneObject.components.IndexOf(original)];
        copy.Enter(parent, keepWorldPose);
        return twin;
    }

    internal void Remove(Component component)
    {
        if (component == null || component == Transform)
            return;
        component.Leave();
        components.Remove(component);
        component.IsDestroyed = true;
    }

    internal void Own(Routine routine)
    {
        routines ??= [];
        routines.RemoveAll(static each => each.IsDone);
        routines.Add(routine);
    }

    internal void StopRoutines(Component? owner)
    {
        for (var i = 0; i < routines?.Count; i++)
            if (ReferenceEquals(owner, null) || routines[i].Owner == owner)
                routines[i].Stop();
    }

    /// <summary>Flags the whole tree first, so that every callback sees its neighbours' final state.</summary>
    internal void RefreshActive()
    {
        if (UpdateActiveFlags())
        {
            World.Current.HierarchyVersion++;
            SyncTree();
        }
    }

    internal void SendToComponents(Callback callback)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i].HasWoken)
                components[i].Send(callback);
    }

    /// <summary>Tells the components that care that the object has gone to the hidden layer, or come back from it.</summary>
    void TellHiding()
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IHidingAware aware && components[i].HasWoken)
                aware.OnHidingChanged();
    }

    internal void SendToTree(Callback callback)
    {
        SendToComponents(callback);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SendToTree(callback);
    }

    System.Collections.IEnumerator DestroyAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy();
    }

    void Enter(Transform? parent, bool keepWorldPose)
    {
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorldPose);
            return;
        }
        IsTemplateRoot = false;
        World.Current.RootList.Add(this);
        RefreshActive();
    }

    T Attach<T>(T component)
        where T : Component
    {
        if (component is Transform)
            throw new InvalidOperationException(
                $"{Name} already has a transform; choose its kind when making the object."
            );
        component.SceneObject = this;
        components.Add(component);
        component.SyncLifecycle();
        return component;
    }

    bool UpdateActiveFlags()
    {
        var parent = Transform.Parent;
        var active =
            ActiveSelf && !IsDestroyed && (parent != null ? parent.SceneObject.ActiveInHierarchy : !IsTemplateRoot);
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.UpdateActiveFlags();
        return true;
    }

    void SyncTree()
    {
        if (!ActiveInHierarchy)
            StopRoutines(null);
        for (var i = 0; i < components.Count; i++)
            components[i].SyncLifecycle();

        // Callbacks may move or destroy children.
        using var children = Transform.SnapshotChildren();
        foreach (var child in children.Items)
            if (child.SceneObject.ActiveSelf)
                child.SceneObject.SyncTree();
    }

    void LeaveTree()
    {
        isLeaving = true;
        for (var i = 0; i < components.Count; i++)
            components[i].Leave();
        using var children = Transform.SnapshotChildren();
        foreach (var child in children.Items)
            if (child.Parent == Transform)
                child.SceneObject.LeaveTree();
    }

    void MarkDestroyed()
    {
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyed();
        isLeaving = IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var component in components)
        {
            // A destroy callback may have added to the tree.
            component.Leave();
            component.IsDestroyed = true;
        }
    }
}

// An extension, since scripts would pick a generic overload for plain objects too, and fail.
public static class ComponentInstantiation
{
    extension(SceneObject)
    {
        /// <summary>Clones a component's whole object and returns the component's twin.</summary>
        public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false)
            where T : Component => (T)SceneObject.InstantiateTwin(original, parent, keepWorldPose);
    }
}
