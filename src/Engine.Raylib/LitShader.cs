using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// The scene's shader: a sun (Lambert) over an ambient light that is a little brighter on faces turned up, the
/// material's colour times the vertex colour, the material's alpha, and linear distance fog. The light is worked
/// out per vertex: the scene is flat faces and smooth round shapes with no highlights, where per-pixel light looks
/// the same, and under a software renderer it cost near half of every frame. Fog, where a scene has it, is worked
/// out per pixel, as a long ground face would show fog put on at its corners only; a scene without fog draws with
/// a program that has none of it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string LightSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec4 fragColor;
        vec4 lit()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float lambert = max(dot(n, -sunDirection), 0.0);
            float sky = 0.85 + 0.15 * n.y;
            vec4 base = colDiffuse * vertexColor;
            return vec4(base.rgb * (ambientColor * sky + sunColor * lambert), base.a);
        }
        """;

    private const string PlainVertex = LightSource + """

        void main()
        {
            fragColor = lit();
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private const string FogVertex = LightSource + """

        out vec3 fragPosition;
        void main()
        {
            fragColor = lit();
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FogFragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragPosition;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float d = length(viewPosition - fragPosition);
            float f = clamp((d - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(fragColor.rgb, fogColor, f), fragColor.a);
        }
        """;

    private readonly Program _plain, _fog;

    public LitShader()
    {
        _plain = new Program(PlainVertex, PlainFragment);
        _fog = new Program(FogVertex, FogFragment);
    }

    /// <summary>
    /// Sun, ambient and fog for one camera, positions and directions already in raylib's space; returns the
    /// program to draw that camera's meshes with.
    /// </summary>
    public RShader SetFrame(Vector3 sunDirection, Color sunColor, Color ambient, Vector3 viewPosition, bool fog, Color fogColor, float fogStart, float fogEnd)
    {
        // Fog that starts where it ends would divide by nothing: drawn without fog, as before.
        var p = fog && fogEnd > fogStart ? _fog : _plain;
        RL.SetShaderValue(p.Shader, p.SunDirection, VectorMath.NormalizedOrZero(sunDirection), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(p.Shader, p.SunColor, new Vector3(sunColor.r, sunColor.g, sunColor.b), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(p.Shader, p.Ambient, new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        if (p == _fog)
        {
            RL.SetShaderValue(p.Shader, p.ViewPosition, viewPosition, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(p.Shader, p.FogColor, new Vector3(fogColor.r, fogColor.g, fogColor.b), ShaderUniformDataType.Vec3);
            RL.SetShaderValue(p.Shader, p.FogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
        }
        return p.Shader;
    }

    public void Dispose()
    {
        RL.UnloadShader(_plain.Shader);
        RL.UnloadShader(_fog.Shader);
    }

    private sealed class Program
    {
        public readonly RShader Shader;
        public readonly int SunDirection, SunColor, Ambient, ViewPosition, FogColor, FogRange;

        public Program(string vertex, string fragment)
        {
            Shader = RL.LoadShaderFromMemory(vertex, fragment);
            if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException("The scene shader did not compile (OpenGL 3.3 is needed).");
            SunDirection = RL.GetShaderLocation(Shader, "sunDirection");
            SunColor = RL.GetShaderLocation(Shader, "sunColor");
            Ambient = RL.GetShaderLocation(Shader, "ambientColor");
            ViewPosition = RL.GetShaderLocation(Shader, "viewPosition");
            FogColor = RL.GetShaderLocation(Shader, "fogColor");
            FogRange = RL.GetShaderLocation(Shader, "fogRange");
        }
    }
}
