/*
 * Passes each call straight to Saver and keeps no copy, so a read goes to the saver every time.
 */
namespace Challenges;

/// <summary>The challenge set's save keys and typed access to them.</summary>
public static class Keys
{
    /// <summary>
    /// These strings name entries in the save; changing one leaves values stored under the old name
    /// unread.
    /// </summary>
    public const string ServedChallenge = "ServedChallenge";
    public const string ServedTime = "ServedTime";
    public const string AcceptedChallenge = "AcceptedChallenge";
    public const string AcceptedTime = "AcceptedTime";
    public const string ChallengeProgress = "ChallengeProgress";

    public static bool Has(string key) => Saver.Instance.HasKey(key);
    public static string Get(string key, string defaultValue) => Saver.Instance.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue) => Saver.Instance.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue) => Saver.Instance.GetFloat(key, defaultValue);
    /// <summary>
    /// The argument's type picks the overload: Set(key, 5) stores an int, Set(key, 5f) a float.
    /// Read a value back with the getter of its type.
    /// </summary>
    public static void Set(string key, string value) => Saver.Instance.SetString(key, value);
    public static void Set(string key, int value) => Saver.Instance.SetInt(key, value);
    public static void Set(string key, float value) => Saver.Instance.SetFloat(key, value);
    public static void Delete(string key) => Saver.Instance.DeleteKey(key);
}
