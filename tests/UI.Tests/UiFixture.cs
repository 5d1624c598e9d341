using System.Numerics;
using Corvani.UI;
using Engine.Motion.Physics;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Mathematics;
using Engine.Testing;

namespace UI.Tests;

/// <summary>
/// A started headless engine with the UI framework's start-up hooks and the media module, on an 800 × 600 screen.
/// Cameras made here are orthographic with size 3 and sit at z = −10, so 100 pixels are one world unit and the
/// screen centre (400, 300) is the world origin.
/// </summary>
public sealed class UiFixture : IDisposable
{
    public const int PageLayer = 8;
    public const int PopupLayer = 9;
    public const int MessageBoxLayer = 10;

    public UiFixture(bool switchCameras = false, Action<Runtime>? beforeStart = null)
    {
        Host = TestEngine.Create(hookAssemblies: [typeof(UIFramework).Assembly], start: false);
        Runtime.Screen.Set(800, 600);
        Input = InputSystem.Of(Runtime);
        Input.MousePresent = false;
        Runtime.Resources.Register(LayerManager.ResourcePath, new LayerManager(PageLayer, PopupLayer, MessageBoxLayer));
        Runtime.Resources.Register(Config.ResourcesPath + "/" + Config.FileName, new Config(switchCameras, switchCameras));
        Runtime.Resources.Register(Recycler.ResourcePath, () => new Recycler());
        beforeStart?.Invoke(Runtime);
        Runtime.Start();
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public InputSystem Input { get; }

    public InputQueue Queue => Input.Queue;

    public static Vector2 Pixel(float worldX, float worldY) => new(400 + (worldX * 100), 300 + (worldY * 100));

    /// <summary>A UI camera on <paramref name="layer"/> drawing the layers of <paramref name="cullingMask"/> (its own layer when 0).</summary>
    public UICamera AddCamera(string name, int layer, float depth, int cullingMask = 0, bool orthographic = true)
    {
        using (Runtime.BeginConstruction())
        {
            var obj = new SceneObject(name) { Layer = layer };
            obj.Transform.Position = new Vector3(0, 0, -10);
            var camera = obj.AddComponent<Camera>();
            camera.Orthographic = orthographic;
            camera.Depth = depth;
            camera.CullingMask = cullingMask == 0 ? 1 << layer : cullingMask;
            var kit = obj.AddComponent<KitCamera>();
            kit.OrthographicSize = 3;
            kit.NativeResolution = new Vector2(800, 600);
            return obj.AddComponent<UICamera>();
        }
    }

    /// <summary>An object with a box collider of <paramref name="size"/> world units at a world point.</summary>
    public SceneObject AddBox(string name, int layer, Vector2 position, Vector2 size, Transform? parent = null, float z = 0)
    {
        using (Runtime.BeginConstruction())
        {
            var obj = new SceneObject(name) { Layer = layer };
            obj.Transform.SetParent(parent);
            obj.Transform.Position = new Vector3(position, z);
            obj.AddComponent<BoxCollider2D>().Size = size;
            return obj;
        }
    }

    public T AddControl<T>(string name, int layer, Vector2 position, Vector2? size = null, Transform? parent = null)
        where T : Component, new()
    {
        var obj = AddBox(name, layer, position, size ?? Vector2.One, parent);
        return obj.AddComponent<T>();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void SetScreen(int width, int height, Rect? safeArea = null) => Runtime.Screen.Set(width, height, safeArea);

    public void Dispose() => Host.Dispose();
}
