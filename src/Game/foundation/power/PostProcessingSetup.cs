using Engine;

/// <summary>
/// The camera rig's post-processing as the scenes use it: a volume, off until a pop-up asks for it, whose profile
/// holds the game's blur (on), and the overworld's focus blur, toning and motion blur (each off until switched).
/// </summary>
public static class PostProcessingSetup
{
    /// <summary>Adds the volume and its switch to the camera's object; returns the switch.</summary>
    public static CameraPostProcessing AddTo(SceneObject cameraObject)
    {
        var volume = cameraObject.GetOrAddComponent<PostProcessVolume>();
        volume.profile = CreateProfile();
        volume.enabled = false;
        return cameraObject.GetOrAddComponent<CameraPostProcessing>();
    }

    public static PostProcessProfile CreateProfile()
    {
        var profile = new PostProcessProfile();
        profile.Add<Blur>();
        profile.Add<DepthOfField>().active = false;
        var tone = profile.Add<ColorAdjustments>();
        tone.active = false;
        tone.postExposure = -0.35f;
        tone.saturation = -25f;
        profile.Add<MotionBlur>().active = false;
        return profile;
    }
}
