using Engine;

namespace Advertisements;

/// <summary>On a screen template: whether that screen wants the banner while it is the newest screen that says.</summary>
public sealed class BannerRequester : Component
{
    /// <summary>Set in the template, or by <see cref="Init"/>.</summary>
    public bool value;

    public bool Value => value;

    /// <summary>Sets the wish and makes this the newest requester, so it decides at once.</summary>
    public void Init(bool requestValue)
    {
        value = requestValue;
        Subscribe();
    }

    public void Subscribe() => Ads.Banner.Subscribe(this);
    public void Unsubscribe() => Ads.Banner.Unsubscribe(this);

    protected override void Start() => Subscribe();
    protected override void OnDestroy() => Unsubscribe();
}
