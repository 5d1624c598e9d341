using System.Numerics;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Corvani.UI.Lists;

namespace Corvani.UI.Controls;

/// <summary>A pooled full-screen collider without controls, placed just in front of a layer's camera to swallow touches.</summary>
public sealed class Blocker : Element, IRecyclable
{
    /// <summary>Puts the blocker on <paramref name="layer"/>, sized to that layer's camera and, when it has one, just in front of it.</summary>
    public void Show(int layer)
    {
        SceneObject.SetLayer(layer);
        // Sized for the camera of the layer it now covers, not the one it was made or last shown on.
        GetComponent<ScreenColliderScaler>()?.UpdateSize();
        var camera = CameraManager.GetCamera(layer, true);
        if (camera is not null)
            Transform.Position = camera.Transform.Position + new Vector3(0, 0, camera.NearClipPlane + 1f);
    }

    /// <summary>Gives the blocker back to the pool.</summary>
    public void Hide() => Recycler.Release(this);
}
