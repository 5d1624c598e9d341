using Raylib_cs;
using EngineTexture = Engine.Drawing.Texture2D;
using EngineFilter = Engine.Drawing.TextureFilter;

namespace Engine.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures, uploaded on first use and again whenever a texture's version changes;
/// <see cref="Sweep"/> releases the copies of textures no longer drawn (destroyed or unused), which are
/// uploaded again should they come back.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _dead = [];

    /// <summary>The GL texture id for an engine texture, uploading it when new or changed.</summary>
    public unsafe uint Get(EngineTexture texture, bool repeat)
    {
        if (_entries.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version
            && entry.Width == texture.Width && entry.Height == texture.Height)
        {
            ApplyWrap(ref entry, texture.Id, repeat);
            return entry.GlId;
        }

        fixed (byte* pixels = texture.RawData)
        {
            if (entry.GlId != 0 && entry.Width == texture.Width && entry.Height == texture.Height)
            {
                Rlgl.UpdateTexture(entry.GlId, 0, 0, texture.Width, texture.Height,
                    PixelFormat.UncompressedR8G8B8A8, pixels);
            }
            else
            {
                if (entry.GlId != 0)
                {
                    Rlgl.UnloadTexture(entry.GlId);
                }

                entry.GlId = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Repeat = !repeat;
            }
        }

        entry.Version = texture.Version;
        entry.Width = texture.Width;
        entry.Height = texture.Height;
        var gpu = AsRaylib(entry);
        Raylib.SetTextureFilter(gpu, texture.Filter == EngineFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        ApplyWrap(ref entry, texture.Id, repeat);
        _entries[texture.Id] = entry;
        return entry.GlId;
    }

    /// <summary>Releases the GPU copies of textures for which <paramref name="keep"/> is false.</summary>
    public void Sweep(Func<int, bool> keep)
    {
        foreach (var (id, entry) in _entries)
        {
            if (!keep(id))
            {
                Rlgl.UnloadTexture(entry.GlId);
                _dead.Add(id);
            }
        }

        foreach (var id in _dead)
        {
            _entries.Remove(id);
        }

        _dead.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Rlgl.UnloadTexture(entry.GlId);
        }

        _entries.Clear();
    }

    private void ApplyWrap(ref Entry entry, int id, bool repeat)
    {
        if (entry.Repeat != repeat)
        {
            entry.Repeat = repeat;
            Raylib.SetTextureWrap(AsRaylib(entry), repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            _entries[id] = entry;
        }
    }

    private static Texture2D AsRaylib(Entry e) => new()
    {
        Id = e.GlId,
        Width = e.Width,
        Height = e.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private struct Entry
    {
        public uint GlId;
        public int Version;
        public int Width;
        public int Height;
        public bool Repeat;
    }
}
