/*
 * Stores position, rotation and scale relative to the parent and works out world values on each
 * read by walking up the parents, with no cache. Setters of world values convert back through the
 * parent's current pose. Without a parent, local and world values are the same.
 */
namespace Engine;

// Space is left-handed: X to the right, Y up, Z forward. Angles are in degrees.
public partial class Node
{
    /// <summary>Relative to the parent, like <see cref="rotation"/> and <see cref="scale"/>.</summary>
    public Vector3 position;

    public Quaternion rotation = Quaternion.Identity;

    public Vector3 scale = Vector3.One;

    /// <summary>The local rotation as turns about Z, then X, then Y.</summary>
    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    public Matrix4x4 localMatrix
    {
        get
        {
            // Vectors multiply from the left, so scale applies first, then rotation, then the
            // move.
            var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            matrix.Translation = position;
            return matrix;
        }
    }

    public Matrix4x4 worldMatrix => parent is null ? localMatrix : localMatrix * parent.worldMatrix;

    public Vector3 worldPosition
    {
        get => parent?.ToWorld(position) ?? position;
        set => position = parent?.ToLocal(value) ?? value;
    }

    public Quaternion worldRotation
    {
        get => parent is null ? rotation : parent.worldRotation * rotation;
        set => rotation = parent is null ? value : Quaternion.Inverse(parent.worldRotation) * value;
    }

    public Vector3 worldScale => parent is null ? scale : parent.worldScale * scale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, worldRotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, worldRotation);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, worldMatrix);

    /// <summary>
    /// A matrix without an inverse, as with a scale of 0 on one axis, gives zero.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(worldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns the node about its own axes.</summary>
    public void Rotate(Vector3 degrees) => rotation = Quaternion.Normalize(rotation * Rotations.Euler(degrees));

    public void LookAt(Vector3 worldPoint) => worldRotation = Rotations.Look(worldPoint - worldPosition, Vector3.UnitY);

    /// <summary>
    /// SetParent calls this after the parent has changed, with the matrix from before: a node at
    /// world x 12 under an unturned, unscaled parent at x 10 gets position x 2. If the result
    /// cannot be decomposed, only the position is taken over.
    /// </summary>
    void SetWorldMatrix(Matrix4x4 world)
    {
        if (parent is not null && Matrix4x4.Invert(parent.worldMatrix, out var inverse))
            world *= inverse;
        if (Matrix4x4.Decompose(world, out var newScale, out var newRotation, out _))
            (scale, rotation) = (newScale, newRotation);
        position = world.Translation;
    }
}
