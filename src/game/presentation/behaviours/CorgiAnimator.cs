/*
 * Builds a dog from boxes and cones, with head and tail hung on the hips so that a tilt or hop of
 * the hips carries the whole body. OnUpdate rewrites the angles of these three nodes each frame
 * from sit, bark and the clock, so callers only set the flags. Long1 and Long2 tween the root's
 * rotation and the hips' position, which OnUpdate leaves alone.
 */
namespace Zet.Astravel;

/// <summary>The dog's body and its poses.</summary>
public sealed class CorgiAnimator : Node
{
    static readonly Color ginger = Color.Hex(0xE8913A), cream = Color.Hex(0xFFF3DF), dark = Color.Hex(0x2A1D18);

    readonly Node hips, head, tail;
    float sitting;

    public CorgiAnimator() : base("Corgi")
    {
        var legs = Shape.Box(0.11f, 0.2f, 0.12f).Moved(0.11f, -0.1f, 0).Mirrored().Painted(cream);
        var trunk = Shape.Box(0.34f, 0.3f, 0.72f).Moved(0, 0.1f, 0.26f).Painted(ginger)
            + Shape.Box(0.26f, 0.26f, 0.1f).Moved(0, 0.06f, 0.6f).Painted(cream) + legs + legs.Moved(0, 0, 0.5f);
        var face = Shape.Box(0.3f, 0.26f, 0.26f).Painted(ginger)
            + Shape.Cone(4, 0.08f, 0.2f).Moved(0.1f, 0.12f, -0.03f).Mirrored().Painted(ginger)
            + Shape.Box(0.15f, 0.12f, 0.16f).Moved(0, -0.06f, 0.2f).Painted(cream)
            + (Shape.Box(0.06f, 0.05f, 0.04f).Moved(0, -0.01f, 0.28f)
                + Shape.Box(0.04f, 0.05f, 0.02f).Moved(0.08f, 0.05f, 0.13f).Mirrored())
                .Painted(dark);
        hips = Add(Part(trunk, new(0, 0.2f, -0.3f)));
        head = hips.Add(Part(face, new(0, 0.32f, 0.62f)));
        tail = hips.Add(Part(Shape.Cone(4, 0.07f, 0.2f).Painted(cream), new(0, 0.2f, -0.08f)));
    }

    public bool sit { get; set; }

    public bool bark { get; set; }

    /// <summary>Chases its tail.</summary>
    public void Long1() => this.RotateBy(new(0, 720, 0), 1.8f).Eased(Ease.InOutQuad);

    /// <summary>Hops twice.</summary>
    public void Long2() => hips.MoveTo(hips.position + new Vector3(0, 0.25f, 0), 0.25f).Looped(4, yoyo: true);

    protected override void OnUpdate()
    {
        var time = (float)Time.now;
        // At 3 a second a full change takes a third of a second, and a flag flipped midway turns
        // back from the current pose.
        sitting = Mathf.MoveTowards(sitting, sit ? 1 : 0, 3 * Time.delta);
        hips.eulerAngles = new(-32 * sitting, 0, 0);
        // The 28 offsets most of the hips' -32, leaving a sitting head 4 degrees off level. Max
        // drops the sine's negative half, so barks have rests between them.
        head.eulerAngles = new(28 * sitting - (bark ? 20 * Math.Max(MathF.Sin(time * 11), 0) : 0), 0, 0);
        tail.eulerAngles = new(-35, 0, 28 * MathF.Sin(time * 14));
    }

    static MeshRenderer Part(Shape shape, Vector3 place) => new(shape, new MeshMaterial("fur", Color.white)) { position = place };
}
