/// <summary>The response of a scene-object-event listener.</summary>
public class SceneObjectResponse : Response<Engine.SceneObject>
{
}
