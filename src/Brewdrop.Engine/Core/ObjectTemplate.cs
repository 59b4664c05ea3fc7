namespace Brewdrop.Engine.Core;

/// <summary>
/// A recipe for an object tree: copies are built under a parent by running the recipe, so every copy
/// starts from the same authored state.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<GameObject> build;

    /// <summary>Creates a template with a name and a recipe that adds components and children to a fresh object.</summary>
    public ObjectTemplate(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>Name given to every copy.</summary>
    public string Name { get; }

    internal void Build(GameObject target) => build(target);
}
