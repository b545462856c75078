using System.Numerics;
using Engine;

namespace AI;

/// <summary>The bone that a round may drop into the arena: going for it, and going after the dog that carries it.</summary>
public class BotBoneBehaviour : BotBehaviour
{
    // Room for the falling bone and one more, made with the brain: the first look comes in play.
    [NonSerialized] private readonly List<Transform> _lying = new(2);

    [Task]
    public bool HasBone() => Dog.hasBone;

    [Task]
    public bool BoneExists() => LyingBones().Count > 0 || IsBoneOwnedByAnotherPlayer();

    /// <summary>A bone has landed: it still falls above a height of 1.</summary>
    [Task]
    public bool IsBoneOnFloor()
    {
        var bones = LyingBones();
        for (int i = 0; i < bones.Count; i++)
        {
            float y = bones[i].position.Y;
            if (y >= 0f && y <= 1f) return true;
        }
        return false;
    }

    /// <summary>The first carrier of all dogs is another seat's dog (so a bot carrying it is not "another").</summary>
    [Task]
    public bool IsBoneOwnedByAnotherPlayer()
    {
        var carrier = FindPlayerWithBone();
        return carrier != null && carrier.playerNum != Dog.playerNum;
    }

    [Task]
    public void MoveTo_Bone()
    {
        var bones = LyingBones();
        if (bones.Count == 0)
        {
            BehaviourTask.Current.Fail();
            return;
        }
        var bone = bones[0].position;
        if (Vector3.Distance(Dog.targetPos, bone) > 1f) Control.MoveTo(bone);
        BehaviourTask.Current.Succeed();
    }

    [Task]
    public bool SetTarget_PlayerWithBone()
    {
        if (Dog.hasBone) return false;
        var player = Get<BotPlayerBehaviour>();
        player.targetPlayer = FindPlayerWithBone();
        return player.targetPlayer != null;
    }

    /// <summary>The first dog of all dogs that carries the bone.</summary>
    public PlayerControl? FindPlayerWithBone()
    {
        var dogs = Treasury.Get?.playerSet?.Items;
        if (dogs == null) return null;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog != null && dog.hasBone) return dog;
        }
        return null;
    }

    /// <summary>The bone pick-ups in the arena, in the order they appeared.</summary>
    private List<Transform> LyingBones()
    {
        _lying.Clear();
        var bones = BoneSpawner.bones;
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            if (bone != null && bone.isActiveAndEnabled) _lying.Add(bone.transform);
        }
        return _lying;
    }
}
