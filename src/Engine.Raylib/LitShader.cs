using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// The scene's one shader: a sun (Lambert, per pixel) over an ambient light that is a little brighter on faces
/// turned up, the material's colour times the vertex colour, the material's alpha, and linear distance fog.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float lambert = max(dot(n, -sunDirection), 0.0);
            float sky = 0.85 + 0.15 * n.y;
            vec4 base = colDiffuse * fragColor;
            vec3 color = base.rgb * (ambientColor * sky + sunColor * lambert);
            if (fogRange.y > fogRange.x)
            {
                float d = length(viewPosition - fragPosition);
                color = mix(color, fogColor, clamp((d - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0));
            }
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly int _sunDirection, _sunColor, _ambient, _viewPosition, _fogColor, _fogRange;

    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException("The scene shader did not compile (OpenGL 3.3 is needed).");
        _sunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(Shader, "sunColor");
        _ambient = RL.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = RL.GetShaderLocation(Shader, "viewPosition");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _fogRange = RL.GetShaderLocation(Shader, "fogRange");
    }

    public RShader Shader { get; }

    /// <summary>Sun, ambient and fog for one camera; positions and directions already in raylib's space.</summary>
    public void SetFrame(Vector3 sunDirection, Color sunColor, Color ambient, Vector3 viewPosition, bool fog, Color fogColor, float fogStart, float fogEnd)
    {
        RL.SetShaderValue(Shader, _sunDirection, VectorMath.NormalizedOrZero(sunDirection), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _sunColor, new Vector3(sunColor.r, sunColor.g, sunColor.b), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogColor, new Vector3(fogColor.r, fogColor.g, fogColor.b), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogRange, fog ? new Vector2(fogStart, fogEnd) : Vector2.Zero, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
