/*
 * Compiles the fragment shaders for full-screen passes and owns them until Dispose. Each source is
 * the shared Header plus a body, and the constructor loads them all, so a finished instance holds
 * only shaders that passed the validity check. PostProcessTargets.Blit can draw with them: it
 * supplies the source picture as texture0 and fills in texelSize, while the other uniforms must be
 * set separately.
 */
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// The full-screen shaders of the post-processing (GLSL 330, on raylib's default vertex shader): the blur's three
/// passes (a 4-tap shrink, then a 7-tap Gaussian down and across, spread by "_Parameter" texels), colour grading,
/// the frame blend of the motion blur, and a plain copy. Every pass writes an opaque picture.
/// </summary>
internal sealed class PostProcessShaders : IDisposable
{
    /// <summary>
    /// Ends in a line break, so a #define joined to it starts on its own line. Passes that ignore
    /// texelSize may have no location for it, which Blit allows for.
    /// </summary>
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        """;

    /// <summary>
    /// At an exact halving, each target pixel's centre falls where four source texels meet, so
    /// half-texel offsets land on those texels' centres and the result is their plain average.
    /// </summary>
    private const string Downsample = Header + """
        void main()
        {
            vec2 h = texelSize * 0.5;
            vec3 c = texture(texture0, fragTexCoord + vec2(h.x, h.y)).rgb
                   + texture(texture0, fragTexCoord + vec2(-h.x, h.y)).rgb
                   + texture(texture0, fragTexCoord + vec2(h.x, -h.y)).rgb
                   + texture(texture0, fragTexCoord + vec2(-h.x, -h.y)).rgb;
            finalColor = vec4(c * 0.25, 1.0);
        }
        """;

    /// <summary>
    /// Needs DIRECTION defined ahead of it. The weights add up to 1, so brightness is kept. Taps
    /// sit at -3 to 3 steps: a _Parameter of 2 reaches 6 texels each way, and 0 leaves the picture
    /// unblurred.
    /// </summary>
    private const string GaussianBody = """
        uniform float _Parameter;
        const float weights[7] = float[](0.0205, 0.0855, 0.232, 0.324, 0.232, 0.0855, 0.0205);
        void main()
        {
            vec2 step = texelSize * DIRECTION * _Parameter;
            vec3 c = vec3(0.0);
            for (int i = 0; i < 7; i++)
                c += texture(texture0, fragTexCoord + step * float(i - 3)).rgb * weights[i];
            finalColor = vec4(c, 1.0);
        }
        """;

    private const string Vertical = Header + "#define DIRECTION vec2(0.0, 1.0)\n" + GaussianBody;
    private const string Horizontal = Header + "#define DIRECTION vec2(1.0, 0.0)\n" + GaussianBody;

    /// <summary>
    /// Contrast pivots on mid grey: at 2, 0.75 becomes 1 and 0.25 becomes 0. Luma is taken after
    /// that, so saturation 0 gives the grey of the contrasted colour. Uniforms left at zero would
    /// give flat mid grey.
    /// </summary>
    private const string Grade = Header + """
        uniform float exposure;
        uniform float contrast;
        uniform float saturation;
        uniform vec3 filterColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb * exposure * filterColor;
            c = (c - 0.5) * contrast + 0.5;
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(clamp(mix(vec3(luma), c, saturation), 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>
    /// The amount is the old picture's share: at 0.6, a pixel going from black to white shows 0.4.
    /// </summary>
    private const string Blend = Header + """
        uniform sampler2D history;
        uniform float amount;
        void main()
        {
            vec3 now = texture(texture0, fragTexCoord).rgb;
            vec3 before = texture(history, fragTexCoord).rgb;
            finalColor = vec4(mix(now, before, amount), 1.0);
        }
        """;

    private const string CopySource = Header + """
        void main() { finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0); }
        """;

    public PostProcessShaders()
    {
        // The index is the pass number, so the order matters.
        Blur = [Load(Downsample), Load(Vertical), Load(Horizontal)];
        ColorGrade = Load(Grade);
        FrameBlend = Load(Blend);
        Copy = Load(CopySource);
    }

    /// <summary>"Hidden/Blur": pass 0 shrinks, passes 1 and 2 blur down and across.</summary>
    public RShader[] Blur { get; }
    public RShader ColorGrade { get; }
    public RShader FrameBlend { get; }
    public RShader Copy { get; }

    private static RShader Load(string fragment)
    {
        // With null, raylib uses its default vertex shader, which supplies fragTexCoord and
        // fragColor.
        var shader = RL.LoadShaderFromMemory(null, fragment);
        if (!RL.IsShaderValid(shader)) throw new InvalidOperationException("A post-processing shader did not compile (OpenGL 3.3 is needed).");
        return shader;
    }

    /// <summary>
    /// Shader values handed out earlier refer to the same GPU programs and must not be used after
    /// this.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in Blur) RL.UnloadShader(s);
        RL.UnloadShader(ColorGrade);
        RL.UnloadShader(FrameBlend);
        RL.UnloadShader(Copy);
    }
}
