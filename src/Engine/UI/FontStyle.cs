/*
 * Chooses a label's base face: Bold covers every run, Normal leaves it to tags.
 */
namespace Engine;

public enum FontStyle { Normal, Bold }
