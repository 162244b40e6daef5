namespace Ombrel.Desktop;

/// <summary>
/// A compiled pair of shaders. Values are set on the program that is in use, and belong to the program: a thread that draws with
/// its own context needs programs of its own.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private const string Unusable = "The graphics driver cannot run the game's shaders. Ombrel needs OpenGL 3.3.";

    private readonly uint m_Program;
    private readonly Dictionary<string, int> m_Locations = [];

    public ShaderProgram(string vertex, string fragment, string defines = "")
    {
        var head = $"#version 330\n{defines}\n";
        var (vertexShader, fragmentShader) = (Compile(Gl.VertexShader, head + vertex), Compile(Gl.FragmentShader, head + fragment));
        m_Program = Gl.CreateProgram();
        Gl.AttachShader(m_Program, vertexShader);
        Gl.AttachShader(m_Program, fragmentShader);
        Gl.LinkProgram(m_Program);
        Gl.DeleteShader(vertexShader);
        Gl.DeleteShader(fragmentShader);
        int linked;
        Gl.GetProgramiv(m_Program, Gl.LinkStatus, &linked);
        if (linked == 0)
            throw new FatalException(Unusable);
    }

    public void Use() => Gl.UseProgram(m_Program);

    public void Set(string name, int value) => Gl.Uniform1i(Locate(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4fv(Locate(name), 1, &value);

    public void Set(string name, Vector3 value, float w = 0f) => Set(name, new Vector4(value, w));

    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4fv(Locate(name), 1, 0, &value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Gl.Uniform4fv(Locate(name), values.Length, first);
    }

    private static uint Compile(uint kind, string source)
    {
        var shader = Gl.CreateShader(kind);
        fixed (byte* text = System.Text.Encoding.UTF8.GetBytes(source + "\0"))
        {
            var texts = text;
            Gl.ShaderSource(shader, 1, &texts, null);
        }

        Gl.CompileShader(shader);
        int compiled;
        Gl.GetShaderiv(shader, Gl.CompileStatus, &compiled);
        return compiled != 0 ? shader : throw new FatalException(Unusable);
    }

    private int Locate(string name)
    {
        if (m_Locations.TryGetValue(name, out var location))
            return location;
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
            return m_Locations[name] = Gl.GetUniformLocation(m_Program, text);
    }
}
