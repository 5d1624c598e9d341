using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Immediate;
using Engine.Drawing.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderList"/> into the Raylib window: each camera pass in its viewport (cleared as the
/// camera asks), its commands in list order, each run of commands that share a texture and state streamed
/// as one draw call (<see cref="MeshStream"/>), then the immediate-mode overlay in pixels. In a pass with
/// depth masks, the masks write depth only and everything else is depth tested without writing, so a mask
/// hides what lies behind it; passes without masks draw without depth testing. Each pass gets its own slice
/// of the depth range, nearer for later passes, so masks of an earlier camera never hide a later one's.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private const int Lines = 0x0001;
    private const int Quads = 0x0007;
    private const int DepthSlices = 32;
    private const int SweepEvery = 600;

    // Vertices handed to rlgl between batch checks.
    private const int ChunkVertices = 4000;

    private readonly TextureCache _textures = new();
    private readonly MeshStream _stream = new();
    private readonly HashSet<int> _liveTextures = [];
    private int _frames;

    /// <summary>Needs the window (and its GL context) to be open.</summary>
    public RaylibRenderer()
    {
    }

    /// <summary>Draws one whole frame (begin, passes, overlay, optional screenshot, end).</summary>
    /// <param name="list">What to draw.</param>
    /// <param name="overlay">Drawn last, inside the frame (the developer GUI); may be null.</param>
    /// <param name="screenshotPath">When given, the finished frame is saved there as PNG before it is shown.</param>
    public void RenderFrame(RenderList list, Action? overlay = null, string? screenshotPath = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Draw(list);
        overlay?.Invoke();
        if (screenshotPath is not null)
        {
            SaveScreenshot(screenshotPath);
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// Draws the list into the current target (the window or a render texture of the list's screen size), which
    /// the caller has begun and cleared (colour and depth); call between BeginDrawing and EndDrawing.
    /// </summary>
    public void Draw(RenderList list)
    {
        var width = Math.Max(1, list.ScreenWidth);
        var height = Math.Max(1, list.ScreenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();

        for (var p = 0; p < list.Passes.Count; p++)
        {
            var pass = list.Passes[p];
            DrawPass(list, pass, p);
        }

        DrawOverlay(list.Overlay, width, height);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        RestoreScreenMatrices(width, height);

        // Every few seconds, GPU copies of textures not drawn since the last sweep are released.
        if (++_frames % SweepEvery == 0)
        {
            _textures.Sweep(id => _liveTextures.Contains(id));
            _liveTextures.Clear();
        }
    }

    /// <summary>Saves what has been drawn so far in this frame as PNG (call before EndDrawing).</summary>
    public static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"Could not write the screenshot '{path}'.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _stream.Dispose();
        _textures.Dispose();
    }

    private void DrawPass(RenderList list, in CameraPass pass, int index)
    {
        var r = pass.PixelRect;
        var (x, y, w, h) = ((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        if (w <= 0 || h <= 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        // A pass over the whole target needs no scissor, which keeps its clear on the fast path.
        if (x <= 0 && y <= 0 && x + w >= list.ScreenWidth && y + h >= list.ScreenHeight)
        {
            Rlgl.DisableScissorTest();
        }
        else
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        if (pass.Clear == CameraClear.SolidColor)
        {
            var c = Mathematics.Color32.FromColor(pass.Background);
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            Rlgl.ClearScreenBuffers();
        }

        LoadProjection(pass.ViewProjection * DepthSlice(index));

        // Masks sort first; a pass without one needs no depth test at all.
        var commands = list.CommandsOf(pass);
        if (commands.Length > 0 && commands[0].Shader == ShaderKind.DepthMask)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        var geometry = list.Geometry;
        var masking = false;
        uint runTexture = 0;
        var (runWidth, runHeight) = (1, 1);
        Engine.Drawing.Texture2D? lastTexture = null;
        var lastRepeat = false;
        var (textureId, width, height) = (0u, 1, 1);
        Rlgl.DisableDepthMask();
        foreach (ref readonly var command in commands)
        {
            var isMask = command.Shader == ShaderKind.DepthMask;
            var repeat = command.Shader == ShaderKind.ScrollingLine;
            // Neighbouring commands mostly share a texture: look it up once per change.
            if (command.Texture is null || command.Texture != lastTexture || repeat != lastRepeat)
            {
                (textureId, width, height) = TextureFor(command.Texture, repeat);
                (lastTexture, lastRepeat) = (command.Texture, repeat);
            }

            if (isMask != masking || textureId != runTexture || !_stream.HasRoomFor(command))
            {
                _stream.Flush(runTexture, runWidth, runHeight);
                if (isMask != masking)
                {
                    SetMasking(isMask);
                    masking = isMask;
                }

                (runTexture, runWidth, runHeight) = (textureId, width, height);
            }

            if (MeshStream.Fits(command))
            {
                _stream.Add(geometry, command);
            }
            else
            {
                DrawThroughBatch(geometry, command, textureId);
            }
        }

        _stream.Flush(runTexture, runWidth, runHeight);
        if (masking)
        {
            SetMasking(false);
        }

        Rlgl.SetTexture(0);
    }

    private void DrawOverlay(ImmediateCanvas overlay, int width, int height)
    {
        if (overlay.Batches.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        var pixels = new Matrix4x4(
            2f / width, 0, 0, 0,
            0, 2f / height, 0, 0,
            0, 0, -1f, 0,
            -1f, -1f, 0, 1);
        LoadProjection(pixels);
        var vertices = overlay.Vertices;
        for (var b = 0; b < overlay.Batches.Count; b++)
        {
            var batch = overlay.Batches[b];
            var texture = batch.Material?.MainTexture;
            Rlgl.CheckRenderBatchLimit(batch.Count);
            Rlgl.Begin(batch.Primitive == ImmediatePrimitive.Quads ? Quads : Lines);
            Rlgl.SetTexture(TextureFor(texture, false).Id);
            for (var i = batch.Start; i < batch.Start + batch.Count; i++)
            {
                var v = vertices[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(0, 0);
                Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
            }

            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    // A command too big for one streamed draw goes through rlgl's own batch, as quads (its default kind, so a
    // texture change never starts a draw of the wrong kind): two triangles (a, b, c) (c, d, a) are one quad,
    // any other triangle a quad whose last corner repeats its third.
    private static void DrawThroughBatch(GeometryBuffer geometry, in DrawCommand command, uint textureId)
    {
        var positions = geometry.Positions;
        var uvs = geometry.Uv;
        var colors = geometry.Colors;
        var indices = geometry.Indices;
        var i = command.FirstIndex;
        var end = command.FirstIndex + command.IndexCount;
        while (i + 2 < end)
        {
            Rlgl.CheckRenderBatchLimit(ChunkVertices);
            Rlgl.Begin(Quads);
            Rlgl.SetTexture(textureId);
            for (var written = 0; written < ChunkVertices && i + 2 < end; written += 4)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2], d;
                if (i + 5 < end && indices[i + 3] == c && indices[i + 5] == a)
                {
                    d = indices[i + 4];
                    i += 6;
                }
                else
                {
                    d = c;
                    i += 3;
                }

                Vertex(positions, uvs, colors, a);
                Vertex(positions, uvs, colors, b);
                Vertex(positions, uvs, colors, c);
                Vertex(positions, uvs, colors, d);
            }

            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Mathematics.Color32> colors, int v)
    {
        var c = colors[v];
        var uv = uvs[v];
        var p = positions[v];
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private (uint Id, int Width, int Height) TextureFor(Engine.Drawing.Texture2D? texture, bool repeat)
    {
        if (texture is null || !texture.IsAlive)
        {
            return (Rlgl.GetTextureIdDefault(), 1, 1);
        }

        _liveTextures.Add(texture.Id);
        return (_textures.Get(texture, repeat), texture.Width, texture.Height);
    }

    private static void SetMasking(bool mask)
    {
        if (mask)
        {
            Rlgl.EnableDepthMask();
            Rlgl.ColorMask(false, false, false, false);
        }
        else
        {
            Rlgl.DisableDepthMask();
            Rlgl.ColorMask(true, true, true, true);
        }
    }

    // Maps a pass's clip depth −1..1 into its own slice; later passes get nearer slices.
    private static Matrix4x4 DepthSlice(int index)
    {
        var slice = 2f / DepthSlices;
        var top = 1f - (Math.Min(index, DepthSlices - 1) * slice);
        var m = Matrix4x4.Identity;
        m.M33 = slice / 2f;
        m.M43 = top - (slice / 2f);
        return m;
    }

    // The engine's matrices are row-vector (clip = v × M); in memory that is the column-major layout GL expects.
    private static unsafe void LoadProjection(Matrix4x4 viewProjection)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&viewProjection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    // Puts back raylib's own 2D screen projection (origin top-left) for anything drawn after the list.
    private static void RestoreScreenMatrices(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
