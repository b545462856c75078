using System.Numerics;
using Derud;
using Engine;

/// <summary>
/// The round's stick. It lands where the finger (or mouse) presses and publishes its direction on
/// "gameplay.player.direction" in every frame it is deflected; held WASD or arrow keys publish on the same
/// topic when the stick is centred, so the dog reads one source. A centred stick with no key publishes nothing.
/// </summary>
public partial class PawJoystick : Joystick
{
    public Visual? backgroundVisual;
    public Visual? handleVisual;

    protected override void Awake()
    {
        var bgImage = background?.GetComponent<Image>();
        if (bgImage != null) backgroundVisual = new Visual(bgImage);
        var handleImage = handle?.GetComponent<Image>();
        if (handleImage != null) handleVisual = new Visual(handleImage);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (background != null)
        {
            background.anchoredPosition = ScreenPointToAnchoredPosition(background, eventData.position);
            background.sceneObject.SetActive(true);
        }
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (background != null && backgroundVisual?.tween == null) background.sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        var dir = Direction;
        if (dir.LengthSquared() <= 0f) dir = KeyboardDirection.Read();
        if (dir.LengthSquared() > 0f) Publisher.Publish(Topics.PlayerDirection, dir);
    }

    /// <summary>The tutorial's hint: shows the background and makes both images pulse.</summary>
    public void StartPulsate()
    {
        background?.sceneObject.SetActive(true);
        backgroundVisual?.Pulsate();
        handleVisual?.Pulsate();
    }

    public void StopPulsate()
    {
        backgroundVisual?.StopPulsate();
        handleVisual?.StopPulsate();
    }

    protected override void OnDestroy() => StopPulsate();
}
