/*
 * Compiles a pair of shader sources once and keeps the program's id until Dispose. Callers look up
 * a uniform's location by name, then set its value while the program is in use.
 */
using System.Text;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>A vertex and a fragment shader in GLSL 3.30, linked.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly uint id;

    public ShaderProgram(string vertex, string fragment)
    {
        // The version line is put in front here, so the sources passed in must not bring their
        // own.
        fixed (byte* vertexCode = Terminated("#version 330\n" + vertex), fragmentCode = Terminated("#version 330\n" + fragment))
            id = Rlgl.LoadShaderCode((sbyte*)vertexCode, (sbyte*)fragmentCode);
        // Falling back to the library's default shader counts as failure too, as it would draw
        // without the requested code.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new StartException("The graphics driver refused a shader. Update the driver and try again.");
    }

    public int Uniform(string name)
    {
        fixed (byte* text = Terminated(name))
            return Rlgl.GetLocationUniform(id, (sbyte*)text);
    }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(int uniform, Vector2 value)
    {
        // Uniform values go to the program in use, so this one is selected first and stays
        // selected.
        Use();
        Rlgl.SetUniform(uniform, &value, (int)Raylib_cs.ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>Fills an array of the program that is in use.</summary>
    public static void Set(int uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(uniform, first, (int)Raylib_cs.ShaderUniformDataType.Vec4, values.Length);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    /// <summary>
    /// The native calls read up to a zero byte, which GetBytes does not add.
    /// </summary>
    static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
