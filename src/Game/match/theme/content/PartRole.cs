namespace Customization;

/// <summary>Which of a park's colours a part of a model takes.</summary>
internal enum PartRole { Trunk, Leaves, Owner, Main, Accent, Dark }

