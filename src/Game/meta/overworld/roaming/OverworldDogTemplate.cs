using Engine;

namespace World;

/// <summary>"Dogs/OverworldDog": a roaming dog's root, walking the park's grid; its model is built in by <see cref="BarnDog.Init"/>.</summary>
internal static class OverworldDogTemplate
{
    [Template(DogsRoaming.DogPath)]
    private static SceneObject Build()
    {
        var root = new SceneObject("OverworldDog");
        var seeker = root.AddComponent<PathSeeker>();
        var agent = root.AddComponent<PathAgent>();
        agent.endReachedDistance = 0.3f;
        agent.repathRate = 0.5f;
        agent.rotationSpeed = 540f;
        agent.canSearch = false;
        agent.canMove = false;
        var dog = root.AddComponent<BarnDog>();
        dog.path = agent;
        dog.seeker = seeker;
        dog.animationControl = root.AddComponent<AnimationControl>();
        return root;
    }
}
