using Engine.Core.Objects;
using Label = Corvani.UI.Text;

namespace Content.Ads;

/// <summary>The kit's label seam over the studio text component on the same object.</summary>
public sealed class TextKitLabel : Component, NuvoKIDS.IKitLabel
{
    public string text
    {
        get => GetComponent<Label>()?.Value ?? "";
        set
        {
            if (GetComponent<Label>() is { } label)
                label.Value = value;
        }
    }
}
