using System.Globalization;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// Moves the elements of a parallax band so that each stands at its authored place when the camera reaches it:
/// an element at x moved by −x × <see cref="SpeedFactor"/> is carried back to x by the band's parallax.
/// </summary>
public class ParallaxAligner : Component
{
    public float SpeedFactor;
    public Transform[] Elements = [];

    protected override void OnCreate() => Align();

    public void Align()
    {
        Log.Info($"Align {Elements.Length} elements of {Name}");
        foreach (var element in Elements)
            element.Position = element.Position with { X = element.Position.X - (element.Position.X * SpeedFactor) };
    }

    /// <summary>Authoring: undoes <see cref="Align"/>.</summary>
    public void Revert()
    {
        Log.Info($"Revert {Elements.Length} elements of {Name}");
        foreach (var element in Elements)
        {
            var x = element.Position.X / (1f - SpeedFactor);
            element.Position = element.Position with { X = x };
            Log.Info(x.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Authoring: every transform below the object becomes an element.</summary>
    public void CollectChildren()
    {
        var list = new List<Transform>();
        Collect(Transform, list);
        Elements = [.. list];
    }

    private static void Collect(Transform parent, List<Transform> list)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            list.Add(child);
            Collect(child, list);
        }
    }
}
