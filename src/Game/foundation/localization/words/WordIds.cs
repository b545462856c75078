namespace Localization;

/// <summary>
/// Every word id the game's code and screen templates ask the translator for, by area. Ask for words
/// through these constants rather than literal ids, so the built-in localisation tab can be checked
/// against them: each id here must have a text in every language.
/// </summary>
public static partial class WordIds;
