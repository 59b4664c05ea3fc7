namespace Brewdrop.Engine.Core;

/// <summary>An object of the scene: a name, a tag, a layer, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The scene that owns this object.</summary>
    public Scene Scene { get; }

    /// <summary>The object's name, used by <see cref="Transform.Find"/>.</summary>
    public string Name { get; set; }

    /// <summary>A free tag such as "SideBorder"; empty when untagged.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Layer index 0..31, used by layer-mask queries.</summary>
    public int Layer { get; set; }

    /// <summary>The object's place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether the object itself is switched on (its parents may still be off).</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf || t.GameObject.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True once <see cref="Scene.Destroy(GameObject)"/> was asked for; the removal happens at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>True once the object was removed at the end of a frame; every later check answers "destroyed".</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the object is neither destroyed nor about to be.</summary>
    public bool IsAlive => !IsDestroyed && !IsDestroyRequested;

    /// <summary>Switches the object on or off; components receive OnEnable / OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        Scene.RefreshHierarchy(this);
    }

    /// <summary>Adds a new component; Awake and OnEnable run at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance created by the caller.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObject != null)
        {
            throw new InvalidOperationException("The component already belongs to an object.");
        }

        component.GameObject = this;
        if (IsDestroyed)
        {
            // Too late to take part: the component answers destroyed, like its object.
            component.IsDestroyRequested = true;
            component.IsDestroyed = true;
            return component;
        }

        if (IsDestroyRequested)
        {
            component.IsDestroyRequested = true;
        }

        components.Add(component);
        Scene.Register(component);
        return component;
    }

    /// <summary>The first live component assignable to T, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyRequested)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Adds every live component assignable to T to a list the caller owns.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyRequested)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first live component assignable to T on this object or its descendants, or null.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first live component assignable to T on this object or its parents, or null.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
