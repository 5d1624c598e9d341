/*
 * Builds a still life of the drawing module's features under the scene name "gallery". Register
 * runs at engine load and only records Build, which later creates every object when the scene is
 * opened. Build splits the objects between two cameras by layer: the world is drawn first, and the
 * UI layer over it. The helpers below it each make one object, and the two small textures for the
 * sparkles and the line are painted pixel by pixel in code. Text and the font atlas appear only if
 * a font loads.
 */
using System.Numerics;
using Content.Art;
using Content.Building;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Demos;

/// <summary>
/// The drawing gallery ("--scene gallery"): a world camera and a UI camera with different culling masks; in
/// the world a coloured ground mesh, a tree and the duck from the art sheets, sparkles and a scrolling line;
/// on the UI layer a sliced panel with labels in four styles and sizes and the font atlas itself, a sliced
/// button, a tiled row of trees and a clipped progress bar; and a developer window in the dev GUI.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";
    /// <summary>
    /// A layer index, not a mask: objects take it as it is, while the cameras shift it, 1 &lt;&lt;
    /// 5 = 32.
    /// </summary>
    public const int UiLayer = 5;

    public static readonly Color32 SkyColor = new(135, 200, 235, 255);
    public static readonly Color32 GroundColor = new(96, 178, 82, 255);

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build, description: "drawing: meshes, sprites from the art sheets, sliced and tiled UI, a developer window");

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var duckSheet = ArtResources.Sheet(runtime, "duck");
        var campSheet = ArtResources.Sheet(runtime, "camp");
        var uiSheet = ArtResources.Sheet(runtime, "ui");
        // May be null; the labels and atlas are then skipped, and the developer window copes with
        // it too.
        var font = FontResources.Load(runtime);

        // The mask is every bit but the UI layer's, the exact complement of the UI camera's, so no
        // object is drawn by both cameras.
        var world = CameraObject("World Camera", depth: 0, mask: ~(1 << UiLayer), CameraClear.SolidColor);
        world.SceneObject.Tag = Camera.MainCameraTag;
        world.SceneObject.AddComponent<KitCamera>().OrthographicSize = 5f;
        // Its higher depth draws it after the world camera, and clearing only depth keeps the
        // world's picture behind the UI. A solid clear here would cover the world with the sky
        // colour.
        CameraObject("UI Camera", depth: 1, mask: 1 << UiLayer, CameraClear.Depth);

        Ground();
        KitSprite<KitPlainSprite>("Tree", campSheet, "tree", new Vector3(-6f, -3.2f, 0), 0, 0);
        var duck = KitSprite<KitPlainSprite>("Duck", duckSheet, "duck", new Vector3(-2f, -3f, 0), 0, 2);
        duck.Scale = new Vector3(1.2f, 1.2f, 1);
        Sparkles(new Vector3(-1.2f, -0.6f, 0));
        ScrollingLine();

        var panel = KitSprite<KitSlicedSprite>("Panel", uiSheet, "panel", new Vector3(3.5f, 1f, 0), UiLayer, 0);
        panel.Dimensions = new Vector2(600, 420);
        var button = KitSprite<KitSlicedSprite>("Button", uiSheet, "button", new Vector3(3.5f, -2.3f, 0), UiLayer, 0);
        button.Dimensions = new Vector2(400, 110);
        var trees = KitSprite<KitTiledSprite>("Tree Row", campSheet, "tree", new Vector3(-8.5f, 3.2f, 0), UiLayer, 0);
        // Anchored at its lower left corner, the row grows right and up from its position.
        trees.Anchor = Anchor.LowerLeft;
        trees.Scale = new Vector3(0.25f, 0.25f, 1);
        // Given before scaling: at a scale of 0.25, 1280 by 320 covers as much as 320 by 80 would
        // at full size.
        trees.Dimensions = new Vector2(1280, 320);
        var track = KitSprite<KitSlicedSprite>("Progress Track", uiSheet, "button", new Vector3(-1.3f, 3.7f, 0), UiLayer, 0);
        track.Dimensions = new Vector2(300, 96);
        // The track's left edge stays at x = -1.3 whatever its width.
        track.Anchor = Anchor.MiddleLeft;
        track.Color = new Color(0.3f, 0.3f, 0.3f, 0.6f);
        // The bar keeps its default anchor, so it is shifted right from the track's left edge by
        // 0.96 * 1.5 = 1.44, to x = 0.14. The 1.5 is the bar's own x scale set below; change both
        // together or the bar slides off the track. Order 1 puts it over the track's 0.
        var bar = KitSprite<KitClippedSprite>("Progress", uiSheet, "button", new Vector3(-1.3f + 0.96f * 1.5f, 3.7f, 0), UiLayer, 1);
        bar.Scale = new Vector3(1.5f, 1f, 1);
        // The progress shown: the bar is cut at 65% of its width and keeps its full height.
        bar.ClipTopRight = new Vector2(0.65f, 1f);

        if (font is not null)
        {
            Label(font, "Quicksand 40", 40, FontStyle.Normal, new Vector3(0.9f, 2.45f, 0));
            Label(font, "Bold 32", 32, FontStyle.Bold, new Vector3(0.9f, 1.75f, 0));
            Label(font, "Italic 28", 28, FontStyle.Italic, new Vector3(0.9f, 1.15f, 0));
            Label(font, "Bold italic 24", 24, FontStyle.BoldAndItalic, new Vector3(0.9f, 0.6f, 0));
            Atlas(font, new Vector3(5.3f, 1.6f, 0));
        }

        DevGui.Of(runtime).Add(new GalleryDevWindow(runtime, font));
    }

    private static Camera CameraObject(string name, float depth, int mask, CameraClear clear) =>
        Cameras.Add(name, SkyColor, mask, depth, clear);

    /// <summary>
    /// The type argument picks how the sprite fills its area (plain, sliced, tiled or clipped). The
    /// concrete type is returned so that Build can set properties such as Dimensions or
    /// ClipTopRight.
    /// </summary>
    private static T KitSprite<T>(string name, SpriteCollection? sheet, string sprite, Vector3 at, int layer, int order)
        where T : KitSprite, new() =>
        SpriteObjects.Kit<T>(name, sheet, sprite, at, layer, order);

    private static void Ground()
    {
        var obj = new SceneObject("Ground");
        obj.Transform.Position = new Vector3(0, 0, 1);
        var top = new Color32(140, 205, 110, 255);
        // Two stacked quads share vertices 1 and 2. The lower one, from y = -5 to -3.2, is flat
        // GroundColor; the upper one blends from GroundColor to the lighter top colour at y =
        // -2.2.
        obj.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Name = "ground",
            Vertices = [new(-10, -5, 0), new(-10, -3.2f, 0), new(10, -3.2f, 0), new(10, -5, 0), new(-10, -2.2f, 0), new(10, -2.2f, 0)],
            Colors32 = [GroundColor, GroundColor, GroundColor, GroundColor, top, top],
            Uv = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero],
            Triangles = [0, 1, 2, 2, 3, 0, 1, 4, 5, 5, 2, 1],
        };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!);
        // Well below the orders used by the other world objects, so the ground stays behind them.
        renderer.SortingOrder = -10;
    }

    private static void Sparkles(Vector3 at)
    {
        var obj = new SceneObject("Sparkles");
        obj.Transform.Position = at;
        var particles = obj.AddComponent<ParticleSystem>();
        particles.SharedMaterial = new Material(Shader.Sprite) { MainTexture = Disc(32) };
        particles.EmissionRate = 25f;
        particles.StartLifetime = 1.6f;
        particles.StartSpeed = 1.4f;
        particles.StartSize = 0.22f;
        particles.SpreadAngle = 70f;
        particles.Gravity = new Vector3(0, -0.4f, 0);
        particles.StartColor = new Color(1f, 0.95f, 0.55f, 1f);
        var fade = new Gradient();
        // Each key is an alpha followed by a time: opaque at birth, fully clear at the end of the
        // particle's life, so that sparkles fade instead of vanishing at once.
        fade.SetAlphaKeys([new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        particles.ColorOverLifetime = fade;
        particles.SortingOrder = 5;
    }

    private static void ScrollingLine()
    {
        var obj = new SceneObject("Scrolling Line");
        var line = obj.AddComponent<LineRenderer>();
        var points = new Vector3[12];
        for (var i = 0; i < points.Length; i++)
        {
            // A gentle wave: x runs from -8.5 in steps of 0.75 to -0.25 at the twelfth point, and
            // y stays within 0.25 of -4.3.
            points[i] = new Vector3(-8.5f + (i * 0.75f), -4.3f + (0.25f * MathF.Sin(i * 1.1f)), 0);
        }

        line.SetPositions(points);
        line.StartWidth = 0.22f;
        line.EndWidth = 0.22f;
        line.StartColor = new Color(1f, 0.55f, 0.15f, 1f);
        line.EndColor = new Color(1f, 0.3f, 0.45f, 1f);
        // Repeats the dash texture along the line; stretching would spread its single dash over
        // the whole length.
        line.TextureMode = LineTextureMode.Tile;
        var material = new Material(Shader.Find(Shader.ScrollingLineName)!) { MainTexture = Dashes() };
        material.SetFloat(LineRenderer.ScrollingSpeedProperty, 20f);
        line.SharedMaterial = material;
        line.SortingOrder = 3;
    }

    private static void Label(Font font, string value, int size, FontStyle style, Vector3 at)
    {
        var obj = new SceneObject("Label " + value) { Layer = UiLayer };
        obj.Transform.Position = at;
        // Must be there before the label is added, since the label's OnCreate puts its mesh into
        // this filter.
        obj.AddComponent<MeshFilter>();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!) { MainTexture = font.Texture };
        renderer.SortingOrder = 2;
        // Filled in completely before AddComponent, because OnCreate subscribes to the font and
        // builds the mesh from these values. Adding an empty label and setting them afterwards
        // would be too late.
        var label = new GalleryLabel
        {
            Font = font,
            Value = value,
            Size = size,
            Style = style,
            UnitsPerPixel = 0.014f,
            Color = new Color(0.35f, 0.22f, 0.12f, 1f),
        };
        obj.AddComponent(label);
    }

    private static void Atlas(Font font, Vector3 at)
    {
        var obj = new SceneObject("Font Atlas") { Layer = UiLayer };
        obj.Transform.Position = at;
        // A square of 1.8 units whose UVs span the whole texture, so an atlas that is not square
        // looks stretched to fit.
        obj.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Name = "atlas",
            Vertices = [new(-0.9f, -0.9f, 0), new(-0.9f, 0.9f, 0), new(0.9f, 0.9f, 0), new(0.9f, -0.9f, 0)],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!)
        {
            MainTexture = font.Texture,
            Color = new Color(0.2f, 0.35f, 0.6f, 1f),
        };
        renderer.SortingOrder = 2;
    }

    // A soft white disc for particles.
    private static Texture2D Disc(int size)
    {
        var texture = new Texture2D(size, size, "disc");
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre (hence the 0.5) to the middle of the texture,
                // as a fraction of the radius: 0 in the middle, 1 at the rim, more in the corners.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r;
                // Alpha is full up to a third of the radius, then falls evenly to 0 at the rim: d
                // = 0.5 gives 0.75, stored as 191. The clamp keeps the middle and the corners
                // within the byte's range.
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255 * Math.Clamp(1.5f - (1.5f * d), 0f, 1f))));
            }
        }

        texture.Apply();
        return texture;
    }

    // White dashes on clear, repeated along the scrolling line.
    private static Texture2D Dashes()
    {
        var texture = new Texture2D(32, 8, "dashes");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // Columns 0 to 19 are opaque and 20 to 31 have alpha 60, so the gaps stay faintly
                // visible. All rows are alike, which makes the pattern run along the line.
                texture.SetPixel(x, y, x < 20 ? new Color32(255, 255, 255, 255) : new Color32(255, 255, 255, 60));
            }
        }

        texture.Apply();
        return texture;
    }
}
