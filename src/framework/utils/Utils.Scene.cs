/*
 * Shortcuts for scene nodes: layers, children, distances, transparency and the punch tweens of the
 * scale. PunchIn and PunchOut share one private routine and differ in the sign of the amount.
 */
namespace Zet;

public static partial class Utils
{
    const float punchTime = 0.6f;
    static readonly Vector3 punch = new(0.3f, 0.3f, 0);

    public static void SetLayer(Node node, int layer) => node.SetLayerDeep(layer);

    public static void DestroyChildrens(Node node) => node.DestroyChildren();

    /// <summary>The same: the scene defers no destruction.</summary>
    public static void DestroyChildrensImmediate(Node node) => DestroyChildrens(node);

    /// <summary>The square of the distance.</summary>
    public static float DistanceTo(Node from, Node to) => Vector3.DistanceSquared(from.worldPosition, to.worldPosition);

    public static Color SetTransparency(this Color color, float transparency) => color.WithAlpha(transparency);

    /// <summary>Dips and springs back. A routine may wait for the tween.</summary>
    public static Tween PunchIn(Node node, Vector3 defaultScale) => Punch(node, defaultScale, -punch);

    /// <summary>
    /// Unlike PunchIn, this neither stops running tweens nor resets the scale first.
    /// </summary>
    public static Tween PunchInWaitForCompletion(Node node) => node.Punch(-punch, punchTime);

    public static Tween PunchOut(Node node) => Punch(node, Vector3.One, punch);

    static Tween Punch(Node node, Vector3 restScale, Vector3 amount)
    {
        // Old tweens stop before the scale is reset; otherwise one still running could overwrite
        // it, and a punch begun halfway through another would start from a distorted scale.
        node.KillTweens();
        node.scale = restScale;
        return node.Punch(amount, punchTime);
    }
}
