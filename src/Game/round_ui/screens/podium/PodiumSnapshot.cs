using System.Numerics;
using Engine;

namespace Screen.EndGame.Snapshot;

/// <summary>
/// The podium scene: four places (the fourth on the grass beside the blocks), the numbers 1 to 3 on the blocks in the
/// seat colours of their dogs, a celebration under the local dog and a camera of its own, clearing to the park's sky.
/// </summary>
public class PodiumSnapshot : Component
{
    /// <summary>How high above its place a dog's feet stand.</summary>
    public const float StandHeight = 0.3f;

    public Numbers? numbers;
    /// <summary>Element i for rank i + 1.</summary>
    public Transform[] positions = [];
    /// <summary>Element i for rank i + 1; off in the template.</summary>
    public SceneObject[] effects = [];
    public Transform? effectsRoot;
    public Camera? cam;

    protected override void Awake()
    {
        var sky = global::Gameplay.Sky.Instance.Ref();
        if (cam != null && sky != null) cam.backgroundColor = sky.GetColor();
    }

    /// <summary>Seats a copy of the dog's model on the place of its rank, sitting or celebrating, and colours the place's number.</summary>
    public SceneObject SetPlayer(PlayerModelInfo modelInfo, int rank)
    {
        ArgumentNullException.ThrowIfNull(modelInfo.model);
        var copy = Instantiate(modelInfo.model);
        copy.SetActive(true);
        SetPositionByRank(copy, rank);

        var hub = Treasury.Get.Ref();
        if (hub != null && modelInfo.playerNum == hub.localPlayerNumber.Value) EnableEffect(rank);

        var animator = copy.GetComponent<Animator>();
        if (animator != null)
        {
            animator.SetFloat("DogSpeed", 0f);
            animator.Play("Sit");
            animator.Play("Sit", 0, RandomSource.value);
            if (rank == 4) animator.Play("4th_place");
            else if (rank == 1) animator.Play("1st_place");
        }
        numbers.Ref()?.Set(rank - 1, hub?.playerColors.Ref()?.GetColor(modelInfo.playerNum) ?? Color.white);
        return copy;
    }

    public void SetPositionByRank(SceneObject model, int rank)
    {
        var place = positions[rank - 1];
        model.transform.SetParent(place, true);
        model.transform.position = place.position + StandHeight * Vector3.UnitY;
        model.transform.rotation = place.rotation;
    }

    public void EnableEffect(int rank)
    {
        if (rank >= 1 && rank <= effects.Length) effects[rank - 1].SetActive(true);
    }
}
