namespace Engine;

/// <summary>Keeps the sound device in step with the sources after each frame's updates (the back end adds it).</summary>
public sealed class AudioSystem : EngineSystem
{
    public override void LateUpdate(float dt) => AudioSource.UpdateVoices();
}
