/// <summary>An event carrying a scene object (a bone or a bone spawner).</summary>
public class SceneObjectEvent : BaseGameEvent<Engine.SceneObject>
{
}
