using System.Numerics;
using Engine;

// The dog-state machine: the setter, running away, sniffing and the reactions to the round's states.
public partial class PlayerControl
{
    public const string ScaredSound = "pu_reaction_generic";

    /// <summary>How close to the flee point counts as there (height ignored).</summary>
    public const float FleeArriveDistance = 0.5f;

    public const float SniffSeconds = 1f;

    [NonSerialized] private readonly SniffEnd _sniffEnd = new();

    /// <summary>
    /// Every state change goes through here: the owner raises it and mirrors it into the dog's values, and
    /// every client plays the state's animation.
    /// </summary>
    public void SetDogState(DogState state)
    {
        dogState = state;
        if (IsMine)
        {
            dogStateChangedEvent?.Raise((int)state);
            var shared = values?.m_dogState.m_variable;
            if (shared != null) shared.m_runtimeValue = (int)state;
        }
        if (animationControl != null) animationControl.UpdateAnimationState(state);
    }

    /// <summary>
    /// Owner only: the dog flees to <paramref name="point"/> for <paramref name="scaredSeconds"/>. Other
    /// clients are not told; they see the run through the transform stream.
    /// </summary>
    public void RunAway(Vector3 point, bool isWaiting, float scaredSeconds)
    {
        if (!IsMine) return;
        SetDogState(DogState.RunningAway);
        scaredTotalTime = scaredSeconds;
        scaredCurrentTime = 0f;
        scaredDogMustWaitForTime = isWaiting;
        targetPos = point;
        if (pathAgent != null) pathAgent.canSearch = true;
        if (pathfindTarget != null) pathfindTarget.transform.position = point;
        Audio.Speaker.Play(ScaredSound, Audio.Channel.SFX, transform.position);
    }

    /// <summary>
    /// Called each frame by the owner's controller: running away ends at the flee point (unless the dog
    /// must wait out its fright) or when the scare time is used up.
    /// </summary>
    public void DogStateControl()
    {
        if (dogState != DogState.RunningAway) return;
        if (!scaredDogMustWaitForTime && pathfindTarget != null)
        {
            var here = transform.position;
            var there = pathfindTarget.transform.position;
            here.Y = 0f;
            there.Y = 0f;
            if (Vector3.Distance(here, there) < FleeArriveDistance) SetDogState(DogState.Normal);
        }
        scaredCurrentTime += Time.deltaTime;
        if (scaredTotalTime <= scaredCurrentTime) SetDogState(DogState.Normal);
    }

    /// <summary>The sniff powerup's pause: one second of sniffing, unless something else changed the state meanwhile.</summary>
    public void Sniff()
    {
        SetDogState(DogState.Sniffing);
        // A sniff while sniffing starts the second over.
        _sniffEnd.Start(this, SniffSeconds);
    }

    /// <summary>The sniff's end: kept with the dog, as dogs sniff again and again in a round.</summary>
    private sealed class SniffEnd : KeptWait
    {
        protected override void Done()
        {
            var dog = (PlayerControl)Owner!;
            if (dog.dogState == DogState.Sniffing) dog.SetDogState(DogState.Normal);
        }
    }

    /// <summary>Every client, every dog: how the dog looks and moves in each round state.</summary>
    private void OnGameStateChanged(int state)
    {
        switch ((GameState)state)
        {
            case GameState.WaitingForPlayers:
                SetRenderersColor(new Color(1f, 1f, 1f, 1f));
                if (pathAgent != null) pathAgent.canMove = true;
                if (IsMine && pathfindTarget != null) pathfindTarget.SetActive(true);
                SetDogState(DogState.Normal);
                ResetSpeed();
                break;
            case GameState.Spawning:
                if (pathAgent != null)
                {
                    pathAgent.canMove = false;
                }
                SetDogState(DogState.Normal);
                if (pathAgent != null) pathAgent.enabled = false;
                UpdateSeat();
                if (colorCircle != null)
                {
                    colorCircle.sceneObject.SetActive(true);
                    var colors = Treasury.Get.Ref()?.playerColors;
                    if (colors != null) colorCircle.material.color = colors.GetColor(playerNum);
                }
                Visuals.InteractionIndicator.HideLast(0.33f);
                break;
            case GameState.Playing:
                if (pathAgent != null)
                {
                    pathAgent.enabled = true;
                    pathAgent.canMove = true;
                }
                SetDogState(DogState.Normal);
                if (pathfindTarget != null) pathfindTarget.transform.position = transform.position;
                if (pathAgent != null)
                {
                    pathAgent.destination = transform.position;
                    if (IsMine) pathAgent.canSearch = true;
                }
                break;
            case GameState.EndAnimation:
                if (powerupControl != null) powerupControl.EndInvisibility();
                SetRenderersColor(new Color(1f, 1f, 1f, 0f));
                if (colorCircle != null) colorCircle.sceneObject.SetActive(false);
                if (pathAgent != null) pathAgent.canMove = false;
                if (pathfindTarget != null) pathfindTarget.SetActive(false);
                Visuals.InteractionIndicator.HideLast(0.33f);
                break;
        }
    }

    /// <summary>The dog carries <paramref name="carried"/> in its mouth, at the skeleton's stick anchor.</summary>
    public void AttachBone(Bone carried)
    {
        var anchor = skeleton != null && skeleton.stickBone != null ? skeleton.stickBone.transform : null;
        if (anchor != null)
        {
            carried.transform.SetParent(anchor, false);
            carried.transform.localPosition = anchor.localPosition;
            carried.transform.localRotation = System.Numerics.Quaternion.Identity;
        }
        bone = carried;
        hasBone = true;
        if (boneEffect != null) boneEffect.SetActive(true);
    }

    /// <summary>The dog no longer carries the bone.</summary>
    public void RemoveBone()
    {
        bone = null;
        hasBone = false;
        if (boneEffect != null) boneEffect.SetActive(false);
    }
}
