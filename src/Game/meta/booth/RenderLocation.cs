/// <summary>Where a booth's camera stands for a picture: in front of the dog, or above it looking down at its hat.</summary>
public enum RenderLocation
{
    Front = 0,
    TopDown = 1,
}
