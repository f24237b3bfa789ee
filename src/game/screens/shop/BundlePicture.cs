/*
 * Draws a small fixed group of planets for a bundle on its own model stage. Show clears the stage,
 * picks the portrait for the bundle number and has the universe's generator make a model for each
 * sitter, which then hangs from a placed and scaled node.
 */
using static Zet.Astravel.Planet.Rarity;

namespace Zet.Astravel;

/// <summary>Samples of a bundle's planets as a group portrait, with the rarest in the middle.</summary>
public sealed class BundlePicture : Widget
{
    /// <summary>The function of a product's reward whose parameter is the bundle's number.</summary>
    public const string rewardFunction = "giftPlanetBundle";

    /// <summary>
    /// Indexed by bundle number. Each row starts with its rarest and largest planet at the centre.
    /// </summary>
    static readonly Sitter[][] portraits =
    [
        [new(Common, 14, 0, 0, 1.35f)],
        [new(Rare, 18, 0, 0, 1.1f), new(Common, 17, -1.6f, -1.15f, 0.52f), new(Common, 15, 1.6f, 1.2f, 0.45f)],
        [
            new(Epic, 9, 0, 0, 1.05f),
            new(Rare, 16, -1.55f, -1.15f, 0.52f), new(Rare, 11, 1.6f, 1.15f, 0.52f),
            new(Common, 7, -1.5f, 1.35f, 0.34f), new(Common, 19, 1.5f, -1.35f, 0.34f),
        ],
    ];

    readonly ModelView view = new() { viewRadius = 1.95f, ignoresPointer = true };

    public BundlePicture() => Add(view);

    public void Show(int bundle)
    {
        view.stage.DestroyChildren();
        // Numbers out of range fall to the nearest portrait: 7 shows index 2, and -1 shows index
        // 0.
        foreach (var sitter in portraits[Math.Clamp(bundle, 0, portraits.Length - 1)])
        {
            var model = Core.ui.universe.planetGenerator.Generate(sitter.rarity, sitter.number);
            var seat = view.stage.Add(new Node { position = new(sitter.x, sitter.y, 0), eulerAngles = new(0, 0, -12) });
            seat.scale = new(sitter.size);
            seat.Add(model.node);
        }
    }

    sealed record Sitter(Planet.Rarity rarity, int number, float x, float y, float size);
}
