namespace Engine;

/// <summary>
/// Steps every enabled particle system once per frame on game time, after the components' LateUpdate (so
/// systems follow objects that moved this frame), then lays out the UI particles. Stop actions run after the
/// walk, since disabling or destroying an object takes systems out of the list being walked. Every host has one.
/// </summary>
public sealed class ParticleSimulation : EngineSystem
{
    private readonly List<ParticleSystem> _stopped = new();

    public override void LateUpdate(float dt)
    {
        var all = ParticleSystem.Enabled;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Step(dt)) _stopped.Add(all[i]);
        UIParticleImages.LayOutAll();
        for (int i = 0; i < _stopped.Count; i++) _stopped[i].RunStopAction();
        _stopped.Clear();
    }
}
