/*
 * Samples the node's world position after it moves, drops samples older than the given seconds,
 * and builds the stroke from the rest when the mesh is needed.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A streak of light along the way that the node has gone, narrowing and fading towards its end.</summary>
public class TrailRenderer(float width, float seconds, Color color)
    : MeshRenderer(new Mesh(MeshKind.Strokes), MeshMaterial.Additive("trail", color))
{
    /// <summary>
    /// Oldest first, paired by index with the times, so both lists must change together.
    /// </summary>
    readonly List<Vector3> points = [];
    readonly List<double> times = [];

    protected internal override bool isInWorldSpace => true;

    protected internal override void OnLateUpdate()
    {
        if (points.Count == 0 || points[^1] != worldPosition)
        {
            points.Add(worldPosition);
            times.Add(Time.now);
        }
        // With seconds at 2 and the time at 10, samples from before 8 go, even while the node
        // rests.
        while (times.Count > 0 && times[0] < Time.now - seconds)
        {
            points.RemoveAt(0);
            times.RemoveAt(0);
        }
    }

    protected internal override void UpdateMesh()
    {
        mesh.Clear();
        // The oldest point leads, so zero width and alpha fall on the tail.
        mesh.AddStroke(CollectionsMarshal.AsSpan(points), 0, width, Color.white.WithAlpha(0), Color.white);
    }

    protected override void OnDisable()
    {
        points.Clear();
        times.Clear();
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        mesh = new(MeshKind.Strokes);
    }
}
