/// <summary>A key/value store of text values with typed getters and setters.</summary>
public interface ISaver
{
    bool HasKey(string key);
    void SetInt(string key, int val);
    int GetInt(string key, int defaultValue);
    void SetFloat(string key, float val);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    void SetBool(string key, bool value);
    bool GetBool(string key, bool defaultValue);
    void DeleteKey(string key);
    void Save();
}
