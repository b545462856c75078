using Engine;

/// <summary>
/// Draws <see cref="Blur"/> with the shader "Hidden/Blur": pass 0 shrinks the picture into a smaller texture, then
/// each round runs pass 1 and pass 2 (the two directions of the blur) with "_Parameter" a little wider each time.
/// </summary>
public class BlurRenderer : PostProcessEffectRenderer<Blur>
{
    public const string SHADER = "Hidden/Blur";

    private PostProcessShader? shader;
    private int parameterID;

    public override void Init()
    {
        base.Init();
        shader = PostProcessShader.Find(SHADER);
        parameterID = PostProcessShader.PropertyToID("_Parameter");
    }

    public override void Render(PostProcessRenderContext context)
    {
        int d = Math.Max(0, settings.downsample);
        float s = settings.blurSize;
        int n = settings.blurIterations;
        if (n <= 0 || shader == null)
        {
            context.Copy(context.source, context.destination);
            return;
        }
        var sheet = context.GetSheet(shader);
        float widthMod = 1f / (1 << d);
        sheet.SetFloat(parameterID, s * widthMod);
        int w = Math.Max(1, context.width >> d), h = Math.Max(1, context.height >> d);

        var a = context.GetTemporary(w, h);
        context.Draw(context.source, a, sheet, 0);
        for (int i = 0; i < n; i++)
        {
            sheet.SetFloat(parameterID, s * widthMod + i);
            var b = context.GetTemporary(w, h);
            context.Draw(a, b, sheet, 1);
            context.ReleaseTemporary(a);
            a = context.GetTemporary(w, h);
            context.Draw(b, a, sheet, 2);
            context.ReleaseTemporary(b);
        }
        context.Copy(a, context.destination);
        context.ReleaseTemporary(a);
    }
}
