using System.Numerics;
using Corvani.UI.Input;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;

namespace Corvani.UI.Layout;

/// <summary>
/// The registry of UI cameras, highest drawing depth first; finds the camera that shows a layer, raycasts
/// through all of them, and switches the popup and message-box cameras with their stacks.
/// </summary>
public static class CameraManager
{
    private static readonly List<UICamera> _cameras = [];
    private static bool _attached;

    public static event Action<Camera>? CameraAdded;

    public static event Action<Camera>? CameraRemoved;

    /// <summary>Every registered UI camera, highest host-camera depth first.</summary>
    public static IReadOnlyList<UICamera> Cameras
    {
        get
        {
            EnsureAttached();
            return _cameras;
        }
    }

    /// <summary>The probe kind of the camera that answered the last successful UI raycast.</summary>
    public static RaycastType LastRaycastType { get; private set; }

    public static void RegisterCamera(UICamera camera)
    {
        EnsureAttached();
        _cameras.Add(camera);
        SortByDepth();
        var host = camera.HostCamera;
        if (host is not null)
            CameraAdded?.Invoke(host);
        var layer = camera.SceneObject.Layer;
        if (host is not null && layer == LayerManager.Popup && Config.DisableCameraWhenAllPopupsClosed)
            host.Enabled = false;
        if (host is not null && layer == LayerManager.MessageBox && Config.DisableCameraWhenAllMessageBoxClosed)
            host.Enabled = false;
    }

    public static void UnRegisterCamera(UICamera camera)
    {
        if (!_cameras.Remove(camera))
            return;
        var host = camera.RegisteredHost;
        if (host is not null)
            CameraRemoved?.Invoke(host);
    }

    /// <summary>
    /// The topmost camera showing <paramref name="layer"/>: whose own object lies on it (<paramref name="useObjectLayer"/>)
    /// or whose host camera's culling mask has its bit.
    /// </summary>
    public static UICamera? GetUiCamera(int layer, bool useObjectLayer)
    {
        EnsureAttached();
        var bit = 1 << (layer & 31);
        foreach (var camera in _cameras)
        {
            if (useObjectLayer ? camera.SceneObject.Layer == layer : ((camera.HostCamera?.CullingMask ?? 0) & bit) != 0)
                return camera;
        }
        return null;
    }

    public static Camera? GetCamera(int layer, bool useObjectLayer) => GetUiCamera(layer, useObjectLayer)?.HostCamera;

    public static Camera? GetCamera(SceneObject obj, bool useObjectLayer) => GetCamera(obj.Layer, useObjectLayer);

    public static KitCamera? GetKitCamera(int layer, bool useObjectLayer) => GetUiCamera(layer, useObjectLayer)?.Camera;

    public static KitCamera? GetKitCamera(SceneObject obj, bool useObjectLayer) => GetKitCamera(obj.Layer, useObjectLayer);

    /// <summary>The world point under a screen point on the camera whose culling mask shows the layer.</summary>
    public static Vector3 GetWorldPosition(int layer, Vector2 screenPoint) =>
        GetCamera(layer, false)!.ScreenToWorldPoint(new Vector3(screenPoint, 0f));

    /// <summary>Twice the world point at the screen's upper-right corner: the screen in world units for a camera at the origin.</summary>
    public static Vector2 GetScreenSizeInWorldPoints(int layer)
    {
        var screen = Runtime.Current.Screen;
        var corner = GetCamera(layer, false)!.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height, 0f));
        return new Vector2(corner.X * 2f, corner.Y * 2f);
    }

    /// <summary>The first valid result among the cameras, highest first; <see cref="RaycastResult.Empty"/> when none answers.</summary>
    public static RaycastResult Raycast(Vector2 screenPoint)
    {
        EnsureAttached();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (camera.HostCamera is null)
                continue;
            var result = camera.Raycast(screenPoint);
            if (result.IsValid)
            {
                LastRaycastType = camera.RaycastType;
                return result;
            }
        }
        return RaycastResult.Empty;
    }

    /// <summary>The <typeparamref name="T"/> of the first 2D collider at the screen point, on the first camera that has one.</summary>
    public static T? Raycast2D<T>(Vector2 screenPoint) where T : class
    {
        EnsureAttached();
        foreach (var camera in _cameras)
        {
            if (camera.HostCamera is null)
                continue;
            var collider = camera.FirstCollider2D(screenPoint);
            if (collider is not null)
            {
                LastRaycastType = RaycastType.Physics2D;
                return collider.GetComponent<T>();
            }
        }
        return null;
    }

    public static void BasePopupOnStackActivated() => SwitchCamera(LayerManager.Popup, Config.DisableCameraWhenAllPopupsClosed, true);

    public static void BasePopupOnStackDeactivated() => SwitchCamera(LayerManager.Popup, Config.DisableCameraWhenAllPopupsClosed, false);

    public static void BaseMessageBoxOnStackActivated() =>
        SwitchCamera(LayerManager.MessageBox, Config.DisableCameraWhenAllMessageBoxClosed, true);

    public static void BaseMessageBoxOnStackDeactivated() =>
        SwitchCamera(LayerManager.MessageBox, Config.DisableCameraWhenAllMessageBoxClosed, false);

    internal static void ResetStatics()
    {
        _cameras.Clear();
        CameraAdded = null;
        CameraRemoved = null;
        LastRaycastType = default;
        _attached = false;
    }

    private static void SwitchCamera(int layer, bool switching, bool on)
    {
        if (!switching)
            return;
        var camera = GetCamera(layer, true);
        if (camera is null)
        {
            Log.Error($"[UICamera] No UI camera on layer {layer}; camera switch skipped.");
            return;
        }
        camera.Enabled = on;
    }

    /// <summary>Attaches the camera switching to the popup stack and the message-box queue, once.</summary>
    private static void EnsureAttached()
    {
        if (_attached)
            return;
        _attached = true;
        BasePopup.StackActivated += BasePopupOnStackActivated;
        BasePopup.StackDeactivated += BasePopupOnStackDeactivated;
        BaseMessageBox.StackActivated += BaseMessageBoxOnStackActivated;
        BaseMessageBox.StackDeactivated += BaseMessageBoxOnStackDeactivated;
    }

    private static void SortByDepth()
    {
        // Insertion sort by depth, highest first; equal depths keep registration order.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var item = _cameras[i];
            var depth = Depth(item);
            var j = i - 1;
            while (j >= 0 && Depth(_cameras[j]) < depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = item;
        }
    }

    private static float Depth(UICamera camera) => camera.HostCamera?.Depth ?? float.MinValue;
}
