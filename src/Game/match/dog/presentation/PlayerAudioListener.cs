using Engine;

/// <summary>
/// Carries the audio listener with the local human's dog, so the arena is heard from where the dog is.
/// The listener is its own object, not a child of the dog, and stays with the scene.
/// </summary>
public class PlayerAudioListener : Component
{
    public const string ListenerName = "PlayerAudioListener";

    public Transform? target;
    public Transform? listener;

    public void Init(Transform target)
    {
        this.target = target;
        var o = new SceneObject(ListenerName);
        o.AddComponent<AudioListener>();
        listener = o.transform;
        Update();
    }

    protected override void Update()
    {
        if (target != null && listener != null) listener.position = target.position;
    }
}
