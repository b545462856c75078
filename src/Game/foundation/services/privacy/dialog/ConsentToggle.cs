namespace Privacy;

/// <summary>
/// A switch of the consent dialog with a title and a description for each state; with
/// <see cref="SwitchDescription"/> the description follows the switch, else the "on" one always shows.
/// </summary>
public sealed class ConsentToggle : ConsentItem
{
    public ConsentToggle(string id, string title, string onDescription, string offDescription, bool switchDescription, bool isOn)
    {
        Id = id;
        Title = title;
        OnDescription = onDescription;
        OffDescription = offDescription;
        SwitchDescription = switchDescription;
        IsOn = isOn;
    }

    public string Id { get; }
    public string Title { get; }
    public string OnDescription { get; }
    public string OffDescription { get; }
    public bool SwitchDescription { get; }
    public bool IsOn { get; internal set; }

    /// <summary>The description to show now.</summary>
    public string Description => IsOn || !SwitchDescription ? OnDescription : OffDescription;
}
