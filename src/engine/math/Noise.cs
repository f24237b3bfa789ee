namespace Engine;

/// <summary>Smooth noise from 0 to 1, the same on every machine.</summary>
public static class Noise
{
    static ReadOnlySpan<float> gradients =>
    [
        1, 1, 0, -1, 1, 0, 1, -1, 0, -1, -1, 0,
        0, 1, 1, 0, -1, 1, 0, 1, -1, 0, -1, -1,
        1, 0, 1, 1, 0, -1, -1, 0, 1, -1, 0, -1,
    ];

    public static float Perlin(float x, float y) => Perlin(new Vector3(x, y, 0.5f));

    public static float Perlin(Vector3 point)
    {
        int x = (int)MathF.Floor(point.X), y = (int)MathF.Floor(point.Y), z = (int)MathF.Floor(point.Z);
        var offset = point - new Vector3(x, y, z);
        var blend = offset * offset * offset * (offset * (offset * 6 - new Vector3(15)) + new Vector3(10));
        return Mathf.Clamp01(0.5f + 0.5f * Mix(Face(0), Face(1), blend.Z));

        float Face(int k) =>
            Mix(Mix(Corner(0, 0, k), Corner(1, 0, k), blend.X), Mix(Corner(0, 1, k), Corner(1, 1, k), blend.X), blend.Y);

        float Corner(int i, int j, int k) => Slope(Hash(x + i, y + j, z + k), offset.X - i, offset.Y - j, offset.Z - k);
    }

    /// <summary>Several octaves, each twice as fine and half as strong as the last.</summary>
    public static float Fractal(Vector3 point, int octaves)
    {
        float sum = 0, weights = 0, weight = 1;
        for (var i = 0; i < octaves; i++, weight /= 2, point = point * 2 + new Vector3(17.3f))
        {
            sum += Perlin(point) * weight;
            weights += weight;
        }
        return sum / weights;
    }

    // Not float.Lerp: that fuses the multiplication on some processors, and a planet must look the same on all.
    static float Mix(float from, float to, float t) => from + (to - from) * t;

    static uint Hash(int x, int y, int z)
    {
        var hash = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)z * 0xCB1AB31F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        return hash ^ hash >> 13;
    }

    // A table rather than a choice of axes and signs, which a processor would guess wrong every other time.
    static float Slope(uint hash, float x, float y, float z)
    {
        var gradient = gradients.Slice((int)((hash >> 2) % 3 * 4 + (hash & 3)) * 3, 3);
        return gradient[0] * x + gradient[1] * y + gradient[2] * z;
    }
}
