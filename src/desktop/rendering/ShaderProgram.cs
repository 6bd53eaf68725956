using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>A linked pair of shaders; setting a uniform that they don't use does nothing.</summary>
sealed class ShaderProgram
{
    readonly GL m_gl;
    readonly uint m_handle;
    static readonly Dictionary<string, int> s_samplers = [];

    readonly Dictionary<string, Uniform> m_uniforms = [];

    /// <exception cref="InvalidDataException">The source doesn't compile or link.</exception>
    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        m_gl = gl;
        m_handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(m_handle);
        if (gl.GetProgram(m_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException(gl.GetProgramInfoLog(m_handle));

        Use();
        FindUniforms();
    }

    public Dictionary<string, Uniform>.ValueCollection Uniforms => m_uniforms.Values;

    /// <summary>Whether what it draws changes with the clock, even when nothing else does.</summary>
    public bool ReadsTime => m_uniforms.ContainsKey("u_time");

    public void Use() => m_gl.UseProgram(m_handle);

    public void Set(string name, Vector4 value)
    {
        if (m_uniforms.TryGetValue(name, out var uniform))
            Set(uniform, value);
    }

    /// <summary>Sends as many parts of the value as the uniform has.</summary>
    public void Set(Uniform uniform, Vector4 value)
    {
        switch (uniform.Type)
        {
            case UniformType.Float:
                m_gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                m_gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                m_gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                m_gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    public unsafe void Set(string name, Matrix4x4 value)
    {
        if (m_uniforms.TryGetValue(name, out var uniform))
            m_gl.UniformMatrix4(uniform.Location, 1, transpose: false, &value.M11);
    }

    public void Bind(string sampler, uint texture)
    {
        if (!m_uniforms.TryGetValue(sampler, out var uniform))
            return;
        m_gl.ActiveTexture(TextureUnit.Texture1 + uniform.Sampler);
        m_gl.BindTexture(TextureTarget.Texture2D, texture);
        // The first unit is left to uploads, which may come between two bindings.
        m_gl.ActiveTexture(TextureUnit.Texture0);
    }

    void Attach(ShaderType stage, string source)
    {
        var shader = m_gl.CreateShader(stage);
        m_gl.ShaderSource(shader, "#version 330 core\n" + source);
        m_gl.CompileShader(shader);
        m_gl.AttachShader(m_handle, shader);
        m_gl.DeleteShader(shader);
        if (m_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException(m_gl.GetShaderInfoLog(shader));
    }

    void FindUniforms()
    {
        for (var i = 0u; i < m_gl.GetProgram(m_handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = m_gl.GetActiveUniform(m_handle, i, out _, out var type);
            var location = m_gl.GetUniformLocation(m_handle, name);
            var sampler = type == UniformType.Sampler2D ? SamplerOf(name) : 0;
            m_uniforms[name] = new Uniform(name, type, location, sampler);
            if (type == UniformType.Sampler2D)
                m_gl.Uniform1(location, 1 + sampler);
        }
    }

    // Each sampler's name keeps one unit in every program: a texture bound once for a whole pass, as the shadows
    // are, must stay bound whatever the programs drawn between bind for their own samplers.
    static int SamplerOf(string name)
    {
        lock (s_samplers)
        {
            if (!s_samplers.TryGetValue(name, out var sampler))
                s_samplers[name] = sampler = s_samplers.Count;
            return sampler;
        }
    }

    public sealed record Uniform(string Name, UniformType Type, int Location, int Sampler);
}
