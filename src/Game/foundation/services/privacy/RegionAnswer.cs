namespace Privacy;

/// <summary>The region check's answer; its name is what the consent log line shows.</summary>
public enum RegionAnswer
{
    Unknown = 0,
    InEEA = 1,
    NotInEEA = 2,
}
