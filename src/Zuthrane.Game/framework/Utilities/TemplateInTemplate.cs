using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Utilities;

/// <summary>Places one copy of a template under its own object when created, keeping the copy's local placement.</summary>
public class TemplateInTemplate : Component
{
    public SceneObject? Template { get; set; }

    protected override void OnCreated()
    {
        if (Template is not null)
        {
            SceneObject.Instantiate(Template, Owner, keepWorldPlacement: false);
        }
    }
}
