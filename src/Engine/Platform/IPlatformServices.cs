namespace Engine;

/// <summary>What the game asks of the machine it runs on. A desktop implementation and a fake for tests.</summary>
public interface IPlatformServices
{
    /// <summary>Folder for the save file, sheet cache and logs; created on first use.</summary>
    string PersistentDataPath { get; }
    /// <summary>"Desktop" here; the game compares it with "Android" where phones differ.</summary>
    string PlatformName { get; }
    /// <summary>The user's language as a two-letter code ("en", "fr", ...).</summary>
    string SystemLanguage { get; }
    /// <summary>Whether the device believes it can reach the network.</summary>
    bool IsNetworkReachable { get; }
    IHttp Http { get; }
}

/// <summary>HTTP as the game uses it: GET text and form POST, each with a time-out.</summary>
public interface IHttp
{
    Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken token = default);
    Task<HttpResult> PostFormAsync(string url, IReadOnlyDictionary<string, string> fields, TimeSpan timeout, CancellationToken token = default);
}

/// <summary>The outcome of a request: a status code (0 when nothing answered), the body and an error text.</summary>
public sealed record HttpResult(int StatusCode, string Body, string? Error)
{
    public bool Ok => Error == null && StatusCode is >= 200 and < 300;
}
