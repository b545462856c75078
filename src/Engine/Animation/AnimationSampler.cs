namespace Engine;

/// <summary>Poses a clip's bones at the time the pose carries (see <see cref="AnimationPose"/>).</summary>
public delegate void AnimationSampler(AnimationPose pose);
