/*
 * Keeps one GL copy per mesh and texture object, so renderers that share a mesh share its buffers.
 * Renderer3D calls BindMesh and TextureFor for its draws; each finds or makes the entry, then
 * uploads only if the stored version differs from the source's. Weak tables serve the lookup,
 * while parallel lists hold the same entries strongly, so that GL names can still be deleted once
 * their source is collected. All calls need the GL context current, and Sweep must run now and
 * then to free the dead copies.
 */
using System.Runtime.CompilerServices;
using Mahjong.Engine.Scene3D;
using Silk.NET.OpenGL;
using Texture = Mahjong.Engine.Scene3D.Texture;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// GL copies of meshes and textures, made on first draw and renewed when their version changes. Copies of meshes
/// and textures nobody holds any more are deleted in a sweep.
/// </summary>
internal sealed class GpuCache(GL gl) : IDisposable
{
    /// <summary>
    /// Position 3, normal 3, texture coordinates 2 and colour 4 floats, interleaved; the packing
    /// loop and the Attribute calls in BindMesh must agree with it.
    /// </summary>
    private const int FloatsPerVertex = 12;

    /// <summary>
    /// Keys are compared by reference and held weakly, so caching a mesh does not keep it alive.
    /// </summary>
    private readonly ConditionalWeakTable<Mesh, GpuMesh> meshes = new();
    private readonly ConditionalWeakTable<Texture, GpuTexture> textures = new();
    /// <summary>
    /// The table loses its entry along with the mesh; this list still has the GL names then, which
    /// Sweep needs.
    /// </summary>
    private readonly List<(WeakReference<Mesh> Key, GpuMesh Value)> meshList = [];
    private readonly List<(WeakReference<Texture> Key, GpuTexture Value)> textureList = [];
    private uint white;

    internal sealed class GpuMesh
    {
        public uint Vao, Vbo, Ebo;
        public int Count;
        /// <summary>
        /// Differs from any version of zero or more, so a new entry is filled on first use.
        /// </summary>
        public int Version = -1;
    }

    internal sealed class GpuTexture
    {
        public uint Handle;
        public int Version = -1;
    }

    /// <summary>Binds the mesh's vertex array and returns its index count.</summary>
    public unsafe int BindMesh(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var g))
        {
            g = new GpuMesh { Vao = gl.GenVertexArray(), Vbo = gl.GenBuffer(), Ebo = gl.GenBuffer() };
            meshes.Add(mesh, g);
            meshList.Add((new WeakReference<Mesh>(mesh), g));
        }
        // Bound before the version check because the caller draws from it, and before the upload
        // because it records the index buffer and attribute layout set below.
        gl.BindVertexArray(g.Vao);
        if (g.Version == mesh.Version) return g.Count;
        var n = mesh.VertexCount;
        var data = new float[n * FloatsPerVertex];
        // Colours count only when there is exactly one per vertex; otherwise each vertex gets
        // white. Positions, normals and texture coordinates have no such fallback and must reach
        // the vertex count.
        var hasColors = mesh.Colors.Length == n;
        for (var i = 0; i < n; i++)
        {
            var o = i * FloatsPerVertex;
            var p = mesh.Positions[i];
            var q = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            var c = hasColors ? mesh.Colors[i] : System.Numerics.Vector4.One;
            data[o] = p.X; data[o + 1] = p.Y; data[o + 2] = p.Z;
            data[o + 3] = q.X; data[o + 4] = q.Y; data[o + 5] = q.Z;
            data[o + 6] = uv.X; data[o + 7] = uv.Y;
            data[o + 8] = c.X; data[o + 9] = c.Y; data[o + 10] = c.Z; data[o + 11] = c.W;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, g.Vbo);
        fixed (float* d = data)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(float)), d, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, g.Ebo);
        var idx = mesh.Indices.Select(i => (uint)i).ToArray();
        fixed (uint* d = idx)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(idx.Length * sizeof(uint)), d, BufferUsageARB.StaticDraw);
        // 12 floats of 4 bytes make 48 bytes per vertex; the last argument of each call below is
        // an offset in floats.
        var stride = (uint)(FloatsPerVertex * sizeof(float));
        Attribute(0, 3, stride, 0);
        Attribute(1, 3, stride, 3);
        Attribute(2, 2, stride, 6);
        Attribute(3, 4, stride, 8);
        g.Count = idx.Length;
        // Set only after both uploads, so an exception on the way leaves the entry stale and the
        // next call tries again.
        g.Version = mesh.Version;
        GpuCounters.MeshUploads++;
        // For example, 4 vertices and 6 indices add 4 * 48 + 6 * 4 = 216 bytes.
        GpuCounters.UploadedBytes += data.Length * sizeof(float) + idx.Length * sizeof(uint);
        return g.Count;
    }

    /// <summary>The GL texture for a material's picture, or a white one.</summary>
    public unsafe uint TextureFor(Texture? texture)
    {
        if (texture is null) return White();
        if (!textures.TryGetValue(texture, out var g))
        {
            g = new GpuTexture { Handle = gl.GenTexture() };
            textures.Add(texture, g);
            textureList.Add((new WeakReference<Texture>(texture), g));
        }
        // This path binds nothing, while an upload leaves the texture bound, so the caller binds
        // the returned handle itself.
        if (g.Version == texture.Version) return g.Handle;
        gl.BindTexture(TextureTarget.Texture2D, g.Handle);
        // Reads tightly packed rows from memory, which relies on the unpacking state
        // Renderer3D.ResetState sets, with no pixel unpack buffer bound.
        fixed (byte* p = texture.Rgba)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var min = texture.Smooth ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.Nearest;
        var mag = texture.Smooth ? TextureMagFilter.Linear : TextureMagFilter.Nearest;
        // The mipmap filter needs the smaller levels, and they must be rebuilt whenever level 0 is
        // replaced.
        if (texture.Smooth) gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        // Offsets past 1 wrap around, as sheet frames rely on.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.Repeat);
        g.Version = texture.Version;
        GpuCounters.TextureUploads++;
        GpuCounters.UploadedBytes += texture.Rgba.Length;
        return g.Handle;
    }

    /// <summary>Deletes the GL copies of meshes and textures that have been collected.</summary>
    public void Sweep()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = meshList.Count - 1; i >= 0; i--)
        {
            if (meshList[i].Key.TryGetTarget(out _)) continue;
            DeleteMesh(meshList[i].Value);
            meshList.RemoveAt(i);
        }
        for (var i = textureList.Count - 1; i >= 0; i--)
        {
            if (textureList[i].Key.TryGetTarget(out _)) continue;
            gl.DeleteTexture(textureList[i].Value.Handle);
            textureList.RemoveAt(i);
        }
    }

    private unsafe uint White()
    {
        // GL never hands out texture name 0, so 0 means not made yet.
        if (white != 0) return white;
        white = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, white);
        uint pixel = 0xFFFFFFFF;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &pixel);
        // The default minifying filter expects mipmaps; with only level 0 the texture would be
        // incomplete and not sample as white.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        return white;
    }

    private unsafe void Attribute(uint index, int size, uint stride, int offsetFloats)
    {
        gl.EnableVertexAttribArray(index);
        // With an array buffer bound, the pointer is a byte offset into it: 8 floats become 32.
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, stride, (void*)(offsetFloats * sizeof(float)));
    }

    private void DeleteMesh(GpuMesh g)
    {
        gl.DeleteVertexArray(g.Vao);
        gl.DeleteBuffer(g.Vbo);
        gl.DeleteBuffer(g.Ebo);
    }

    public void Dispose()
    {
        // The lists hold each copy not yet swept, including those whose source is already
        // collected.
        foreach (var (_, g) in meshList) DeleteMesh(g);
        foreach (var (_, g) in textureList) gl.DeleteTexture(g.Handle);
        if (white != 0) gl.DeleteTexture(white);
        meshList.Clear();
        textureList.Clear();
    }
}
