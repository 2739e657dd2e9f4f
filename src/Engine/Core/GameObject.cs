namespace Engine;

/// <summary>
/// A node of the scene: a name, an own active flag, an integer layer, a transform and components.
/// An object is active in the hierarchy when it and all its ancestors are active.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an active object under <paramref name="parent"/> (a root when null) in the engine of this thread.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : base(Runtime.Current)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        _components.Add(Transform);
        Transform.SetParentAtCreation(parent);
        if (parent is null)
        {
            Runtime.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            parent.AttachChildAtCreation(Transform);
            _activeInHierarchy = parent.GameObject.ActiveInHierarchy;
            Layer = parent.GameObject.Layer;
        }

        Runtime.MarkHierarchyChanged();
        if (_activeInHierarchy)
        {
            Transform.DeliverAwake();
        }
    }

    /// <summary>The object's name, used to find it.</summary>
    public string Name { get; set; }

    /// <summary>An integer layer (inherited from the parent at creation).</summary>
    public int Layer { get; set; }

    /// <summary>The transform (a derived transform, such as a rect transform, once one is added).</summary>
    public Transform Transform { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every ancestor active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Whether the object survives <see cref="Runtime.ChangeScene"/>.</summary>
    public bool PersistsAcrossScenes { get; private set; }

    /// <summary>The components in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Keeps this root object (and its children) alive across scene changes.</summary>
    public void PersistAcrossScenes()
    {
        if (Transform.Parent is not null)
        {
            Transform.SetParent(null, worldPositionStays: true);
        }

        PersistsAcrossScenes = true;
    }

    /// <summary>Sets the own active flag; enables or disables the components of the subtree.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        var was = _activeInHierarchy;
        _activeSelf = value;
        UpdateActiveInHierarchy(was);
        Runtime.MarkActivationChanged();
    }

    /// <summary>Adds a component; a derived transform replaces the object's transform.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = Runtime.CreateComponentFor<T>(this);
        Attach(component);
        return component;
    }

    /// <summary>Adds a component of a runtime type (which needs a public parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type} is not a component.", nameof(type));
        }

        var component = Runtime.CreateComponentFor(this, type);
        Attach(component);
        return component;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of <typeparamref name="T"/>, or a new one when there is none.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Whether a component of <typeparamref name="T"/> exists, and the first one.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component assignable to <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first matching component on this object or below, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every matching component on this object and below, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= new List<T>();
        if (!includeInactive && !_activeInHierarchy)
        {
            return results;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(includeInactive, results);
        }

        return results;
    }

    /// <summary>The first matching component on this object or up the tree.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The descendant found by a path of names ("a/b"), or null.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>The first descendant (depth first) named <paramref name="name"/>, active or not, or null.</summary>
    public GameObject? FindDeep(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <inheritdoc />
    public override string ToString() => $"GameObject '{Name}'";

    /// <summary>The enabled time scope on this object, if any.</summary>
    internal TimeScope? EnabledTimeScope { get; set; }

    internal void OnParentActivationChanged(bool wasActiveInHierarchy) => UpdateActiveInHierarchy(wasActiveInHierarchy);

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroying = true;

        // Disabling first, top-down, so OnDisable of every component runs before any OnDestroy.
        if (_activeInHierarchy)
        {
            _activeSelf = false;
            UpdateActiveInHierarchy(true);
        }

        DestroyTree();
        Transform.DetachFromParentOnDestroy();
    }

    private void DestroyTree()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            child.IsDestroying = true;
            child.DestroyTree();
        }

        for (var i = _components.Count - 1; i >= 0; i--)
        {
            if (i < _components.Count && _components[i] is not Engine.Transform)
            {
                _components[i].DestroyNow();
            }
        }

        Transform.DestroyNow();
        MarkDestroyed();
    }

    private void Attach(Component component)
    {
        if (component is Engine.Transform replacement)
        {
            // A derived transform (a rect transform) takes the place of the plain one.
            var old = Transform;
            if (old.GetType() != typeof(Transform))
            {
                throw new InvalidOperationException($"{Name} already has a {old.GetType().Name}.");
            }

            replacement.CopyFrom(old);
            _components[0] = replacement;
            Transform = replacement;
            if (_activeInHierarchy)
            {
                replacement.DeliverAwake();
            }

            return;
        }

        _components.Add(component);
        if (_activeInHierarchy)
        {
            component.DeliverAwake();
            if (!component.IsDestroyed && _activeInHierarchy)
            {
                component.DeliverEnable();
            }
        }
    }

    private void UpdateActiveInHierarchy(bool was)
    {
        var parent = Transform.Parent;
        var now = _activeSelf && !IsDestroyed && (parent is null || parent.GameObject._activeInHierarchy);
        if (now == was && now == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = now;
        if (now)
        {
            // Awake and OnEnable per object, parent before children.
            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].DeliverAwake();
            }

            for (var i = 0; i < _components.Count && _activeInHierarchy; i++)
            {
                _components[i].DeliverEnable();
            }
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].DeliverDisable();
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            child.UpdateActiveInHierarchy(child._activeInHierarchy);
        }
    }
}
