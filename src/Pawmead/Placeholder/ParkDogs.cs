using System.Numerics;
using Engine;

namespace Pawmead.Placeholder;

/// <summary>Two dogs of the data library built from the dog model, sitting and idling on the path in front of the fountain.</summary>
internal static class ParkDogs
{
    public static void Add()
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        Place("pawmead_dog_01", "", "pawmead_hat_01", "Sit", new Vector3(-1.4f, 0f, -5.3f), 200f);
        Place("pawmead_dog_02", "pawmead_costume_03", "", "Idle", new Vector3(1.4f, 0f, -5.3f), 160f);
    }

    private static void Place(string dog, string costume, string hat, string state, Vector3 at, float yaw)
    {
        var model = DogBuilder.BuildDog(dog, costume, hat);
        model.name = "Park Dog";
        model.transform.SetPositionAndRotation(at, QuaternionX.Euler(0f, yaw, 0f));
        model.GetComponent<Animator>()!.Play(state);
    }
}
