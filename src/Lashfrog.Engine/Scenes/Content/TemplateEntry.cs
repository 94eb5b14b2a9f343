using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>One template file in the library: how far it is read, its plan, and its built root once asked for.</summary>
internal sealed class TemplateEntry(string path)
{
    public string Path { get; } = path;

    public TemplateState State { get; set; } = TemplateState.ReadingShape;

    /// <summary>Set once the object tree is read (fields may still be binding).</summary>
    public TemplatePlan? Plan { get; set; }

    /// <summary>The error lines when <see cref="State"/> is <see cref="TemplateState.Failed"/>.</summary>
    public ContentErrors? Errors { get; set; }

    public GameObject? Root { get; set; }
}

internal enum TemplateState
{
    /// <summary>Its objects are being read; instancing it now would be a cycle.</summary>
    ReadingShape,

    /// <summary>Its objects are known; its field values are being checked.</summary>
    BindingFields,

    Ready,

    Failed,
}
