namespace Engine;

/// <summary>
/// The built-in meshes, sized like a designer expects: a unit cube, a sphere of diameter 1, a cylinder and a
/// capsule 2 high and 1 across, a cone 1 high and 1 across (base down), a 10 x 10 ground plane facing up and
/// a 1 x 1 quad facing the camera (-Z). All are centred on the origin.
/// </summary>
public enum PrimitiveType { Cube, Sphere, Cylinder, Capsule, Cone, Plane, Quad }
