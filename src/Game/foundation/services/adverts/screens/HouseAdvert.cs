using Engine;
using Localization;

namespace Advertisements;

/// <summary>
/// One of the game's own adverts, by the name its words go under in the word sheet (a headline, a line under it and
/// the banner's line), and its colours.
/// </summary>
public sealed record HouseAdvert(string Name, Color Background, Color Accent)
{
    public string Title => Translator.GetWord(WordIds.Adverts.Title(Name));
    public string Body => Translator.GetWord(WordIds.Adverts.Body(Name));
    public string Banner => Translator.GetWord(WordIds.Adverts.Banner(Name));
}
