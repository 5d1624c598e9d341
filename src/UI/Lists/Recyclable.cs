using Engine.Core.Resources;

namespace Corvani.UI.Lists;

/// <summary>A pool row: how many copies of a template to pre-fill.</summary>
public sealed class Recyclable
{
    public int Count = 1;
    public Template? Template;

    public Recyclable()
    {
    }

    public Recyclable(Template template) => Template = template;
}
