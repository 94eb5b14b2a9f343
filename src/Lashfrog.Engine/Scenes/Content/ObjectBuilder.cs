using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// Creates objects from checked plans. Objects and components come first; field values are set at the end,
/// when every object a reference may name exists. Only creates: every check happened when the file was read.
/// </summary>
internal sealed class ObjectBuilder
{
    private readonly Runtime _runtime;
    private readonly bool _asTemplate;
    private readonly List<PendingAssignment> _assignments = new();

    /// <param name="asTemplate">Roots become template objects, outside every scene, that never run.</param>
    public ObjectBuilder(Runtime runtime, bool asTemplate)
    {
        _runtime = runtime;
        _asTemplate = asTemplate;
    }

    public TemplateLibrary Templates => _runtime.Templates;

    public GameObject Build(ObjectPlan plan, GameObject? parent, BuildScope scope)
    {
        var obj = Create(plan.Header, parent);
        Fill(plan, obj, scope);
        return obj;
    }

    /// <summary>Sets every field value; call once, after all roots are built.</summary>
    public void Finish()
    {
        foreach (var a in _assignments)
        {
            if (a.Enabled is { } enabled)
                a.Target.Enabled = enabled;
            if (a.Field is { } f)
                f.Member.SetValue(a.Target, f.Value.Create(this, a.Scope, f.Value.ReadsCurrent ? f.Member.GetValue(a.Target) : null));
        }
        _assignments.Clear();
    }

    private GameObject Create(ObjectHeader header, GameObject? parent)
    {
        var obj = _runtime.CreateObject(header.Name, parent);
        if (parent is null && _asTemplate)
        {
            // Before any component is added, so none of them is ever queued for creation hooks.
            obj.SetTemplate();
            obj.AdoptScene(null);
        }
        obj.Tag = header.Tag;
        obj.Layer = header.Layer;
        obj.Transform.LocalPosition = header.Position;
        obj.Transform.LocalRotation = header.Rotation;
        obj.Transform.LocalScale = header.Scale;
        if (!header.Active)
            obj.SetActive(false);
        return obj;
    }

    private void Fill(ObjectPlan plan, GameObject obj, BuildScope scope)
    {
        if (plan.Template is { } template)
        {
            // The template's own references resolve inside this instance.
            var inner = new BuildScope();
            inner.Roots.Add(obj);
            Fill(template.Root, obj, inner);
        }
        foreach (var c in plan.Components)
        {
            var component = (Component)Activator.CreateInstance(c.Type)!;
            component.Enabled = c.Enabled;
            obj.AddComponent(component);
            foreach (var f in c.Fields)
                _assignments.Add(new PendingAssignment(component, f, null, scope));
        }
        foreach (var child in plan.Children)
            Build(child, obj, scope);
        foreach (var o in plan.Overrides)
        {
            var target = obj;
            foreach (var i in o.TargetPath)
                target = target.GetChild(i);
            var component = target.Components[o.ComponentIndex];
            if (o.Enabled is not null)
                _assignments.Add(new PendingAssignment(component, null, o.Enabled, scope));
            foreach (var f in o.Fields)
                _assignments.Add(new PendingAssignment(component, f, null, scope));
        }
    }
}
