namespace Data;

public static class AcquisitionX
{
    /// <summary>Items that are given, not bought.</summary>
    public static bool IsReward(this Acquisition acquisition)
        => acquisition is Acquisition.Park or Acquisition.Daily or Acquisition.Challenge or Acquisition.Cup;
}
