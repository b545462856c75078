using Engine;

/// <summary>Component helpers.</summary>
public static class ComponentX
{
    /// <summary>Plays the sound on the channel where the component is now.</summary>
    public static Audio.Source PlaySound(this Component component, string id, Audio.Channel channel)
        => Audio.Speaker.Play(id, channel, component.transform.position);
}
