using Engine.Core.Objects;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>On the object of the console's unlock and command field: shows or hides that object.</summary>
public sealed class Input : Component
{
    public void SetActive(bool _active) => SceneObject.SetActive(_active);
}
