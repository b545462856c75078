using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Applies the enabled post-processing volumes to the 3D picture. While any volume has an active effect, the
/// cameras draw into a window-sized texture instead of the window; each effect then turns the current picture
/// into the next (the game's own through their renderers, the engine's depth of field, colour grading and
/// motion blur here), and the result is drawn into the window before the UI goes over it. With nothing active the
/// cameras draw straight to the window, as if this were not there.
/// </summary>
internal sealed class PostProcessor : IDisposable
{
    private readonly PostProcessShaders _shaders = new();
    private readonly PostProcessTargets _targets = new();
    private readonly RaylibPostProcessContext _context;
    private readonly Dictionary<PostProcessEffect, PostProcessEffectRenderer?> _renderers = new();
    private int _scene, _history, _width, _height;
    private bool _historyValid, _motionUsed;

    public PostProcessor() => _context = new RaylibPostProcessContext(_targets, _shaders);

    /// <summary>Starts drawing the cameras into the picture to process; false (drawing goes to the window) when no effect is on.</summary>
    public bool Begin(int width, int height)
    {
        if (!AnyActive() || width <= 0 || height <= 0)
        {
            _historyValid = false;
            return false;
        }
        if (width != _width || height != _height)
        {
            if (_scene != 0) _targets.Give(_scene);
            if (_history != 0) _targets.Give(_history);
            _targets.KeepOnly(width, height);
            _scene = _targets.Take(width, height);
            _history = _targets.Take(width, height);
            _width = width;
            _height = height;
            _historyValid = false;
        }
        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(_targets[_scene]);
        return true;
    }

    /// <summary>Runs the effects and draws the result into the window.</summary>
    public void End()
    {
        RL.EndTextureMode();
        int current = _scene;
        _motionUsed = false;
        var volumes = PostProcessVolume.AllEnabled;
        for (int v = 0; v < volumes.Count; v++)
        {
            var profile = volumes[v].profile;
            if (profile == null) continue;
            var effects = profile.effects;
            for (int e = 0; e < effects.Count; e++)
                if (effects[e].active) current = Apply(effects[e], current);
        }
        if (!_motionUsed) _historyValid = false;
        _targets.Blit(current, _width, _height, _shaders.Copy);
        if (current != _scene) _targets.Give(current);
    }

    private int Apply(PostProcessEffect effect, int source)
    {
        int destination = _targets.Take(_width, _height);
        switch (effect)
        {
            case DepthOfField dof:
                Blur(source, destination, 1, dof.blurSize, dof.iterations);
                break;
            case ColorAdjustments grade:
                Grade(source, destination, grade);
                break;
            case MotionBlur motion:
                Smear(source, destination, motion.intensity);
                break;
            default:
                var renderer = RendererOf(effect);
                if (renderer == null) _targets.Blit(source, destination, _shaders.Copy);
                else
                {
                    _context.Prepare(source, destination, _width, _height);
                    renderer.Render(_context);
                }
                break;
        }
        if (source != _scene) _targets.Give(source);
        return destination;
    }

    private PostProcessEffectRenderer? RendererOf(PostProcessEffect effect)
    {
        if (!_renderers.TryGetValue(effect, out var renderer)) _renderers[effect] = renderer = effect.CreateRenderer();
        return renderer;
    }

    /// <summary>The same shrink-and-blur the game's blur records, for the engine's focus blur.</summary>
    private void Blur(int source, int destination, int downsample, float size, int iterations)
    {
        if (iterations <= 0)
        {
            _targets.Blit(source, destination, _shaders.Copy);
            return;
        }
        int w = Math.Max(1, _width >> downsample), h = Math.Max(1, _height >> downsample);
        float spread = size / (1 << downsample);
        var parameter = _shaders.Blur;
        int a = _targets.Take(w, h);
        _targets.Blit(source, a, parameter[0]);
        for (int i = 0; i < iterations; i++)
        {
            SetFloat(parameter[1], "_Parameter", spread + i);
            SetFloat(parameter[2], "_Parameter", spread + i);
            int b = _targets.Take(w, h);
            _targets.Blit(a, b, parameter[1]);
            _targets.Give(a);
            a = _targets.Take(w, h);
            _targets.Blit(b, a, parameter[2]);
            _targets.Give(b);
        }
        _targets.Blit(a, destination, _shaders.Copy);
        _targets.Give(a);
    }

    private void Grade(int source, int destination, ColorAdjustments grade)
    {
        var s = _shaders.ColorGrade;
        SetFloat(s, "exposure", MathF.Pow(2f, grade.postExposure));
        SetFloat(s, "contrast", 1f + Math.Clamp(grade.contrast, -100f, 100f) / 100f);
        SetFloat(s, "saturation", 1f + Math.Clamp(grade.saturation, -100f, 100f) / 100f);
        var f = grade.colorFilter;
        RL.SetShaderValue(s, RL.GetShaderLocation(s, "filterColor"), new Vector3(f.r, f.g, f.b), ShaderUniformDataType.Vec3);
        _targets.Blit(source, destination, s);
    }

    /// <summary>Blends the picture with the ones before it; the first frame after a pause has nothing to blend with.</summary>
    private void Smear(int source, int destination, float intensity)
    {
        _motionUsed = true;
        if (!_historyValid)
        {
            _targets.Blit(source, destination, _shaders.Copy);
            _historyValid = true;
        }
        else
        {
            var s = _shaders.FrameBlend;
            SetFloat(s, "amount", Math.Clamp(intensity, 0f, 0.95f));
            RL.BeginTextureMode(_targets[destination]);
            _targets.Blit(source, _width, _height, s, _history, "history");
            RL.EndTextureMode();
        }
        _targets.Blit(destination, _history, _shaders.Copy);
    }

    private static void SetFloat(Shader shader, string name, float value)
    {
        int location = RL.GetShaderLocation(shader, name);
        if (location >= 0) RL.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
    }

    private static bool AnyActive()
    {
        var volumes = PostProcessVolume.AllEnabled;
        for (int v = 0; v < volumes.Count; v++)
        {
            var profile = volumes[v].profile;
            if (profile == null) continue;
            var effects = profile.effects;
            for (int e = 0; e < effects.Count; e++)
                if (effects[e].active) return true;
        }
        return false;
    }

    public void Dispose()
    {
        _targets.Dispose();
        _shaders.Dispose();
    }
}
