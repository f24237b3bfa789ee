namespace Engine;

/// <summary>A point of view on the 3D scene. It looks along its own Z axis.</summary>
public class Camera : Node;
