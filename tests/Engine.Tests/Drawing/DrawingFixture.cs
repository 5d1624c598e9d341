/*
 * Builds a headless host with a fixed screen size and puts cameras and sprites into its runtime,
 * so drawing tests need little setup. A test adds objects through the helpers, steps Host, then
 * reads the resulting render list from Drawing. The host lives as long as the fixture, so whoever
 * creates the fixture has to dispose it.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Testing;

namespace Engine.Tests.Drawing;

/// <summary>A headless engine with a 1280×720 screen and helpers to make cameras and sprites.</summary>
public sealed class DrawingFixture : IDisposable
{
    public DrawingFixture()
    {
        // Property initialisers run before the constructor body, so Host already exists here.
        Host.Runtime.Screen.Set(1280, 720);
    }

    public HeadlessHost Host { get; } = TestEngine.Create();

    public DrawingSystem Drawing => DrawingSystem.Of(Host.Runtime);

    /// <summary>A 100×100 texture filled with one colour.</summary>
    public static Texture2D Texture(Color32 color, int size = 100)
    {
        var texture = new Texture2D(size, size);
        texture.Fill(color);
        texture.Apply();
        return texture;
    }

    /// <summary>A one-unit sprite (100 texels at 100 per unit) with the pivot in the middle.</summary>
    public static Engine.Drawing.Sprite UnitSprite(Texture2D? texture = null, Vector4 border = default, string name = "unit") =>
        Engine.Drawing.Sprite.Create(texture ?? Texture(new Color32(255, 255, 255, 255)), new Rect(0, 0, 100, 100),
            new Vector2(0.5f, 0.5f), 100f, border, name);

    /// <summary>
    /// The default position is ten units back on z, away from sprites placed at z = 0. A mask of -1
    /// has all bits set, so it leaves out no layer. With no viewport given, the camera keeps the
    /// Rect it was created with.
    /// </summary>
    public Camera Camera(string name, float depth = 0, int mask = -1, float size = 5f, Vector3? at = null, Rect? viewport = null)
    {
        var obj = new SceneObject(Host.Runtime, name);
        obj.Transform.Position = at ?? new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        camera.OrthographicSize = size;
        if (viewport is { } r)
        {
            camera.Rect = r;
        }

        return camera;
    }

    /// <summary>
    /// The sprite gets a newly made white texture on each call, so two renderers from here share
    /// none.
    /// </summary>
    public SpriteRenderer Sprite(string name, Vector3 at, int layer = 0, string sortingLayer = "Default", int order = 0)
    {
        var obj = new SceneObject(Host.Runtime, name) { Layer = layer };
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = UnitSprite();
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public void Dispose() => Host.Dispose();
}
