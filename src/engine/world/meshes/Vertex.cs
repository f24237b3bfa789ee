using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A corner of a triangle, laid out as the graphics card reads it. <see cref="MeshKind"/> says what it means.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 position, Vector3 normal, Vector2 uv, uint rgba)
{
    public Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color) : this(position, normal, uv, Pack(color)) { }

    public Color color => new((rgba & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 24) / 255f);

    internal static uint Pack(Color color) =>
        Color.ToByte(color.r) | (uint)Color.ToByte(color.g) << 8
        | (uint)Color.ToByte(color.b) << 16 | (uint)Color.ToByte(color.a) << 24;
}
