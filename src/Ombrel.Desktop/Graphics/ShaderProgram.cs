/*
 * Compiles two GLSL sources through Raylib and sets their uniforms by name through Gl. Call Use
 * before Set: the uniform functions write to the program in use, whichever object the locations
 * came from.
 */
namespace Ombrel.Desktop;

/// <summary>A compiled pair of shaders. Values are set on the program that is in use.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Raylib_cs.Shader m_Shader;
    private readonly Dictionary<string, int> m_Locations = [];

    public ShaderProgram(string vertex, string fragment, string defines = "")
    {
        var head = $"#version 330\n{defines}\n";
        m_Shader = Raylib_cs.Raylib.LoadShaderFromMemory(head + vertex, head + fragment);
        // Raylib falls back to its default shader when compiling or linking fails, so that id
        // counts as failure too.
        if (m_Shader.Id == 0 || m_Shader.Id == Raylib_cs.Rlgl.GetShaderIdDefault())
            throw new FatalException("The graphics driver cannot run the game's shaders. Ombrel needs OpenGL 3.3.");
    }

    public void Use() => Gl.UseProgram(m_Shader.Id);

    public void Set(string name, int value) => Gl.Uniform1i(Locate(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4fv(Locate(name), 1, &value);

    public void Set(string name, Vector3 value, float w = 0f) => Set(name, new Vector4(value, w));

    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4fv(Locate(name), 1, 0, &value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Gl.Uniform4fv(Locate(name), values.Length, first);
    }

    /// <summary>
    /// A name the program does not have is cached as -1, and OpenGL ignores writes to that
    /// location.
    /// </summary>
    private int Locate(string name) =>
        m_Locations.TryGetValue(name, out var location) ? location : m_Locations[name] = Raylib_cs.Raylib.GetShaderLocation(m_Shader, name);
}
