namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// One object as a content file describes it. An object that instances a template builds the template's
/// parts first, then its own components and children, then applies its overrides.
/// </summary>
internal sealed class ObjectPlan
{
    private List<ObjectPlan>? _allChildren;
    private List<Type>? _allComponentTypes;

    /// <summary>The values the object is created with: the instance's own where given, else the template's.</summary>
    public ObjectHeader Header { get; set; } = ObjectHeader.Default("");

    public TemplatePlan? Template { get; set; }

    public List<ComponentPlan> Components { get; } = new();

    public List<ObjectPlan> Children { get; } = new();

    public List<OverridePlan> Overrides { get; } = new();

    /// <summary>Every child the built object will have, in build order: the template's, then its own.</summary>
    public IReadOnlyList<ObjectPlan> AllChildren => _allChildren ?? throw new InvalidOperationException("Object plan is not sealed.");

    /// <summary>Every component type the built object will have, in build order.</summary>
    public IReadOnlyList<Type> AllComponentTypes => _allComponentTypes ?? throw new InvalidOperationException("Object plan is not sealed.");

    /// <summary>Fixes the built shape once the object's own parts are read.</summary>
    public void Seal()
    {
        _allChildren = new List<ObjectPlan>();
        _allComponentTypes = new List<Type>();
        if (Template is not null)
        {
            _allChildren.AddRange(Template.Root.AllChildren);
            _allComponentTypes.AddRange(Template.Root.AllComponentTypes);
        }
        _allChildren.AddRange(Children);
        foreach (var c in Components)
            _allComponentTypes.Add(c.Type);
    }

    /// <summary>The index of the first component assignable to <paramref name="type"/>, or -1.</summary>
    public int IndexOfComponent(Type type)
    {
        for (var i = 0; i < AllComponentTypes.Count; i++)
            if (type.IsAssignableFrom(AllComponentTypes[i]))
                return i;
        return -1;
    }
}
