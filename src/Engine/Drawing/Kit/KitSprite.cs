using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing.Kit;

/// <summary>
/// The base of the kit's sprites: a sprite picked by name from a <see cref="SpriteCollection"/>, a colour and
/// the sprite's own scale (apart from the transform's). The kinds differ in how they lay the sprite out:
/// <see cref="KitPlainSprite"/>, <see cref="KitSlicedSprite"/>, <see cref="KitTiledSprite"/>,
/// <see cref="KitClippedSprite"/>. <see cref="Woke"/> is raised once for a kit sprite: when it is created with
/// its collection present, else when it gets its collection later (extensions that size sprites to the screen
/// listen there); <see cref="Destroyed"/> when it goes.
/// </summary>
public abstract class KitSprite : Renderer
{
    private string _spriteName = "";
    private SpriteCollection? _collection;
    private bool _created;
    private bool _announced;

    /// <summary>Raised once per kit sprite, when it has been created and has a collection.</summary>
    public static event Action<KitSprite>? Woke;

    /// <summary>Raised when a kit sprite is destroyed.</summary>
    public static event Action<KitSprite>? Destroyed;

    public SpriteCollection? Collection
    {
        get => _collection;
        set
        {
            _collection = value;
            AnnounceWhenReady();
        }
    }

    /// <summary>The name of the drawn sprite in <see cref="Collection"/>; an unknown name draws nothing.</summary>
    public string SpriteName
    {
        get => _spriteName;
        set => _spriteName = value ?? "";
    }

    /// <summary>The sprite <see cref="SpriteName"/> names, or null.</summary>
    public Sprite? CurrentSprite => Collection?.Get(_spriteName);

    public Color Color { get; set; } = Color.White;

    /// <summary>The sprite's own scale, applied inside the transform (a negative axis flips).</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The local box of the sprite definition itself, before <see cref="Scale"/> and layout.</summary>
    public Bounds SpriteDefinitionBounds => CurrentSprite?.Bounds ?? default;

    public override Bounds Bounds => CurrentSprite is null ? new Bounds(Transform.Position, Vector3.Zero) : ToWorld(LocalBounds());

    protected internal override bool HasGeometry => CurrentSprite is not null;

    protected override Texture2D? DrawTexture => CurrentSprite?.Texture;

    /// <summary>Switches to another sprite of the collection; false (and nothing changes) for an unknown name.</summary>
    public bool SetSprite(string name)
    {
        if (Collection?.Contains(name) != true)
        {
            return false;
        }

        _spriteName = name;
        return true;
    }

    /// <summary>Switches to a sprite of another collection; false for an unknown name.</summary>
    public bool SetSprite(SpriteCollection collection, string name)
    {
        ArgumentNullException.ThrowIfNull(collection);
        if (!collection.Contains(name))
        {
            return false;
        }

        _spriteName = name;
        Collection = collection;
        return true;
    }

    /// <summary>The local box the sprite covers with its current layout.</summary>
    protected abstract Bounds LocalBounds();

    /// <summary>Writes the sprite's quads for its kind.</summary>
    protected abstract void WriteSprite(GeometryBuffer buffer, Sprite sprite, in Matrix4x4 toWorld, Color32 color);

    protected internal sealed override (int FirstIndex, int IndexCount) WriteGeometry(GeometryBuffer buffer, float time)
    {
        var sprite = CurrentSprite;
        if (sprite is null)
        {
            return (0, 0);
        }

        var first = buffer.IndexCount;
        var toWorld = Matrix4x4.CreateScale(Scale) * Transform.LocalToWorld;
        WriteSprite(buffer, sprite, toWorld, Tint(Color));
        return (first, buffer.IndexCount - first);
    }

    protected override void OnCreate()
    {
        _created = true;
        AnnounceWhenReady();
    }

    protected override void OnDestroy()
    {
        _created = false;
        Destroyed?.Invoke(this);
    }

    private void AnnounceWhenReady()
    {
        if (!_created || _announced || _collection is null)
        {
            return;
        }

        _announced = true;
        Woke?.Invoke(this);
    }

    /// <summary>A local box scaled by <see cref="Scale"/>.</summary>
    protected Bounds Scaled(Vector2 min, Vector2 max)
    {
        var a = new Vector3(min, 0) * Scale;
        var b = new Vector3(max, 0) * Scale;
        return Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
    }
}
