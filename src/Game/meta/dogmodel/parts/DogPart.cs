namespace DogModel;

/// <summary>The five parts of a dog record, each with its own shape and palette.</summary>
public enum DogPart { Head, Ear, Body, Tail, Foot }
