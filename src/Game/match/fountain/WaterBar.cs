using System.Numerics;
using Engine;

/// <summary>
/// The bar above a dog: its base water, then the big-bladder extra, in the colour of the seat the water
/// counts for, on a background that fades when the dog holds nothing. It faces the camera.
/// </summary>
public class WaterBar : Component
{
    public const string TemplatePath = "Game/UI/WaterBar";
    public static readonly Vector3 OffsetOnModel = new(0f, 2f, 0f);
    public static readonly Color EmptyBackground = new(0f, 0f, 0f, 0.2f);

    public MeshRenderer? backgroundRenderer;
    public Transform? baseWater;
    public MeshRenderer? baseWaterRenderer;
    public Transform? extraWater;
    public MeshRenderer? extraWaterRenderer;
    public MiniGame? miniGame;
    public PlayerControl? playerControl;
    /// <summary>The fills' width in the bar's own units; the fills grow from the left end.</summary>
    public float width = 1f;

    /// <summary>Loads the bar, hangs it on the dog's model and binds it.</summary>
    public static WaterBar? CreateFor(PlayerControl dog)
    {
        var template = Resources.Load<SceneObject>(TemplatePath);
        if (template == null) return null;
        var o = EngineObject.Instantiate(template);
        var parent = dog.model != null ? dog.model.transform : dog.transform;
        o.transform.SetParent(parent, false);
        o.transform.localPosition = OffsetOnModel;
        var bar = o.GetComponent<WaterBar>();
        bar?.Init(dog);
        return bar;
    }

    public void Init(PlayerControl dog)
    {
        playerControl = dog;
        if (dog.IsMine && dog.IsHuman() && miniGame != null) miniGame.Init(dog);
        Draw();
    }

    /// <summary>Shows the bar again, unless its dog is put away (a ghost that ends as the round clears the park).</summary>
    public void Show() => sceneObject.SetActive(playerControl == null || playerControl.isActiveAndEnabled);
    public void Hide() => sceneObject.SetActive(false);

    protected override void LateUpdate()
    {
        Draw();
        var cam = Camera.main;
        if (cam != null) transform.rotation = cam.transform.rotation;
    }

    private void Draw()
    {
        var dog = playerControl;
        var hub = Treasury.Get;
        if (dog == null || hub == null) return;
        var colour = hub.playerColors != null ? hub.playerColors.GetColor(dog.waterPlayerNum) : Color.white;
        float max = hub.maxWater.Value;
        float b = max > 0f ? dog.waterAmount / max : 0f;
        float e = max > 0f ? dog.additionalWaterAmount / max : 0f;
        float bs = Math.Clamp(b, 0f, 1f);
        if (baseWater != null) baseWater.localScale = new Vector3(bs, 1f, 0f);
        if (baseWaterRenderer != null) baseWaterRenderer.material.color = colour;
        if (extraWater != null)
        {
            extraWater.localScale = new Vector3(Math.Clamp(e, 0f, 1f), 1f, 0f);
            // The extra continues where the base water ends.
            var at = extraWater.localPosition;
            extraWater.localPosition = new Vector3(-width * 0.5f + bs * width, at.Y, at.Z);
        }
        if (extraWaterRenderer != null) extraWaterRenderer.material.color = WaterShade.Extra(colour);
        if (backgroundRenderer != null) backgroundRenderer.material.color = b + e > 0f ? Color.black : EmptyBackground;
    }
}
