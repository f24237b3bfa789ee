using static Zet.Astravel.Planet.Rarity;

namespace Zet.Astravel;

/// <summary>A bundle's planets as a group portrait, with the rarest in the middle. They are samples, not the ones delivered.</summary>
public sealed class BundlePicture : Widget
{
    /// <summary>The function of a product's reward whose parameter is the bundle's number.</summary>
    public const string rewardFunction = "giftPlanetBundle";

    static readonly Sitter[][] portraits =
    [
        [new(Common, 7, 0, 0, 1.15f)],
        [new(Rare, 11, 0, 0.1f, 1.05f), new(Common, 3, -1.55f, -1, 0.5f), new(Common, 12, 1.55f, 1.1f, 0.42f)],
        [
            new(Epic, 5, 0, 0, 1),
            new(Rare, 2, -1.6f, 1.1f, 0.5f), new(Rare, 9, 1.6f, -1.05f, 0.52f),
            new(Common, 21, -1.5f, -1.2f, 0.36f), new(Common, 30, 1.55f, 1.25f, 0.33f),
        ],
    ];

    readonly ModelView view = new() { viewRadius = 1.95f, ignoresPointer = true };

    public BundlePicture() => Add(view);

    public void Show(int bundle)
    {
        view.stage.DestroyChildren();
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
