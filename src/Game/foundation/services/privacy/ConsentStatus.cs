namespace Privacy;

/// <summary>A player's answer to one consent question, stored as its number.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Revoked = 2,
}
