namespace Tablio;

/// <summary>A download that did not bring a text: no network, no answer, or an error answer.</summary>
public sealed class DownloadException : Exception
{
    public DownloadException(string message) : base(message) { }
}
