using Engine;

namespace Screen.Utility;

/// <summary>An on/off switch on a <see cref="JuicyButton"/> (sound, music, power saver): each click flips it and shows its picture.</summary>
public class ToggleButton : Component
{
    public Sprite? onSprite;
    public Sprite? offSprite;
    public JuicyButton? button;
    public bool isOn;

    /// <summary>Takes the button on this object, shows the state and flips it on every click; returns the button for more settings.</summary>
    public JuicyButton Init(Action<bool> callback, bool isOn)
    {
        ArgumentNullException.ThrowIfNull(callback);
        button = GetComponent<JuicyButton>()
            ?? throw new InvalidOperationException($"ToggleButton on '{sceneObject.name}' needs a JuicyButton on the same object.");
        this.isOn = isOn;
        UpdateImage();
        button.OnRelease(() =>
        {
            this.isOn = !this.isOn;
            callback(this.isOn);
            UpdateImage();
        });
        return button;
    }

    public void UpdateImage()
    {
        var image = button != null ? button.image : null;
        if (image != null) image.sprite = isOn ? onSprite : offSprite;
    }
}
