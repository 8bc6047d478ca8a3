namespace Groundwork.Platform.Objects;

/// <summary>
/// A node of the open scene: a name, a tag, an active flag, a transform, children and components.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(World world, string name, SceneObject? parent)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Parent = parent;
            parent.children.Add(this);
        }
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public int ChildCount => children.Count;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>True once the object has been removed from the world; it never comes back.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Objects marked this way survive every scene change.</summary>
    public bool KeepsAcrossScenes { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsRemoved && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>The slash-joined names from the root down to this object.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>Shows or hides the object; an object removed with its scene is missing and stops the step.</summary>
    public void SetActive(bool value)
    {
        if (IsRemoved)
        {
            throw new MissingObjectException(this);
        }

        if (activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            World.OnHierarchyActiveChanged(this, isActive);
        }
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    /// <summary>The first object named <paramref name="name"/> below this one, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (child.Find(name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }


    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;
}
